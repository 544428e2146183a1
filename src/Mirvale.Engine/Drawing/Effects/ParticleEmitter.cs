namespace Mirvale.Engine;

/// <summary>
/// A spray of small sprites. No particle is stored: each is worked out from the seed and the time when it is drawn,
/// so an emitter costs next to nothing where nobody looks. Lengths are in the units of its node.
/// </summary>
public sealed partial class ParticleEmitter(params Sprite[] sprites) : Renderer
{
    // Emitters are made by the dozen for every blast, so they share their defaults. The arrays are only ever read.
    private static readonly Color[] White = [Color.White];
    private static readonly float[] Whole = [1];
    private static readonly float[] FadingAtTheEnd = [1, 1, 1, 0];

    private readonly List<(double Time, Matrix3x2 ToWorld)> _path = [];

    // The points of the path before this one are too old for any living particle. They are cut off in one go once
    // they are half of it, since taking the first point off every frame moves the whole path each time.
    private int _pathStart;
    private double _time;
    private double _emitsUntil;
    private int _seed;

    /// <summary>Each particle is one of these.</summary>
    public Sprite[] Sprites { get; set; } = sprites;

    /// <summary>The seconds of one run. Its particles live on after it.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>Starts a loop as if it had been going for long.</summary>
    public bool Prewarms { get; set; }

    public bool PlaysOnEnable { get; set; } = true;
    public bool DestroysNodeWhenDone { get; set; }
    public bool UsesUnscaledTime { get; set; }

    /// <summary>Leaves particles behind when the node moves, instead of taking them along.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Makes every play look the same. Without it each is different.</summary>
    public int? Seed { get; set; }

    public Burst[] Bursts { get; set; } = [];

    /// <summary>Particles a second, besides the bursts.</summary>
    public float Rate { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Circle();

    /// <summary>Gives each particle of a burst its own slice of the directions, so that few never clump.</summary>
    public bool SpreadsEvenly { get; set; }

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; } = 1;

    /// <summary>The width of a particle.</summary>
    public Spread Size { get; set; } = 0.2f;

    public Spread Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>The pull towards the bottom of the screen, however the node is turned.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly speed is lost: at 1, about two thirds of it in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle has one of these, times <see cref="Renderer.Color"/>.</summary>
    public Color[] StartColors { get; set; } = White;

    /// <summary>Factors spread evenly from birth to death, with straight lines between them.</summary>
    public float[] SizeOverLife { get; set; } = Whole;

    /// <inheritdoc cref="SizeOverLife"/>
    public float[] AlphaOverLife { get; set; } = FadingAtTheEnd;

    /// <summary>True from <see cref="Play"/> until the last particle can have died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>A moving node's path holds a point a frame for as long as a particle lives, and one before.</summary>
    private int PathPointsOfOneLife => (int)MathF.Ceiling(Lifetime.Max * Time.FramesPerSecond) + 2;

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        _seed = Seed ?? Rng.Looks.Range(0, int.MaxValue);
        _time = Loops && Prewarms ? Lifetime.Max : 0;
        _emitsUntil = Loops ? double.PositiveInfinity : Duration;
        _path.Clear();
        _pathStart = 0;
        if (InWorldSpace) _path.EnsureCapacity(PathPointsOfOneLife);
        IsPlaying = true;
    }

    /// <summary>Ends the births. The living go on unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        _emitsUntil = Math.Min(_emitsUntil, _time);
        if (clear && IsPlaying) Finish();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable && !IsPlaying) Play();
    }

    protected override void OnDisable() => IsPlaying = false;

    protected override void OnLateUpdate()
    {
        if (!IsPlaying) return;
        _time += UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        if (InWorldSpace) RecordPath();
        if (_time >= _emitsUntil + Lifetime.Max) Finish();
    }

    private void Finish()
    {
        IsPlaying = false;
        if (DestroysNodeWhenDone) Node.Destroy();
    }

    private void RecordPath()
    {
        if (_path is [.., var last] && last.Time == _time) return;
        var place = Node.ToWorld;

        // While the node stands still, the last point moves on in time instead of a new one being added.
        if (_path is [.., var before, var latest] && before.ToWorld == place && latest.ToWorld == place)
        {
            _path[^1] = (_time, place);
            return;
        }
        while (_pathStart + 1 < _path.Count && _path[_pathStart + 1].Time < _time - Lifetime.Max) _pathStart++;
        if (_pathStart * 2 >= _path.Count)
        {
            _path.RemoveRange(0, _pathStart);
            _pathStart = 0;
        }
        _path.Add((_time, place));
    }

    /// <summary>Where the node was at a moment of this play.</summary>
    private Matrix3x2 PlaceAt(double time)
    {
        if (_path.Count == 0) return Node.ToWorld;
        var (before, after) = (_pathStart, _path.Count - 1);
        while (after - before > 1)
        {
            var middle = (before + after) / 2;
            (before, after) = _path[middle].Time <= time ? (middle, after) : (before, middle);
        }
        var (from, to) = (_path[before], _path[after]);
        var share = Maths.InverseLerp(0, (float)(to.Time - from.Time), (float)(time - from.Time));
        return Matrix3x2.Lerp(from.ToWorld, to.ToWorld, share);
    }
}
