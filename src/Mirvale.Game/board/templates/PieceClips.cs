namespace Mirvale.Board;

/// <summary>How every piece moves. The rules wait for <see cref="Destroying"/>, so that sets the pace.</summary>
public static class PieceClips
{
    /// <summary>From a piece's centre down to where it stands.</summary>
    private const float BaseDepth = 0.3f;

    /// <summary>Grows in from the upper edge of its cell, and so never shows over the board's frame.</summary>
    public static readonly Clip Awake = OnIcon("Awake").FromOffset(0, 0.27f).FromScale(0.55f, 0.25f).FromOpacity(0)
        .Move(0, 0, 0.14f).Scale(1, 0.14f).Fade(1, 0.08f);

    public static readonly Clip Falling = OnIcon("Falling").Scale(0.94f, 1.08f, 0.08f);

    public static readonly Clip Landing = OnIcon("Landing")
        .Squash(1.14f, 0.86f, 0.07f, Ease.OutCubic).Then()
        .Squash(0.97f, 1.04f, 0.08f, Ease.InOutSine).Then()
        .Squash(1, 1, 0.06f, Ease.InOutSine);

    public static readonly Clip Press = OnIcon("Press").Scale(1.12f, 0.09f, Ease.OutBack).Then()
        .Call<ChipAnimationEvent>(piece => piece.PlayAnimation("Pressed"));

    /// <summary>Breathes for as long as it is held.</summary>
    public static readonly Clip Pressed = OnIcon("Pressed").FromScale(1.12f)
        .Scale(1.15f, 1.07f, 0.3f, Ease.InOutSine).Then().Scale(1.12f, 0.3f, Ease.InOutSine).Looping();

    public static readonly Clip Unpress = OnIcon("Unpress").FromScale(1.12f)
        .Scale(0.97f, 0.09f, Ease.InOutSine).Then().Scale(1, 0.07f);

    /// <summary>A crouch, a hop with a wiggle, and a rest.</summary>
    public static readonly Clip Flashing = OnIcon("Flashing")
        .Pause(0.1f).Squash(1.08f, 0.92f, 0.1f, Ease.InOutSine).Then()
        .Scale(1.14f, 0.12f).MoveY(0.05f, 0.12f).Rotate(10, 0.12f).Then()
        .Rotate(-10, 0.13f, Ease.InOutSine).Then()
        .Rotate(7, 0.12f, Ease.InOutSine).Then()
        .Rotate(0, 0.12f, Ease.InOutSine).Squash(1.05f, 0.95f, 0.12f, Ease.InQuad).Then()
        .Squash(1, 1, 0.12f, Ease.OutBack)
        .Pause(0.5f).Looping();

    public static readonly Clip Destroying = OnIcon("Destroying")
        .Scale(1.18f, 0.07f).Then().Scale(0, 0.13f, Ease.InQuad);

    public static Clip OnIcon(string name) => Clip(name).On("Icon");

    /// <summary>Scales a piece about its base.</summary>
    public static Clip Squash(this Clip clip, float x, float y, float seconds, Ease ease) =>
        clip.Scale(x, y, seconds, ease).MoveY((y - 1) * BaseDepth, seconds, ease);
}
