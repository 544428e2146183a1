using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

// The camera: a picture of the room without the interface, to keep or to share.
public sealed partial class UIManagerMirvale
{
    private const string ScreenshotFile = "screenshot.png";
    private const float ConfirmationSeconds = 2;

    // Shares of the screen's width: what the picture lacks of it in width and in height, and how far below the
    // middle it is taken, so that the cats are in it.
    private const float WidthMargin = 0.2f;
    private const float HeightMargin = 0.155f;
    private const float Drop = 0.19f;

    private byte[] saveBytes = [];

    public required Node topPanel { get; init; }
    public required Node bottomPanel { get; init; }
    public required Node screenshotButton { get; init; }
    public required Node screenshotPanel { get; init; }
    public required Image screenshotImage { get; init; }
    public required Node shareButton { get; init; }
    public required Node saveToGalleryButton { get; init; }
    public required Node screenshotSavedConfirmation { get; init; }

    /// <summary>Says that the pictures folder cannot be written to.</summary>
    public required Node savePermissionPopup { get; init; }

    /// <summary>What the camera takes of a screen of that size. It never reaches outside.</summary>
    public static Rect ScreenshotArea(int width, int height)
    {
        var wide = width - (int)(width * WidthMargin);
        var tall = Math.Min(height, width - (int)(width * HeightMargin));
        var bottom = Math.Clamp((height - tall) / 2 - (int)(width * Drop), 0, height - tall);
        return new Rect((width - wide) / 2, bottom, wide, tall);
    }

    public void ClickScreenshot()
    {
        Node.Get<UIHandler>()?.FacebookPanel.OnClickDownArrowButton();
        CatAgent.instance?.HideDialogForcefull();
        Play(AllSounds.ClickSS);
        HideScreenshotSaved();
        saveToGalleryButton.Active = true;
        screenshotButton.Active = false;
        StartRoutine(Capture());
    }

    public void CancelScreenshot()
    {
        screenshotButton.Active = true;
        screenshotPanel.Active = false;
    }

    public void ShareScreenshot()
    {
        OutsideSheet.Share(
            "Mirvale", Localization.Translate("photo_share_text"), screenshotImage.Sprite, GameSettings.Current.StorePageLink);
    }

    public void SaveToGallery()
    {
        if (!Gallery.TrySave(saveBytes))
        {
            savePermissionPopup.Active = true;
            return;
        }

        saveToGalleryButton.Active = false;
        screenshotSavedConfirmation.Active = true;
        CallAfter(ConfirmationSeconds, HideScreenshotSaved);
        Log.Info("Saved to gallery");
    }

    public void HideScreenshotSaved()
    {
        CancelCall(HideScreenshotSaved);
        screenshotSavedConfirmation.Active = false;
    }

    private void PlaceShareButtons() => shareButton.Active = !GameConstants.isLowEnd;

    private Routine Capture()
    {
        topPanel.Active = bottomPanel.Active = false;
        yield return Wait.EndOfFrame;

        saveBytes = Screen.Capture(ScreenshotArea(Screen.Width, Screen.Height));
        KeepLastScreenshot();
        screenshotImage.Sprite = Sprite.FromPng(ScreenshotFile, saveBytes);
        screenshotPanel.Active = topPanel.Active = bottomPanel.Active = true;
    }

    private void KeepLastScreenshot()
    {
        try
        {
            Device.Files.Write(ScreenshotFile, saveBytes);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Warning("The last screenshot could not be kept: " + failure.Message);
        }
    }
}
