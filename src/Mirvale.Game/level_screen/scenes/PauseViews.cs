using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.LevelScreen;

/// <summary>The pause page and the question that guards its quit button.</summary>
internal sealed class PauseViews
{
    public PauseViews() => Pause = Panel(Popup("Pause", Term("paused"),
            LevelLabel,
            Row(90, LabelledSwitch("sound", SoundOn, SoundOff), LabelledSwitch("music", MusicOn, MusicOff)),
            GoButton(Term("resume"), () => Controller.Resume(), "ui/icon-play"),
            LesserButton(ButtonTone.Secondary, Term("restart"), () => Controller.RestartLevel(), "ui/icon-restart"),
            LesserButton(ButtonTone.Coral, Term("quit"), () => Controller.ShowQuitConfirmation(), "ui/icon-home"))
        .Closable(() => Controller.Resume()));

    public CPanel Pause { get; }
    public RectNode LevelLabel { get; } = Line("", Theme.OnCream(52), PopupContentWidth);
    public RectNode SoundOn { get; } = RoundSwitch("SoundOn", "ui/icon-sound", () => Controller.ToggleSFX());
    public RectNode SoundOff { get; } = RoundSwitch("SoundOff", "ui/icon-sound", () => Controller.ToggleSFX(), isOff: true);
    public RectNode MusicOn { get; } = RoundSwitch("MusicOn", "ui/icon-music", () => Controller.ToggleMusic());
    public RectNode MusicOff { get; } = RoundSwitch("MusicOff", "ui/icon-music", () => Controller.ToggleMusic(), isOff: true);

    /// <summary>The safe answer lies where the pause page has its quit button, in case of a double click.</summary>
    public RectNode QuitConfirmation { get; } = Popup("QuitConfirmation", Term("quit_title"),
            Cat("sad", 400),
            Paragraph(Term("quit_text")),
            LesserButton(ButtonTone.Coral, Term("quit"), () => Controller.YesOnQuit()),
            GoButton(Term("keep_playing"), () => Controller.NoOnQuit()))
        .Closable(() => Controller.NoOnQuit()).Hidden();
}
