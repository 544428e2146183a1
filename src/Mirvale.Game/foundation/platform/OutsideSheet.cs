namespace Mirvale.Foundation;

/// <summary>
/// What a phone would hand to another app: something to share, a store link or a web page. The sheet takes the focus
/// from the game and gives it back when it closes, so flows that wait for the player's return work unchanged.
/// </summary>
public sealed class OutsideSheet : Component
{
    private const float ButtonWidth = 350;

    private RectNode Sheet => (RectNode)Node;

    /// <summary>
    /// Offers a message to copy, as a friend would get it: the text, then the link after a dash. The link can also
    /// be opened.
    /// </summary>
    public static void Share(string title, string text, Sprite? picture = null, string link = "") =>
        Show(title, text, link, picture, link == "" ? text : $"{text} - {link}");

    /// <summary>Offers an address. Only a web address can be opened; any other can still be copied.</summary>
    /// <param name="text">Shown above the address, or in its place when there is none.</param>
    public static void OpenPage(string title, string address, string text = "") =>
        Show(title, text, address, null, address != "" ? address : text);

    protected override void OnUpdate()
    {
        if (Input.BackPressed) Close();
    }

    private static void Show(string title, string text, string address, Sprite? picture, string copied) =>
        Outside.Open(new("Outside", () =>
            [Canvas.Create("Outside", default).Holding(Build(title, text, address, picture, copied))]));

    private static RectNode Build(string title, string text, string address, Sprite? picture, string copied)
    {
        var sheet = new OutsideSheet();
        var shown = string.Join("\n\n", new[] { text, address }.Where(part => part != ""));
        var words = Paragraph(shown, PopupContentWidth - 72, Theme.Small);
        words.Require<Label>().IsPlain = true;

        var copy = TextButton(ButtonTone.Teal, Term("copy"), null, ButtonWidth, 130, "ui/icon-copy");
        copy.Require<Button>().Clicked.AddListener(() =>
        {
            Device.Clipboard = copied;
            copy.GetBelow<Label>()!.Term = "copied";
        });
        var open = TextButton(
            ButtonTone.Primary, Term("open"), () => Device.OpenInBrowser(address), ButtonWidth, 130, "ui/icon-open");
        open.Active = Device.IsWebAddress(address);

        return Popup("Sheet", title,
            Card(Preview(picture), words),
            Row(copy, open),
            TextButton(ButtonTone.Secondary, Term("close"), sheet.Close, ButtonWidth, 130)).With(sheet);
    }

    private static RectNode Preview(Sprite? picture) =>
        new RectNode("Picture") { Active = picture is not null }.Sized(PopupContentWidth - 72, 640)
            .With(new Image(picture) { Mode = ImageMode.Fit });

    private void Close() => Sheet.ClosePopup(Outside.Close);
}
