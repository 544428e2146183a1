namespace Mirvale.Foundation;

public static partial class Widgets
{
    public const float PopupWidth = 900;
    public const float PopupContentWidth = PopupWidth - 170;

    /// <summary>The entrance of a pop-up, which its clip player holds as "Show".</summary>
    public static readonly Clip PopupShow = Clip("Show")
        .On("Scrim").FromOpacity(0).Fade(1, 0.2f)
        .On("Window").FromOpacity(0).FromScale(0.7f).Fade(1, 0.1f).Scale(1.06f, 0.2f)
        .Then().Scale(1, 0.12f, Ease.InOutSine);

    /// <summary>The exit of a pop-up, which its clip player holds as "Hide".</summary>
    public static readonly Clip PopupHide = Clip("Hide")
        .On("Window").Scale(1.04f, 0.05f)
        .Then().Scale(0.8f, 0.11f, Ease.InQuad).Fade(0, 0.11f, Ease.InQuad).On("Scrim").Fade(0, 0.11f);

    /// <summary>
    /// A window over a scrim, as tall as the column that it holds. It pops in when it is switched on.
    /// </summary>
    public static RectNode Popup(string name, Caption title, params IEnumerable<Node> contents) => Sheet(name)
        .With(new ClipPlayer(PopupShow, PopupHide) { PlayOnEnable = true, Unscaled = true })
        .Holding(Scrim(), Window(title).Holding(contents));

    extension(RectNode popup)
    {
        /// <summary>Hangs a close button on the corner of a pop-up.</summary>
        public RectNode Closable(Action onClose)
        {
            popup.Find("Window")!.AddChild(CloseButton(onClose).At(Anchor.TopRight, -40, 10).Floating());
            return popup;
        }

        /// <summary>Plays a pop-up's exit, switches it off and then goes on.</summary>
        public void ClosePopup(Action? then = null)
        {
            var player = popup.Require<ClipPlayer>();
            if (!player.IsPlaying(PopupHide.Name)) player.StartRoutine(Closing(player, then));
        }
    }

    private static RectNode Window(Caption title) => Picture("ui/popup-body", PopupWidth, 800)
        .Named("Window").At(0, -30)
        .With(new ColumnLayout
        {
            Spacing = Gap,
            Padding = new Insets(85, 170, 85, 110),
            Alignment = Anchor.Center,
            FitHeight = true,
        })
        .Holding(
            Picture("ui/popup-paws", 0.7f).At(Anchor.BottomRight, -130, 150).Floating(),
            Picture("ui/popup-ribbon", PopupWidth / 800).At(Anchor.Top, 0, -31).Floating()
                .Holding(Line(title, Theme.Title, 640).Named("Title").At(0, 2)));

    private static Routine Closing(ClipPlayer player, Action? then)
    {
        player.Play(PopupHide.Name);
        yield return Wait.While(player.IsPlaying);
        player.Node.Active = false;
        then?.Invoke();
    }
}
