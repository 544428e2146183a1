namespace Mirvale.Engine;

/// <summary>
/// What a sound's reverb rings on with once its last note is over. Nothing goes into the room after that, so its
/// state at that moment is all that the rest takes, and each playing lets it ring out from there as it is heard, to
/// the same samples as the whole sound would have. The echo is most of an effect's length: held as samples, it was
/// most of what the effects took in memory.
/// </summary>
/// <param name="from">The sample of the whole sound where the echo begins.</param>
/// <param name="length">The samples of the whole sound.</param>
internal sealed class Echo(Reverberator room, float amount, float gain, int from, int length)
{
    private readonly Reverberator _room = room;
    private readonly float _amount = amount;
    private readonly float _gain = gain;
    private readonly int _from = from;
    private readonly int _length = length;

    /// <summary>Interleaved stereo samples, as many as the whole sound has after <c>from</c>.</summary>
    public int Length => _length - _from;

    public long Bytes => _room.Bytes;

    public Playing Play() => new(this);

    /// <summary>One echo on its way, made a block at a time as the sound device takes it.</summary>
    internal sealed class Playing(Echo echo)
    {
        private const int BlockFrames = 512;

        private readonly Reverberator _room = echo._room.Copy();
        private readonly float[] _block = new float[2 * BlockFrames];
        private readonly short[] _samples = new short[2 * BlockFrames];
        private int _made;
        private int _start;
        private int _end;

        /// <summary>The next samples; empty once the echo is over.</summary>
        public ReadOnlySpan<short> Ready
        {
            get
            {
                if (_start == _end) Make();
                return _samples.AsSpan(_start, _end - _start);
            }
        }

        public void Consume(int samples) => _start += samples;

        // The same steps as the whole sound takes past its last note: the room, its fade at the very end, the gain.
        private void Make()
        {
            var stereo = _block.AsSpan(0, Math.Min(_block.Length, echo.Length - _made));
            stereo.Clear();
            _room.Apply(stereo, echo._amount);
            var fromEnd = echo._length - 1 - (echo._from + _made);
            for (var i = 0; i < stereo.Length; i++, fromEnd--)
            {
                var sample = fromEnd < 2 * Score.FadeOutFrames ? stereo[i] * Score.FadeOutFactor(fromEnd) : stereo[i];
                _samples[i] = Score.Quantise(sample * echo._gain);
            }

            (_made, _start, _end) = (_made + stereo.Length, 0, stereo.Length);
        }
    }
}
