using System.Collections.Concurrent;

namespace Mirvale.Engine;

/// <summary>
/// A sound or tune of content/Audio. Naming one costs nothing: it is synthesised in the background when it is first
/// played or prepared, once for the whole process, and never on a host without sound. A missing clip is silent.
/// </summary>
public sealed class AudioClip
{
    private static readonly ConcurrentDictionary<string, AudioClip> ByName = new();

    private volatile short[]? _samples;
    private volatile Tune? _tune;
    private volatile Echo? _echo;
    private float? _seconds;

    internal AudioClip(string name, short[]? samples = null)
    {
        Name = name;
        _samples = samples;
        _seconds = samples?.Length / 2f / AudioMixer.SampleRate;
    }

    public string Name { get; }

    public bool Exists => Assets.Files.Exists(SourcePath);

    /// <summary>How long it plays, as its source says; 0 when that is missing or faulty.</summary>
    public float Seconds => _seconds ??= ReadSeconds();

    /// <summary>Interleaved stereo; null until it has been synthesised, and for a tune.</summary>
    internal short[]? Samples { get => _samples; set => _samples = value; }

    /// <summary>What rings on after the samples, for an effect with a reverb.</summary>
    internal Echo? Echo => _echo;

    /// <summary>A tune that loops is synthesised as it plays; null until it is ready for that.</summary>
    internal Tune? Tune { get => _tune; private set => _tune = value; }

    internal bool IsReady => _samples is not null || _tune is not null;

    private string SourcePath => $"Audio/{Name}.sound";

    /// <summary>What the clips synthesised so far hold: samples, echoes and what the tunes keep between playings.</summary>
    internal static long HeldBytes => ByName.Values.Sum(clip =>
        2L * (clip.Samples?.Length ?? 0) + (clip.Echo?.Bytes ?? 0) + (clip.Tune?.Bytes ?? 0));

    /// <summary>The clip of content/Audio/NAME.sound. The same name always gives the same object.</summary>
    public static AudioClip Load(string name) => ByName.GetOrAdd(name, static name => new AudioClip(name));

    /// <summary>Has the clip synthesised in the background now, so that it sounds at once when it is played.</summary>
    public void Prepare() => App.Current.Audio.Workshop.Order(this, urgent: false);

    public override string ToString() => Name;

    /// <summary>Makes the clip ready to be heard: its samples, or for a loop the means to make them as it plays.</summary>
    internal void Synthesise(IFileStore content)
    {
        var score = ScoreReader.Read(content, SourcePath);
        if (score.Loops)
        {
            Tune = Tune.Prepare(score);
            return;
        }

        // The echo is in place before the samples, by which a voice knows that the clip is ready.
        (var samples, _echo) = score.SynthesiseEffect();
        Samples = samples;
    }

    private float ReadSeconds()
    {
        try
        {
            return (float)ScoreReader.Read(Assets.Files, SourcePath).Frames / AudioMixer.SampleRate;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Log.Error(exception.Message);
            return 0;
        }
    }
}
