namespace Mirvale.LevelScreen;

/// <summary>Shows a piece colour on a renderer of its node, as a tint or by choosing a picture.</summary>
public sealed class SetSpriteColor : Component
{
    public enum Target
    {
        Sprite,
        Image,
        Text,
        ParticleSystem,
        TrailRenderer,
    }

    public enum Action
    {
        ChangeColor,
        ChangeSprite,
    }

    public Target target { get; init; }
    public Action action { get; init; }
    public IReadOnlyList<SpriteInfo> sprites { get; init; } = [];

    /// <summary>The target's tint.</summary>
    public Color color
    {
        get => Painted switch
        {
            TrailRenderer trail => trail.StartColor,
            { } renderer => renderer.Color,
            null => Color.White,
        };
        set
        {
            // A trail keeps the opacity of its tail, or it would end in a hard edge.
            if (Painted is TrailRenderer trail)
                (trail.StartColor, trail.EndColor) = (value, value.WithAlpha(trail.EndColor.A));
            else Painted?.Color = value;
        }
    }

    /// <summary>The target's picture, if it is of a kind that has one.</summary>
    public Sprite? sprite
    {
        get => (Painted as SpriteRenderer)?.Sprite ?? (Painted as Image)?.Sprite;
        set
        {
            (Painted as SpriteRenderer)?.Sprite = value;
            (Painted as Image)?.Sprite = value;
        }
    }

    private Renderer? Painted => field ??= target switch
    {
        Target.Sprite => Node.Get<SpriteRenderer>(),
        Target.Image => Node.Get<Image>(),
        Target.Text => Node.Get<Label>() ?? (Renderer?)Node.Get<Digits>(),
        Target.ParticleSystem => Node.Get<ParticleEmitter>(),
        _ => Node.Get<TrailRenderer>(),
    };

    public void SetColor(ItemColor color, bool changeAlpha = false)
    {
        if (action == Action.ChangeColor)
            this.color = changeAlpha ? RealColors.Get(color) : RealColors.Get(color).WithAlpha(this.color.A);
        else if (GetSprite(color) is { } picture) sprite = picture;
    }

    public Sprite? GetSprite(ItemColor color)
    {
        if (action != Action.ChangeSprite) return null;
        for (var i = 0; i < sprites.Count; i++)
            if (sprites[i].color == color) return sprites[i].sprite;
        return null;
    }

    public sealed record SpriteInfo(ItemColor color, Sprite? sprite);
}
