using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.LevelScreen;

/// <summary>The pause page and the question that guards its quit button.</summary>
internal sealed class PauseViews
{
    private const float SwitchSize = 170;

    public PauseViews() => Pause = Panel(Popup("Pause", Term("paused"),
            LevelLabel,
            Row(90, Switch("sound", SoundOn, SoundOff), Switch("music", MusicOn, MusicOff)),
            GoButton(Term("resume"), () => Controller.Resume(), "ui/icon-play"),
            LesserButton(ButtonTone.Secondary, Term("restart"), () => Controller.RestartLevel(), "ui/icon-restart"),
            LesserButton(ButtonTone.Coral, Term("quit"), () => Controller.ShowQuitConfirmation(), "ui/icon-home"))
        .Closable(() => Controller.Resume()));

    public CPanel Pause { get; }
    public RectNode LevelLabel { get; } = Line("", Theme.OnCream(52), PopupContentWidth);
    public RectNode SoundOn { get; } = Lit("SoundOn", "ui/icon-sound", () => Controller.ToggleSFX());
    public RectNode SoundOff { get; } = Struck("SoundOff", "ui/icon-sound", () => Controller.ToggleSFX());
    public RectNode MusicOn { get; } = Lit("MusicOn", "ui/icon-music", () => Controller.ToggleMusic());
    public RectNode MusicOff { get; } = Struck("MusicOff", "ui/icon-music", () => Controller.ToggleMusic());

    /// <summary>The safe answer lies where the pause page has its quit button, in case of a double click.</summary>
    public RectNode QuitConfirmation { get; } = Popup("QuitConfirmation", Term("quit_title"),
            Cat("sad", 400),
            Paragraph(Term("quit_text")),
            LesserButton(ButtonTone.Coral, Term("quit"), () => Controller.YesOnQuit()),
            GoButton(Term("keep_playing"), () => Controller.NoOnQuit()))
        .Closable(() => Controller.NoOnQuit()).Hidden();

    private static RectNode Switch(string term, Node on, Node off) => Column(0,
        new RectNode("Switch").Sized(SwitchSize, SwitchSize).Holding(on, off),
        Line(Term(term), Theme.Small, 230));

    private static RectNode Lit(string name, string icon, Action onClick) =>
        RoundButton(name, icon, onClick, SwitchSize);

    private static RectNode Struck(string name, string icon, Action onClick)
    {
        var button = Lit(name, icon, onClick);
        button.Find("Face")!.AddChild(Picture("ui/icon-off", SwitchSize * 0.7f, SwitchSize * 0.7f).At(0, 4));
        return button;
    }
}
