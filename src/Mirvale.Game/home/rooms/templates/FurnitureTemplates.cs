namespace Mirvale.Home;

/// <summary>The nodes of a piece of furniture, and the effects around it.</summary>
public static class FurnitureTemplates
{
    /// <summary>Above the soft shadow that furniture stands on, which should not take taps.</summary>
    private const float FaintestTappableAlpha = 0.5f;

    /// <summary>A burst of stars, in world units, for a design that has been confirmed.</summary>
    public static readonly Template Sparks = new("Sparks", () => new Node("").With(
        new ParticleEmitter(Sprite.Load("fx/star"), Sprite.Load("fx/spark"))
        {
            DestroysNodeWhenDone = true,
            Duration = 0.2f,
            Bursts = [new Burst(8), new Burst(5, 0.15f)],
            SpreadsEvenly = true,
            Shape = EmitterShape.Circle(0.3f),
            Lifetime = (0.6f, 1),
            Speed = (3, 6.5f),
            Drag = 3,
            Gravity = 2,
            Size = (0.4f, 0.8f),
            Spin = (-180, 180),
            SizeOverLife = [0.4f, 1, 0.8f, 0],
            AlphaOverLife = [1],
            StartColors = [Theme.Gold.Base, Theme.Gold.Light, Color.White],
            Sorting = new Sorting(Layers.Default, 5),
        }));

    /// <summary>An empty view, in its frame. The node with the picture has the given name.</summary>
    public static FurnitureView View(string name)
    {
        var picture = new RectNode(name).Pivoted(Anchor.Bottom)
            .With(new Image { Mode = ImageMode.Stretch, Enabled = false }, out var image)
            .With(new Button { Interactable = false, Enabled = false }, out var button)
            .With(new ClipPlayer(), out var player)
            .With(new RaycastMask { Threshold = FaintestTappableAlpha });
        var stand = new RectNode("Stand").Sized(0, 0).Holding(picture);
        var frame = new RectNode($"{name} Frame").Holding(stand);
        return picture.Add(
            new FurnitureView { frame = frame, stand = stand, image = image, button = button, player = player });
    }

    /// <summary>The cloud that hides the moment in which something of this size is mended.</summary>
    public static Node Dust(Vector2 size) => new Node("Dust").With(new ParticleEmitter(Sprite.Load("fx/puff"))
    {
        DestroysNodeWhenDone = true,
        Duration = 0.05f,
        Bursts = [new Burst(14)],
        Shape = EmitterShape.Box(size.X * 0.8f, size.Y * 0.8f, angle: 360),
        Lifetime = (0.35f, 0.6f),
        Speed = (120, 320),
        Drag = 3,
        Size = (110, 190),
        Spin = (-90, 90),
        SizeOverLife = [0.8f, 1, 0.7f, 0],
        Color = Theme.Cream.Light,
    });
}
