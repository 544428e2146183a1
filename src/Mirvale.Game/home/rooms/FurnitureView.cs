namespace Mirvale.Home;

/// <summary>
/// The picture of something in a room. Its frame is placed by the picture's centre, while the picture itself stands on
/// the frame's lower edge, so that it squashes against the floor.
/// </summary>
public sealed class FurnitureView : Component
{
    private static readonly Clip Dropping = Clip("Drop")
        .FromOffset(0, 80).FromOpacity(0).FromScale(0.95f, 1.06f)
        .MoveY(0, 0.16f, Ease.InQuad).Fade(1, 0.08f).Scale(0.95f, 1.06f, 0.16f)
        .Then().Scale(1.1f, 0.9f, 0.07f, Ease.OutQuad)
        .Then().Scale(1, 1, 0.22f, Ease.OutBack);

    private static readonly Clip Bouncing = Clip("Bounce")
        .Scale(1.04f, 0.95f, 0.07f, Ease.OutQuad).Then().Scale(1, 1, 0.25f, Ease.OutBack);

    private static readonly Clip Mending = Clip("Mend")
        .Scale(1.12f, 0.86f, 0.08f, Ease.OutQuad).Rotate(-3, 0.08f)
        .Then().Scale(0.96f, 1.12f, 0.14f, Ease.OutQuad).Rotate(3, 0.14f)
        .Then().Scale(1, 1, 0.35f, Ease.OutBack).Rotate(0, 0.35f, Ease.OutBack);

    public required RectNode frame { get; init; }
    public required Node stand { get; init; }
    public required Image image { get; init; }
    public required Button button { get; init; }
    public required ClipPlayer player { get; init; }

    public Vector2 Place => frame.AnchoredPosition;

    /// <summary>Answers whether that changed anything.</summary>
    public bool Show(Sprite? picture, Vector2 place, float scale)
    {
        if (picture is null)
        {
            Hide();
            return false;
        }

        var size = picture.Size * scale;
        if (image.Enabled && image.Sprite == picture && Place == place && frame.Size == size) return false;

        image.Sprite = picture;
        image.Enabled = button.Enabled = true;
        frame.AnchoredPosition = place;
        frame.Size = image.RectNode.Size = size;
        stand.LocalPosition = new Vector2(0, -size.Y / 2);
        return true;
    }

    public void Hide() => image.Enabled = button.Enabled = false;

    public void Drop() => player.Play(Dropping);

    /// <summary>Answers a tap, unless something bigger is going on.</summary>
    public void Bounce()
    {
        if (!player.IsPlaying()) player.Play(Bouncing);
    }

    public void Flourish()
    {
        player.Play(Mending);
        FurnitureTemplates.Dust(frame.Size).Spawn(frame);
    }
}
