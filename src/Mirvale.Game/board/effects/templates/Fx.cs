namespace Mirvale.Board;

/// <summary>The ingredients of the board's effects. Lengths are world units, of which a cell has 0.7.</summary>
public static class Fx
{
    public static readonly Sprite Spark = Sprite.Load("fx/spark"), Star = Sprite.Load("fx/star"),
        Shard = Sprite.Load("fx/shard"), Puff = Sprite.Load("fx/puff"), Confetti = Sprite.Load("fx/confetti"),
        Ring = Sprite.Load("fx/ring"), Flash = Sprite.Load("fx/flash"), Glow = Sprite.Load("fx/glow"),
        Ray = Sprite.Load("fx/ray"), Bubble = Sprite.Load("fx/bubble");

    public static readonly Color Cream = Color.Hex(0xFFFDF6);

    private static readonly float[] Swelling = [0.25f, 0.62f, 0.82f, 0.94f, 1], Thinning = [1, 1, 0.85f, 0.45f, 0],
        Flaring = [0.55f, 1, 0.85f, 0.5f, 0], Twinkling = [0.6f, 1, 0.9f, 0.6f, 0], Crumbling = [1, 1, 0.9f, 0.7f, 0],
        Billowing = [0.45f, 1, 0.95f, 0.65f, 0], Opaque = [1];

    private static readonly Color[] Rainbow =
        [.. ItemColorUtils.physiscalColors.Select(color => PieceTint.Of(color, isLight: false))];

    /// <summary>An effect that plays its parts once.</summary>
    public static Node Burst(params IEnumerable<Node> parts) => Burst(essentials: int.MaxValue, parts);

    /// <summary>The same, with only its first parts counted as <see cref="ParticleEffect.Essentials"/>.</summary>
    public static Node Burst(int essentials, params IEnumerable<Node> parts) =>
        new Node("Burst").With(new ParticleEffect { Essentials = essentials }).Holding(parts);

    /// <summary>A shock wave that spreads to a width.</summary>
    public static Node Wave(float width, float seconds, float delay) => Once(Ring, 1, delay, 0, emitter =>
        (emitter.Size, emitter.Lifetime, emitter.SizeOverLife, emitter.AlphaOverLife) =
        (width, seconds, Swelling, Thinning));

    /// <summary>The bright first instant of a blast.</summary>
    public static Node Flare(float width, float seconds, float delay) => Once(Flash, 1, delay, 4, emitter =>
        (emitter.Size, emitter.Lifetime, emitter.SizeOverLife) = (width, seconds, Flaring));

    /// <summary>Twinkles that shoot out to about a distance and hang there.</summary>
    public static Node Twinkles(Sprite sprite, int count, float size, float reach, float delay) =>
        Once(sprite, count, delay, 3, emitter =>
        {
            (emitter.Size, emitter.Lifetime, emitter.SizeOverLife) = ((size * 0.6f, size), (0.3f, 0.45f), Twinkling);
            (emitter.Speed, emitter.Drag, emitter.Spin) = ((reach * 4, reach * 7), 6, (-200, 200));
        });

    /// <summary>Bits that are thrown out, tumble and drop.</summary>
    public static Node Debris(Sprite sprite, int count, float size, float speed, float seconds, float delay) =>
        Once(sprite, count, delay, 2, emitter =>
        {
            (emitter.Size, emitter.Lifetime) = ((size * 0.6f, size), (seconds * 0.7f, seconds));
            (emitter.Speed, emitter.Drag, emitter.Gravity) = ((speed * 0.5f, speed), 3, 8);
            (emitter.Rotation, emitter.Spin, emitter.SizeOverLife) = ((0, 360), (-500, 500), Crumbling);
            emitter.Shape = EmitterShape.Cone(280, radius: 0.15f);
        });

    /// <summary>A cloud that rolls outwards, rises a little and melts.</summary>
    public static Node Cloud(int count, float size, float reach, float delay) => Once(Puff, count, delay, 1, emitter =>
    {
        (emitter.Size, emitter.Lifetime, emitter.SizeOverLife) = ((size * 0.65f, size), (0.3f, 0.48f), Billowing);
        (emitter.Speed, emitter.Drag, emitter.Gravity) = ((reach * 5, reach * 8), 8, -2.5f);
    });

    /// <summary>What something in flight leaves hanging in the air behind it.</summary>
    public static Node Wake(Sprite sprite, float rate, float size, float seconds, Sorting place) =>
        new Node("Wake").With(new ParticleEmitter(sprite)
        {
            Loops = true,
            InWorldSpace = true,
            Rate = rate,
            Lifetime = (seconds * 0.6f, seconds),
            Size = (size * 0.6f, size),
            Speed = (0.2f, 0.9f),
            Shape = EmitterShape.Circle(size / 4),
            SizeOverLife = Twinkling,
            AlphaOverLife = Opaque,
            Color = Cream,
            Sorting = place,
        });

    /// <summary>A still picture of a width.</summary>
    public static Node Picture(string name, Sprite sprite, float width, int order) =>
        new Node(name).With(new SpriteRenderer(sprite) { ArtPerUnit = sprite.Size.X / width, Sorting = Place(order) });

    public static Sorting Place(int order) => new(Layers.Chips, 100 + order);

    /// <summary>Makes a part take the colour of the effect's piece. Until then it is golden.</summary>
    public static Node Tinted(this Node part, bool isLight = false)
    {
        part.Add(new PieceTint(isLight)).Paint(ItemColor.Unknown);
        return part;
    }

    public static Node Painted(this Node part, Color color)
    {
        part.Require<Renderer>().Color = color;
        return part;
    }

    public static Node InAllColors(this Node part)
    {
        var emitter = part.Require<ParticleEmitter>();
        (emitter.Color, emitter.StartColors) = (Color.White, Rainbow);
        return part;
    }

    private static Node Once(Sprite sprite, int count, float delay, int order, Action<ParticleEmitter> shape)
    {
        var emitter = new ParticleEmitter(sprite)
        {
            PlaysOnEnable = false,
            Duration = delay,
            Bursts = [new(count, delay)],
            SpreadsEvenly = true,
            Speed = 0,
            AlphaOverLife = Opaque,
            Color = Cream,
            Sorting = Place(order),
        };
        shape(emitter);
        return new Node(sprite.Name).With(emitter);
    }
}
