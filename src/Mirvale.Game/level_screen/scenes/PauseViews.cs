using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.LevelScreen;

/// <summary>The pause page and the question that guards its quit button.</summary>
internal sealed class PauseViews
{
    public PauseViews() => Pause = Panel(Popup("Pause", Term("paused"),
            Row(16, LevelLabel, Row(2, Star(StarType.First), Star(StarType.Second), Star(StarType.Third)), Score()),
            Row(90, LabelledSwitch("sound", SoundOn, SoundOff), LabelledSwitch("music", MusicOn, MusicOff)),
            GoButton(Term("resume"), Continue, "ui/icon-play"),
            LesserButton(ButtonTone.Secondary, Term("restart"), () => Controller.RestartLevel(), "ui/icon-restart"),
            LesserButton(ButtonTone.Coral, Term("quit"), () => Controller.ShowQuitConfirmation(), "ui/icon-home"))
        .Closable(Continue));

    public CPanel Pause { get; }
    public RectNode LevelLabel { get; } = Line("", Theme.OnCream(52), 300);
    public RectNode SoundOn { get; } = RoundSwitch("SoundOn", "ui/icon-sound", () => Controller.ToggleSFX());
    public RectNode SoundOff { get; } =
        RoundSwitch("SoundOff", "ui/icon-sound", () => Controller.ToggleSFX(), isOff: true);
    public RectNode MusicOn { get; } = RoundSwitch("MusicOn", "ui/icon-music", () => Controller.ToggleMusic());
    public RectNode MusicOff { get; } =
        RoundSwitch("MusicOff", "ui/icon-music", () => Controller.ToggleMusic(), isOff: true);

    /// <summary>The safe answer lies where the pause page has its quit button, in case of a double click.</summary>
    public RectNode QuitConfirmation { get; } = Popup("QuitConfirmation", Term("quit_title"),
            Cat("sad", 400),
            Paragraph(Term("quit_text")),
            LesserButton(ButtonTone.Coral, Term("quit"), Quit),
            GoButton(Term("keep_playing"), () => Controller.NoOnQuit()))
        .Closable(() => Controller.NoOnQuit()).Hidden();

    /// <summary>The session's way back to the board; the level screen's waits out a window that is still coming.</summary>
    private static void Continue()
    {
        SessionAssistant.main.Continue();
        Controller.Resume();
    }

    /// <summary>The session counts the level as escaped and clears the board; the level screen then ends it.</summary>
    private static void Quit()
    {
        SessionAssistant.main.Quit();
        Controller.YesOnQuit();
    }

    private static RectNode Star(StarType type)
    {
        var star = Picture("ui/star", 60, 60);
        return Picture("ui/star-empty", 56, 56)
            .Holding(star.With(new StarImageActivator { starType = type, image = star.Require<Image>() }));
    }

    private static RectNode Score() => Line("", Theme.OnCream(52), 150).Named("ScoreSoFar")
        .With(new DinaLabel { text = "{score}", update = true, masks = [new("score", "CurrentScore")] });
}
