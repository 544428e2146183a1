/*
 * Drives the settings screen of a room through its buttons and checks the result in the audio
 * manager, the clipboard, the opened notes and the analytics. InSettings brings a game to the
 * screen, and each test disposes the game it gets. Recorder stands in the list of analytics
 * integrations and keeps the names of the events that reach it.
 */
namespace Mirvale.Tests.Services;

public sealed class SettingsScreenTests
{
    [Fact]
    public void ChoicesTakeEffectAtOnceAndSurviveAKill()
    {
        using var game = InSettings(new GameSetup());
        // A button is named after the state it shows, so a click on SoundOn turns the sound off
        // and leaves its volume at 0.
        foreach (var button in new[] { "SoundOn", "MusicOn", "Reminders", "language", "German", "Language/Window/ok" })
            game.Click(button);
        game.RunUntil(() => !Scenes.IsLoaded(SceneNames.Language));
        AssertChosen();

        // The kill gives the game no orderly end, so the second AssertChosen passes only if the
        // choices were stored when they were made.
        game.KillAndRestart();
        game.ReachMenu().EnterRoom(1).Click("Settings");
        game.RunFor(0.5f);
        AssertChosen();

        game.Click("MusicOff");
        game.Click("Options/Window/Close");
        game.RunUntil(() => SettingsMirvale.instance is null);
        // Only the music was turned back on: the volume of oneShot stays 0 and that of bgMusic
        // returns to 1.
        Assert.Equal((0, 1), (AudioManager.Required.oneShot.Volume, AudioManager.Required.bgMusic.Volume));

        static void AssertChosen()
        {
            Assert.Equal((0, 0), (AudioManager.Required.oneShot.Volume, AudioManager.Required.bgMusic.Volume));
            Assert.True(SettingsMirvale.instance!.notificationOffObject.Active);
            Assert.Equal("Sprache", GameDriver.ActiveNodes("language").Single().GetBelow<Label>()!.Text);
        }
    }

    [Fact]
    public void OnlyAPageWithAnAddressHasAButton()
    {
        const string form = "https://example.org/form";
        using var game = InSettings(new GameSetup { Settings = SettingsFile.Shipped() with { FeedbackPage = form } });
        game.Click("feedback");
        game.Click("copy");
        Assert.Equal(form, Device.Clipboard);
        game.Click("close");
        game.Click("FeedbackNote/Window/ok");

        game.RunUntil(() => game.CanClick("privacy"));
        // The setup gives an address to the feedback page alone, so these two have nothing to open
        // and must not show.
        Assert.Empty(GameDriver.ActiveNodes("rate").Concat(GameDriver.ActiveNodes("follow_us")));
        game.Click("privacy");
        game.Click("copy");
        Assert.Equal(Localization.Translate("privacy_text"), Device.Clipboard);
    }

    [Fact]
    public void BothShareButtonsAreCountedAndStillOpenTheShareSheet()
    {
        using var game = InSettings(new GameSetup());
        var recorder = new Recorder();
        LumoAnalytics.main.integrations.Add(recorder);

        game.Click("share");
        foreach (var button in new[] { "share_text", "share_picture" })
        {
            game.Click(button);
            game.Click("close");
            // The share sheet must be gone before the next click, since the second button lies on
            // the screen beneath it.
            game.RunUntil(() => !Outside.IsOpen);
        }
        // Comparing the whole list also proves that opening and closing the sheet adds no event of
        // its own.
        Assert.Equal([ShareButton.PressEvent, ShareButton.PressEvent], recorder.Events);
    }

    private static TestGame InSettings(GameSetup setup)
    {
        var game = TestGame.Boot(setup.Returning()).ReachMenu().EnterRoom(1);
        game.Click("Settings");
        return game;
    }

    private sealed class Recorder : IAnalyticsIntegration
    {
        public List<string> Events { get; } = [];

        public override string GetName() => "Recorder";

        public override void Event(string name) => Events.Add(name);
    }
}
