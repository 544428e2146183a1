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

    /// <summary>Interleaved stereo; null until it has been synthesised.</summary>
    internal short[]? Samples { get => _samples; set => _samples = value; }

    private string SourcePath => $"Audio/{Name}.sound";

    /// <summary>The clip of content/Audio/NAME.sound. The same name always gives the same object.</summary>
    public static AudioClip Load(string name) => ByName.GetOrAdd(name, static name => new AudioClip(name));

    /// <summary>Has the clip synthesised in the background now, so that it sounds at once when it is played.</summary>
    public void Prepare() => App.Current.Audio.Workshop.Order(this, urgent: false);

    public override string ToString() => Name;

    internal short[] Synthesise(IFileStore content) => ScoreReader.Read(content, SourcePath).Synthesise();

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
