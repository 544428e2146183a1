namespace Mirvale.LevelScreen;

/// <summary>The icon of a cleared piece on its way to a counter.</summary>
public sealed class CollectionEffect : NodeEffect
{
    public required SpriteRenderer icon { get; init; }

    /// <summary>The look of a content's icon, in its own colour unless a physical one is given.</summary>
    public static Sprite? PictureOf(ISlotContent item, ItemColor color)
    {
        var source = item.Node.Find("Icon");
        return color.IsPhysicalColor() && source?.Get<SetSpriteColor>() is { } helper
            ? helper.GetSprite(color)
            : source?.Get<SpriteRenderer>()?.Sprite;
    }

    public void SetItem(ISlotContent item, ItemColor color = ItemColor.Unknown, bool isCollectionGoal = false)
    {
        isCollectionEffect = isCollectionGoal;
        if (PictureOf(item, color) is { } sprite) SetIcon(sprite);
    }

    /// <summary>Shows another picture, fitted into the size of the old one.</summary>
    public void SetIcon(Sprite sprite)
    {
        if (icon.Sprite is { Size: { X: > 0, Y: > 0 } old } && sprite.Size is { X: > 0, Y: > 0 } size)
            icon.Node.LocalScale *= MathF.Min(old.X / size.X, old.Y / size.Y);
        icon.Sprite = sprite;
    }

    public void SetOrder(int v) => icon.Sorting = icon.Sorting with { Order = icon.Sorting.Order + v };

    protected override void OnEnable()
    {
        base.OnEnable();
        if (gui_script.instance is { } screen) screen.collectionEffectCounter++;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (gui_script.instance is { } screen) screen.collectionEffectCounter--;

        // Outside a running level, as over the start panel, an icon is only a picture.
        if (SessionInfo.CurrentOrNull is { isPlaying: true } session)
            session.rule.OrNull()?.SetModeForced(PlayingMode.Gravity);
    }
}
