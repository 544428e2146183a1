namespace Mirvale.Home;

/// <summary>
/// Has the pictures of a tall scroll view made ready as they come near, so that scrolling does not wait for them.
/// All of them at once would not fit the memory that is set aside for pictures.
/// </summary>
public sealed class PicturesAhead : Component
{
    private const float Step = 260;
    private const float Reach = 1600;

    private int? _step;

    /// <summary>Children of the view's content, tied to its bottom.</summary>
    public required IReadOnlyList<RectNode> Pictures { get; init; }

    private ScrollView View => field ??= Node.Require<ScrollView>();

    protected override void OnLateUpdate()
    {
        var bottom = -View.Content.AnchoredPosition.Y;
        var step = (int)(bottom / Step);
        if (step == _step) return;
        _step = step;

        var top = bottom + ((RectNode)Node).Size.Y;
        foreach (var picture in Pictures)
        {
            var height = picture.AnchoredPosition.Y;
            if (height < top + Reach && height + picture.Size.Y > bottom - Reach)
                Preload.OnCanvas(picture.Require<Image>().Sprite!, picture.Size);
        }
    }
}
