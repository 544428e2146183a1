namespace Mirvale.Engine;

/// <summary>
/// One playing of a tune, synthesised a little ahead of the sound device, turn after turn. The device's thread
/// takes what is ready; whenever less than the low-water mark is left, a worker of the thread pool tops it up.
/// </summary>
internal sealed class TuneStream : IThreadPoolWorkItem
{
    private const int AheadFrames = 2 * AudioMixer.SampleRate;
    private const int LowWaterFrames = 3 * AheadFrames / 4;
    private const int BlockFrames = 2048;

    private readonly Tune _tune;
    private readonly ScoreRenderer _renderer;
    private readonly short[] _ring = new short[2 * AheadFrames];
    private readonly float[] _block = new float[2 * BlockFrames];
    private long _written;
    private long _read;
    private int _isFilling;

    // The opening is heard from what the tune holds; the synthesis goes through it again only to reach its end.
    private int _passOver;

    public TuneStream(Tune tune)
    {
        _tune = tune;
        _renderer = tune.Renderer();
        _passOver = Math.Min(tune.Opening.Length, _ring.Length);
        tune.Opening.AsSpan(0, _passOver).CopyTo(_ring);
        _written = _passOver;
    }

    /// <summary>The samples that are ready, as far as the ring runs on without turning back to its start.</summary>
    public ReadOnlySpan<short> Ready
    {
        get
        {
            var start = (int)(_read % _ring.Length);
            var ready = (int)Math.Min(Volatile.Read(ref _written) - _read, _ring.Length - start);
            return _ring.AsSpan(start, ready);
        }
    }

    private bool IsLow => Volatile.Read(ref _written) - Volatile.Read(ref _read) < 2 * LowWaterFrames;

    /// <summary>On the device's thread: these samples have been heard.</summary>
    public void Consume(int samples) => Volatile.Write(ref _read, _read + samples);

    /// <summary>Has the ring topped up on the thread pool, if it runs low and no worker is at it already.</summary>
    public void TopUp()
    {
        if (IsLow && Interlocked.Exchange(ref _isFilling, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Synthesises until the ring is full. Only one thread at a time may call it.</summary>
    public void Fill()
    {
        var length = 2 * _tune.Frames;
        while (true)
        {
            var written = _written;
            var room = (int)(_ring.Length - (written - Volatile.Read(ref _read)));
            var start = (int)(written % _ring.Length);
            var count = Math.Min(Math.Min(room, _ring.Length - start), Math.Min(_block.Length, length - _renderer.Frame * 2));
            if (_passOver > 0)
            {
                count = Math.Min(_block.Length, _passOver);
                _passOver -= count;
                _renderer.Render(_block.AsSpan(0, count));
                if (_renderer.Frame == _tune.Frames) _renderer.Restart();
                continue;
            }

            if (count < 2) return;
            var first = 2 * _renderer.Frame;
            var stereo = _block.AsSpan(0, count);
            _renderer.Render(stereo);
            _tune.LayOverhang(stereo, first);
            for (var i = 0; i < count; i++) _ring[start + i] = Score.Quantise(stereo[i] * _tune.Gain);
            if (_renderer.Frame == _tune.Frames) _renderer.Restart();
            Volatile.Write(ref _written, written + count);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        Fill();
        Volatile.Write(ref _isFilling, 0);

        // The device may have taken more between the last look at the room and the flag going down.
        TopUp();
    }
}
