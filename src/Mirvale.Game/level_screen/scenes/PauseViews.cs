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
            TextButton(ButtonTone.Secondary, Term("restart"), () => Controller.RestartLevel(), WideButton, 140, "ui/icon-restart"),
            LesserButton(Term("quit"), () => Controller.ShowQuitConfirmation(), "ui/icon-home"))
        .Closable(() => Controller.Resume()));

    public CPanel Pause { get; }
    public RectNode LevelLabel { get; } = Line("", Theme.OnCream(52), PopupContentWidth);
    public RectNode SoundOn { get; } = RoundButton("SoundOn", "ui/icon-sound", () => Controller.ToggleSFX(), SwitchSize);
    public RectNode SoundOff { get; } = Struck("SoundOff", "ui/icon-sound", () => Controller.ToggleSFX());
    public RectNode MusicOn { get; } = RoundButton("MusicOn", "ui/icon-music", () => Controller.ToggleMusic(), SwitchSize);
    public RectNode MusicOff { get; } = Struck("MusicOff", "ui/icon-music", () => Controller.ToggleMusic());

    public RectNode QuitConfirmation { get; } = Popup("QuitConfirmation", Term("quit_title"),
            Cat("sad", 400),
            Paragraph(Term("quit_text")),
            GoButton(Term("keep_playing"), () => Controller.NoOnQuit()),
            TextButton(ButtonTone.Coral, Term("quit"), () => Controller.YesOnQuit(), WideButton, LesserButtonHeight))
        .Closable(() => Controller.NoOnQuit()).Hidden();

    private static RectNode Switch(string term, Node on, Node off) => Column(0,
        new RectNode("Switch").Sized(SwitchSize, SwitchSize).Holding(on, off),
        Line(Term(term), Theme.Small, 230));

    private static RectNode Struck(string name, string icon, Action onClick)
    {
        var button = RoundButton(name, icon, onClick, SwitchSize);
        button.Find("Face")!.AddChild(Picture("ui/icon-off", SwitchSize * 0.7f, SwitchSize * 0.7f).At(0, 4));
        return button;
    }
}
