namespace Mirvale.Engine;

/// <summary>A small warm room: the sound is smeared, then circles through four delays that feed one another.</summary>
internal sealed class Reverberator
{
    /// <summary>The time in which an echo falls by 60 decibels.</summary>
    public const int TailFrames = AudioMixer.SampleRate * 13 / 10;

    private const float Smear = 0.6f;
    private const float Brightness = 0.55f;
    private const float BassCut = 0.03f;

    // An offset far below hearing keeps a dying echo out of the denormal numbers, which are very slow.
    private const float Floor = 1e-12f;

    // Prime lengths, so that the echoes never line up.
    private readonly Delay[] _smears = [new(193), new(317), new(541)];
    private readonly Delay _a = new(1433), _b = new(1777), _c = new(2153), _d = new(2647);

    private float _bass;

    public long Bytes => Delays().Sum(delay => 4L * delay.Frames);

    /// <summary>A room in the same state, which goes on from here on its own.</summary>
    public Reverberator Copy()
    {
        var copy = new Reverberator { _bass = _bass };
        foreach (var (from, to) in Delays().Zip(copy.Delays())) from.CopyTo(to);
        return copy;
    }

    /// <summary>Adds the room to the samples. It may be given a sound a block at a time, each after the last.</summary>
    public void Apply(Span<float> stereo, float amount)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var input = (stereo[i] + stereo[i + 1]) / 2 + Floor;
            _bass += (input - _bass) * BassCut;
            input += Floor - _bass;
            foreach (var smear in _smears) input = smear.Diffuse(input);

            var (a, b, c, d) = (_a.Echo, _b.Echo, _c.Echo, _d.Echo);
            _a.Feed((input + a + b + c + d) / 2);
            _b.Feed((input + a - b + c - d) / 2);
            _c.Feed((input + a + b - c - d) / 2);
            _d.Feed((input + a - b - c + d) / 2);
            stereo[i] += (a - d) * amount;
            stereo[i + 1] += (b - c) * amount;
        }
    }

    private IEnumerable<Delay> Delays() => [.. _smears, _a, _b, _c, _d];

    private sealed class Delay(int frames)
    {
        private readonly float[] _line = new float[frames];
        private readonly float _loss = Score.FromDecibels(-60f * frames / TailFrames);
        private int _position;

        /// <summary>What has come through, quieter and duller than it went in.</summary>
        public float Echo;

        public int Frames => frames;

        public void CopyTo(Delay other)
        {
            _line.CopyTo(other._line, 0);
            (other._position, other.Echo) = (_position, Echo);
        }

        public void Feed(float input)
        {
            _line[_position] = input;
            if (++_position == _line.Length) _position = 0;
            Echo += (_line[_position] * _loss - Echo) * Brightness;
        }

        /// <summary>Uses the delay as an all-pass filter, which spreads a sound in time without colouring it.</summary>
        public float Diffuse(float input)
        {
            var delayed = _line[_position];
            var fed = _line[_position] = input + delayed * Smear;
            if (++_position == _line.Length) _position = 0;
            return delayed - fed * Smear;
        }
    }
}
