namespace Mirvale.Services;

/// <summary>
/// A picture of the whole screen, kept in the data folder. The chapter room takes one as it starts a level, and the
/// level screen shows it as its background, so the player seems to play in the room.
/// </summary>
public sealed class ScreenshotNow : Lasting<ScreenshotNow>
{
    public const string FileName = "screenshot_no_0.png";

    public static ScreenshotNow? inst => instance;

    /// <summary>Whether the last picture was taken for the level that starts next.</summary>
    public bool IsForLevel { get; private set; }

    public void CallTakeScreenShot_func() => StartRoutine(takeScreenShot());

    /// <summary>Once everything of this frame is drawn, replaces the kept picture by the screen.</summary>
    public Routine takeScreenShot() => Capture(forLevel: true);

    // A developer's picture is only for looking at: it must not turn up behind the next level.
    protected override void OnUpdate()
    {
        if (Input.DevKeyPressed(Key.P)) StartRoutine(Capture(forLevel: false));
    }

    private Routine Capture(bool forLevel)
    {
        yield return Wait.EndOfFrame;
        try
        {
            Device.Files.Replace(FileName, Screen.Capture());
            IsForLevel = forLevel;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Warning($"The screen could not be kept: {failure.Message}");
        }
    }

    /// <summary>The kept picture; null when none was ever taken or its file is damaged or unreadable.</summary>
    public Sprite? RetriveImage_func()
    {
        try
        {
            return Device.Files.Read(FileName) is { } png ? Sprite.FromPng(FileName, png) ?? Damaged() : null;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Warning($"The kept screen could not be read: {failure.Message}");
            return null;
        }
    }

    /// <summary>The picture for a level that the chapter room has just started; null for any other level.</summary>
    public Sprite? LevelBackground() => IsForLevel ? RetriveImage_func() : null;

    /// <summary>The next level starts from elsewhere than a chapter room, and keeps its own background.</summary>
    public void Forget() => IsForLevel = false;

    private static Sprite? Damaged()
    {
        Log.Warning($"{FileName} is not a picture.");
        return null;
    }
}
