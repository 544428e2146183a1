/*
 * Builds the popup that shows a photo as a slightly turned print, with buttons that pass sharing,
 * saving and cancelling on to HudScene.Hud. The property initialisers make the buttons and
 * messages before the constructor body runs, so the body can hang them in the tree. Root starts
 * hidden, and Photo starts without a picture.
 */
namespace Mirvale.Home;

/// <summary>The picture that the camera took, as a print, with its buttons.</summary>
internal sealed class PhotoView
{
    private static readonly Clip Flash = Clip("Flash").FromOpacity(1).Fade(0, 0.45f, Ease.OutQuad);

    public PhotoView()
    {
        var photo = HomeWidgets.Fitted(null, 650, 686).At(0, 7);
        Photo = photo.Require<Image>();
        // Root is still null while this expression runs. The lambda reads it only when the popup
        // closes, after the assignment.
        Root = Popup("Screenshot", Term("photo_title"),
                new RectNode("Print").Sized(720, 780).Holding(Picture("home/tile", 720, 770).Turned(2).Holding(photo)),
                Row(Share, Save))
            .Closable(() => Root!.ClosePopup(HudScene.Hud.CancelScreenshot)).Hidden()
            .Holding(Confirmation, Sheet("Flash").With(new Image { Color = Theme.Cream.Light }).Playing(Flash));
    }

    public RectNode Root { get; }
    public Image Photo { get; }

    public RectNode Share { get; } = TextButton(
        ButtonTone.Teal, Term("share"), () => HudScene.Hud.ShareScreenshot(), 350, 136, "ui/icon-share")
        .Named("SharePhoto");

    public RectNode Save { get; } = TextButton(
        ButtonTone.Primary, Term("photo_save"), () => HudScene.Hud.SaveToGallery(), 350, 136, "ui/icon-save")
        .Named("SavePhoto");

    public RectNode Confirmation { get; } = Picture("ui/card", 900, 160).Named("PhotoSaved").At(0, -750).Hidden()
        .Playing(Clip("Pop").FromScale(0.6f).Scale(1, 0.3f, Ease.OutBack))
        .Holding(
            Picture("ui/check").At(Anchor.Left, 90),
            Paragraph(Term("photo_saved"), style: Theme.Small).Filling(new Insets(160, 16, 36, 16)));

    /// <summary>
    /// Unlike Confirmation, this is not held by Root, so it has to be placed in the scene
    /// separately.
    /// </summary>
    public RectNode Failure { get; } =
        HomeWidgets.Message("PhotoFailed", Term("photo_failed_title"), "level/cat-sad", Term("photo_failed_text"));
}
