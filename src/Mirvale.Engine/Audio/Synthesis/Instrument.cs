namespace Mirvale.Engine;

/// <summary>A timbre: sine partials and bands of noise that follow the note's pitch, under one envelope.</summary>
internal sealed class Instrument
{
    public const string LibraryPath = "Audio/instruments.txt";

    private const float Longest = 100;

    public List<Layer> Layers { get; } = [];
    public List<Formant> Formants { get; } = [];
    public float Attack { get; private set; } = 0.003f;
    public float Release { get; private set; } = 0.1f;
    public Contour Swell { get; private set; } = new([1]);

    /// <summary>Its depth is in semitones.</summary>
    public Wobble Vibrato { get; private set; }

    public Wobble Tremolo { get; private set; }

    public static Dictionary<string, Instrument> ReadLibrary(IFileStore content)
    {
        var library = new Dictionary<string, Instrument>();
        Instrument? current = null;
        foreach (var line in SourceLine.ReadAll(content, LibraryPath))
        {
            if (line.Keyword != "instrument") (current ?? throw line.Fault("name an instrument first")).Read(line);
            else if (!library.TryAdd(line.Word(1), current = new Instrument())) throw line.Fault("the name is taken");
        }

        return library;
    }

    private void Read(SourceLine line)
    {
        switch (line.Keyword)
        {
            case "partial": Layers.Add(ReadLayer(line)); break;
            case "noise": Layers.Add(ReadLayer(line) with { NoiseWidth = line.Number(4, 0.01f, 2) }); break;
            case "harmonics": AddHarmonics(line); break;
            case "attack": Attack = line.Number(1, 0.001f, 5); break;
            case "release": Release = line.Number(1, 0.005f, 5); break;
            case "swell": Swell = line.Contour(1, 0, 1); break;
            case "vibrato": Vibrato = new(line.Number(1, 0, 100), line.Number(2, 0, 12)); break;
            case "tremolo": Tremolo = new(line.Number(1, 0, 100), line.Number(2, 0, 1)); break;
            case "formant":
                Formants.Add(new(line.Number(1, 0, 10), line.Number(2, 10, 5000), line.Contour(3, 50, 10000)));
                break;
            default: throw line.Fault($"an instrument has no \"{line.Keyword}\"");
        }
    }

    private static Layer ReadLayer(SourceLine line) =>
        new(line.Number(1, 0.1f, 64), line.Number(2, 0, 10), line.Number(3, 0.001f, Longest));

    private void AddHarmonics(SourceLine line)
    {
        var (count, falloff, decay) = (line.Number(1, 1, 64), line.Number(2, 0, 6), line.Number(3, 0.001f, Longest));
        for (var n = 1; n <= count; n++) Layers.Add(new Layer(n, MathF.Pow(n, -falloff), decay / n));
    }

    /// <param name="Decay">The seconds in which it falls to 1/e.</param>
    /// <param name="NoiseWidth">0 for a sine; otherwise the band's width as a share of its frequency.</param>
    public readonly record struct Layer(float Ratio, float Gain, float Decay, float NoiseWidth = 0);

    /// <summary>A resonance of a mouth, in hertz. It moves through the note, whatever the pitch does.</summary>
    public readonly record struct Formant(float Gain, float Width, Contour Centre);

    public readonly record struct Wobble(float Hertz, float Depth)
    {
        public float At(float seconds) => Depth * MathF.Sin(MathF.Tau * Hertz * seconds);
    }
}
