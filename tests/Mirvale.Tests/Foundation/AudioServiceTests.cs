/*
 * Checks the two audio players, AudioManager and AudioAssistant, by recording the clips that the
 * game's audio reports as started. The constructor hooks _started to that report, and the tests
 * read it back through Heard as clip names in the order they began. SpawnManager and
 * SpawnAssistant put one player into the empty game. Time moves only through Step and RunFor, so
 * the tests decide which requests share a frame.
 */
using AllMusics = Mirvale.Foundation.AudioManager.AllMusics;
using AllSounds = Mirvale.Foundation.AudioManager.AllSounds;

namespace Mirvale.Tests.Foundation;

public sealed class AudioServiceTests : IDisposable
{
    private readonly TestGame _game = TestGame.Empty();
    private readonly List<AudioClip> _started = [];

    public AudioServiceTests() => _game.App.Audio.Started.AddListener(_started.Add);

    private IEnumerable<string> Heard => _started.Select(clip => clip.Name);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachEffectHasAShippedClipOfItsOwnAndTheMeowsVary()
    {
        var manager = SpawnManager();
        manager.PlayOneShot(AllSounds.SELECT);
        manager.PlayOneShot(AllSounds.OTHER);
        Assert.Empty(_started);

        // SELECT and OTHER have just proved silent, so they add nothing here; the 19 distinct
        // existing clips come from the remaining effects.
        foreach (var sound in Enum.GetValues<AllSounds>()) manager.PlayOneShot(sound);
        Assert.Equal(19, _started.Distinct().Count(clip => clip.Exists));

        _started.Clear();
        for (var i = 0; i < 60; i++)
        {
            manager.PlayOneShot(AllSounds.MEOW);
            // A sound is heard once per frame, so without this step the 60 meows would shrink to
            // one and the variants could not show up.
            _game.Step();
        }
        Assert.Equal(["cat0", "cat1", "cat2", "cat3", "cat4"], Heard.Distinct().Order());
    }

    [Fact]
    public void ASoundAskedForTwiceInOneFrameIsHeardOnce()
    {
        var manager = SpawnManager();
        foreach (var sound in new[] { AllSounds.BUYFURNITURE, AllSounds.BUTTON, AllSounds.BUYFURNITURE, AllSounds.BUTTON })
            manager.PlayOneShot(sound);
        _game.Step();
        manager.PlayOneShot(AllSounds.BUYFURNITURE);
        // Two different sounds from the first frame plus the repeat in the next frame make 3.
        Assert.Equal(3, _started.Count);
    }

    [Fact]
    public void MusicRestartsOnlyWhenTheTuneChangesOrItIsSwitchedBackOn()
    {
        GameConstants.MusicVolume = 0.25f;
        var manager = SpawnManager();
        manager.PlayMusic(AllMusics.ROOM);
        manager.PlayMusic(AllMusics.ROOM);
        // The event flag picks the tune behind MATCHTHREE: 1 gives winter, 0 gives level. The
        // second request with the same flag starts nothing.
        foreach (var isEvent in new[] { 1, 1, 0, 0 })
        {
            GameConstants.isPlayingEventLevel = isEvent;
            manager.PlayMusic(AllMusics.MATCHTHREE);
        }

        manager.StartStopMusic(false);
        Assert.False(manager.bgMusic.IsPlaying);
        manager.StartStopMusic(true);

        // The second music/level comes from switching the music back on, not from a new PlayMusic.
        Assert.Equal(["music/room", "music/winter", "music/level", "music/level"], Heard);
        Assert.All(_started, clip => Assert.True(clip.Exists));
        Assert.Equal((0.25f, 1f), (manager.bgMusic.Volume, manager.oneShot.Volume));
    }

    [Fact]
    public void ANamedSoundPlaysOnceInEachMixWindow()
    {
        SpawnAssistant();
        foreach (var name in new[] { "UIButton", "UIButton", "Cats/Meow", "Meow", "Empty" }) AudioAssistant.Shot(name);
        _game.Step();
        AudioAssistant.Shot("UIButton");
        // The window outlasts one step: the third UIButton is still held back here and is heard
        // only after the next step.
        Assert.Equal(["UIButton", "cat0"], Heard);

        _game.Step();
        AudioAssistant.Shot("UIButton");
        Assert.Equal(["UIButton", "cat0", "UIButton"], Heard);
    }

    [Fact]
    public void TracksFadeInAndOutAndMutingHoldsThemBack()
    {
        var assistant = SpawnAssistant();
        assistant.ChangeMusicVolume(0.5f);
        assistant.PlayMusic("Room");
        _game.RunFor(0.2f);
        // The fade is not a straight line: it stands near 0.04 after 0.2 seconds, yet reaches 0.2
        // by 0.4 seconds.
        Assert.Equal(0.2f * 0.2f, assistant.music.Volume, 0.005f);
        _game.RunFor(0.2f);
        Assert.Equal(0.2f, assistant.music.Volume);

        // Asking for the running track does not restart it. A track chosen while muted is
        // remembered and starts on unmuting.
        foreach (var (action, isPlaying) in new (Action, bool)[]
        {
            (() => assistant.PlayMusic("Room"), true), (assistant.MuteButton, false),
            (() => assistant.PlayMusic("Level"), false), (assistant.MuteButton, true),
            (() => assistant.PlayMusic(""), false),
        })
        {
            action();
            _game.RunFor(0.5f);
            Assert.Equal(isPlaying, assistant.music.IsPlaying);
        }

        Assert.Equal(["music/room", "music/level"], Heard);
        Assert.Equal("Level", assistant.currentTrack);

        assistant.MuteButton();
        _game.Restart();
        Assert.True(SpawnAssistant().mute);
    }

    private AudioManager SpawnManager()
    {
        AudioNodes.Manager().Spawn();
        _game.RunFor(1.1f);
        return AudioManager.Required;
    }

    private static AudioAssistant SpawnAssistant()
    {
        // The project is spawned first, and the tracks are added before the assistant's node
        // enters the scene.
        TestGame.Spawn(new Project());
        var node = AudioNodes.Assistant(
            new() { path = "Cats", name = "Meow", clips = [AudioClip.Load("cat0")] },
            new() { name = "Empty" });
        AudioAssistant.main.tracks.Add(new() { name = "Room", track = AudioClip.Load("music/room") });
        AudioAssistant.main.tracks.Add(new() { name = "Level", track = AudioClip.Load("music/level") });
        node.Spawn();
        return AudioAssistant.main;
    }
}
