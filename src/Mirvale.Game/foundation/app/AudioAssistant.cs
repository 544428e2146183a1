/*
 * Plays a scene's effects and music by full name, with volumes and muting kept in the preferences.
 * OnCreate applies the stored volumes, builds the full names that lookups depend on, and starts
 * the routine that empties the mix buffer. Shot goes straight to the effects source, while
 * PlayMusic and MuteButton both go through CrossFade, which works over several frames on the one
 * music source.
 */
namespace Mirvale.Foundation;

/// <summary>
/// A scene's named sounds and music tracks. Its node carries two audio sources: the music's, then the effects'.
/// </summary>
public sealed class AudioAssistant : SingletonAssistant<AudioAssistant>
{
    public const float mixBufferClearDelay = 0.02f;

    private const string MusicVolumeKey = "Music Volume";
    private const string SfxVolumeKey = "SFX Volume";
    private const string MuteKey = "Mute";

    // A fade's level is also the time it has run or has left, in seconds.
    private const float FadeOutFrom = 0.1f;
    private const float FadeInTo = 0.3f;

    /// <summary>The names that have just sounded, so that twenty pieces popping together make one pop.</summary>
    public static List<string> mixBuffer => s_mixBuffer.Value;
    private static readonly AppLocal<List<string>> s_mixBuffer = new(() => []);

    public static float musicVolume
    {
        get => Prefs.GetFloat(MusicVolumeKey, 1);
        set => Prefs.SetFloat(MusicVolumeKey, value);
    }

    public static float sfxVolume
    {
        get => Prefs.GetFloat(SfxVolumeKey, 1);
        set => Prefs.SetFloat(SfxVolumeKey, value);
    }

    public AudioSource music => field ??= Node.Require<AudioSource>();
    /// <summary>
    /// Counts inactive nodes too, so that a disabled source does not shift the index. Fewer than
    /// two sources would throw.
    /// </summary>
    public AudioSource sfx => field ??= Node.GetAllBelow<AudioSource>(includeInactive: true)[1];

    public List<MusicTrack> tracks { get; init; } = [];
    public List<Sound> sounds { get; init; } = [];

    /// <summary>Silences the music only.</summary>
    public bool mute { get; private set; }

    public string currentTrack { get; private set; } = "";

    private static float FullMusicVolume => musicVolume * Project.main.music_volume_max;

    /// <summary>Plays one of the named sound's clips. An unknown name is silent.</summary>
    public static void Shot(string name)
    {
        // Silent for an unknown name, for a sound without clips, and for a name still in the
        // buffer.
        if (main.GetSoundByName(name) is not { clips.Count: > 0 } sound || mixBuffer.Contains(name)) return;
        mixBuffer.Add(name);
        main.sfx.PlayOnce(sound.clips.GetRandom(Rng.Looks));
    }

    /// <summary>Fades over to a track. An empty or unknown name fades to silence.</summary>
    public void PlayMusic(string fullName)
    {
        if (fullName == currentTrack) return;
        // An empty name leaves the current track as it was, so unmuting can bring back the last
        // one named.
        if (fullName != "") currentTrack = fullName;
        StartRoutine(CrossFade(TrackNamed(fullName)));
    }

    public Sound? GetSoundByName(string fullName)
    {
        foreach (var sound in sounds)
            if (sound.fullName == fullName) return sound;
        return null;
    }

    public void ChangeMusicVolume(float volume)
    {
        musicVolume = volume;
        music.Volume = FullMusicVolume;
    }

    public void ChangeSFXVolume(float volume)
    {
        sfxVolume = volume;
        sfx.Volume = volume;
    }

    public void MuteButton()
    {
        // Flipped before the fade starts, because CrossFade reads it to decide whether to stop.
        mute = !mute;
        Prefs.SetInt(MuteKey, mute ? 1 : 0);
        Prefs.Save();
        StartRoutine(CrossFade(mute ? null : TrackNamed(currentTrack)));
    }

    /// <summary>
    /// Until this has run, full names are empty and lookups find nothing. Path "a" and name "b"
    /// give "a/b"; an empty path gives "b".
    /// </summary>
    public void UpdatePath()
    {
        foreach (var entry in tracks.Concat<Entry>(sounds))
            entry.fullName = entry.path == "" ? entry.name : $"{entry.path}/{entry.name}";
    }

    protected override void OnCreate()
    {
        ChangeMusicVolume(musicVolume);
        ChangeSFXVolume(sfxVolume);
        UpdatePath();
        StartRoutine(KeepEmptyingMixBuffer());
        mute = Prefs.GetInt(MuteKey) == 1;
        foreach (var clip in sounds.SelectMany(sound => sound.clips)) clip.Prepare();
    }

    /// <summary>
    /// Of tracks that share a name the last wins, whereas GetSoundByName takes the first.
    /// </summary>
    private AudioClip? TrackNamed(string fullName) =>
        fullName == "" ? null : tracks.FindLast(entry => entry.fullName == fullName)?.track;

    private static Routine KeepEmptyingMixBuffer()
    {
        // Time is counted from the last clearing, not from each sound. At 60 frames a second the
        // total reaches 0.017, then 0.033, so the buffer empties every second frame.
        for (var gathered = 0f; ; gathered += Time.UnscaledDelta)
        {
            if (gathered >= mixBufferClearDelay)
            {
                mixBuffer.Clear();
                gathered = 0;
            }

            yield return Wait.NextFrame;
        }
    }

    private Routine CrossFade(AudioClip? target)
    {
        // With no clip set there is nothing to fade out, so the new track starts at once.
        if (music.Clip is not null)
        {
            for (var level = FadeOutFrom; level > 0; level -= Time.UnscaledDelta)
            {
                music.Volume = level * FullMusicVolume;
                yield return Wait.NextFrame;
            }
        }

        music.Clip = target;
        // Mute is checked after the fade-out, so a track chosen while muted is set as the clip but
        // stays stopped.
        if (target is null || mute)
        {
            music.Stop();
            yield break;
        }

        if (!music.IsPlaying) music.Play();
        // The level grows by the seconds passed, so this lasts 0.3 seconds and climbs to 0.3 of
        // full volume; the assignment after the loop sets the rest.
        for (var level = 0f; level < FadeInTo; level += Time.UnscaledDelta)
        {
            music.Volume = level * FullMusicVolume;
            yield return Wait.NextFrame;
        }

        music.Volume = FullMusicVolume;
    }

    public abstract class Entry
    {
        public required string name { get; init; }
        public string path { get; init; } = "";
        public int id { get; init; }

        /// <summary>The path and the name together, as of the last <see cref="UpdatePath"/>.</summary>
        public string fullName { get; internal set; } = "";
    }

    public sealed class MusicTrack : Entry
    {
        public required AudioClip track { get; init; }
    }

    public sealed class Sound : Entry
    {
        public List<AudioClip> clips { get; init; } = [];
    }
}
