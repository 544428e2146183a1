/*
 * Builds a score in two passes. The first takes the lines in order, collecting settings, tracks,
 * patterns and sections, so a name must be defined before a line uses it. The second, in Arrange,
 * lays the sections end to end in beats and turns each step into notes with a frame and a tone.
 * Tempo and swing are only used in that second pass, so their last values hold for the whole
 * sound, while the bar length applies to the lines that follow it.
 */
namespace Mirvale.Engine;

/// <summary>Reads a .sound file, as content/Audio/README.md describes it.</summary>
internal sealed class ScoreReader
{
    private readonly Dictionary<string, Instrument> _instruments;
    private readonly Dictionary<string, Track> _tracks = [];
    private readonly Dictionary<string, Phrase> _patterns = [];
    private readonly Dictionary<string, Section> _sections = [];
    private readonly List<Section> _order = [];
    private readonly Section _opening = new(Heading: null);
    private readonly Score _score;
    /// <summary>
    /// The section that track lines write into: the opening until the first section line, then the
    /// latest one.
    /// </summary>
    private Section _section;
    private float _tempo = 60;
    private float _barBeats = 4;
    private float _swing = 0.5f;

    private ScoreReader(IFileStore content, string path)
    {
        _instruments = Instrument.ReadLibrary(content);
        _score = new Score(path);
        _section = _opening;
    }

    /// <exception cref="InvalidDataException">Names the file, the line and what is wrong there.</exception>
    public static Score Read(IFileStore content, string path)
    {
        var lines = SourceLine.ReadAll(content, path);
        var reader = new ScoreReader(content, path);
        foreach (var line in lines) reader.Read(line);
        return reader.Arrange();
    }

    private void Read(SourceLine line)
    {
        switch (line.Keyword)
        {
            case "tempo": _tempo = line.Number(1, 20, 400); break;
            case "bar": _barBeats = line.Number(1, 1, 16); break;
            case "swing": _swing = line.Number(1, 0.5f, 0.75f); break;
            case "loop": _score.Loops = true; break;
            case "loudness": _score.Loudness = line.Number(1, -60, -6); break;
            case "reverb": _score.Reverb = line.Number(1, 0, 1); break;
            case "track": Define(_tracks, line, ReadTrack(line)); break;
            case "section": Define(_sections, line, _section = new Section(line)); break;
            case "pattern":
                var pattern = new Phrase();
                pattern.Append(line, 2, _barBeats, _patterns);
                // Defined only after its words are read, so a pattern can use earlier patterns but
                // never itself.
                Define(_patterns, line, pattern);
                break;
            case "order":
                _order.AddRange(line.Words.Skip(1).Select(name => Find(_sections, "section", name, line)));
                break;
            case [.. var name, ':']:
                var track = Find(_tracks, "track", name, line);
                // The first line of a track in a section creates its phrase; later ones continue
                // it, so a part may be spread over several lines.
                _section.Parts.TryAdd(track, new Phrase());
                _section.Parts[track].Append(line, 1, _barBeats, _patterns);
                break;
            default: throw line.Fault($"\"{line.Keyword}\" is neither a setting nor a track's name with a colon");
        }
    }

    private Track ReadTrack(SourceLine line)
    {
        var track = new Track(line.Word(1), Find(_instruments, "instrument", line.Word(2), line));
        // Options come as pairs of a name and a value after the track's name and instrument; if
        // one is repeated, the last counts.
        for (var i = 3; i < line.Words.Length; i += 2)
        {
            track = line.Words[i] switch
            {
                "level" => track with { Gain = Score.FromDecibels(line.Number(i + 1, -60, 20)) },
                "pan" => track with { Pan = line.Number(i + 1, -1, 1) },
                "octave" => track with { Semitones = 12 * line.Number(i + 1, -4, 4) },
                "strum" => track with { Strum = line.Number(i + 1, 0, 1) },
                var option => throw line.Fault($"a track has no \"{option}\""),
            };
        }

        return track;
    }

    private Score Arrange()
    {
        // Without an order line, each section plays once as defined. With one, sections it leaves
        // out stay silent, and the opening still comes first.
        if (_order.Count == 0) _order.AddRange(_sections.Values);
        var beat = 0.0;
        foreach (var section in _order.Prepend(_opening).Where(section => section.Parts.Count > 0))
        {
            // The longest part sets the section's length, and shorter ones repeat to fill it: 4
            // beats in a section of 16 are placed four times, at 0, 4, 8 and 12.
            var beats = section.Parts.Values.Max(phrase => phrase.Beats);
            foreach (var (track, phrase) in section.Parts)
            {
                for (var turn = 0; turn < section.TurnsOf(track, beats); turn++)
                    Place(track, phrase, beat + turn * phrase.Beats);
            }

            beat += beats;
        }

        _score.WrittenFrames = FrameOf(beat);
        // A score needs at least one note, since its length is found from the note that ends last.
        return _score.Notes.Count > 0 ? _score : throw new InvalidDataException($"{_score.Path}: there are no notes.");
    }

    private void Place(Track track, Phrase phrase, double firstBeat)
    {
        foreach (var step in phrase.Steps)
        {
            // Both ends are swung by their place in the whole sound, so a note's length changes
            // along with its start.
            var (start, end) = (Swung(firstBeat + step.Start), Swung(firstBeat + step.Start + step.Beats));
            // Rounding to milliseconds gives equal lengths to notes that differ only by
            // floating-point error, which matters because the score groups its notes by tone.
            var seconds = (float)Math.Round((end - start) * 60 / _tempo, 3);
            foreach (var (index, pitch) in step.Chord.Index())
            {
                var shifted = new Contour([.. pitch.Points.Select(point => point + track.Semitones)]);
                var tone = new Tone(track.Instrument, shifted, Math.Max(seconds, 0.001f));
                // Each further note of a chord starts later by the strum, in seconds: at 0.02 the
                // third comes 0.04 seconds after the first. The lengths stay the same.
                var frame = FrameOf(start) + (int)(index * track.Strum * AudioMixer.SampleRate);
                _score.Notes.Add(new(tone, frame, track.Gain * step.Gain, track.Pan));
            }
        }
    }

    /// <summary>Stretches the first half of each beat at the cost of the second.</summary>
    private double Swung(double beat)
    {
        var within = beat - Math.Floor(beat);
        // The shift is greatest at half a beat, which lands on the swing value itself: at 0.75,
        // beat 2.5 moves to 2.75 and 2.25 to 2.375. Whole beats stay put, and 0.5 changes nothing.
        // Up to 0.75 later beats also stay later, so no length turns negative.
        return beat + (2 * _swing - 1) * Math.Min(within, 1 - within);
    }

    /// <summary>
    /// Counted from the start of the sound rather than from the note before, so rounding errors do
    /// not add up.
    /// </summary>
    private int FrameOf(double beat) => (int)Math.Round(beat * 60 / _tempo * AudioMixer.SampleRate);

    private static void Define<T>(Dictionary<string, T> known, SourceLine line, T item)
    {
        if (!known.TryAdd(line.Word(1), item)) throw line.Fault($"there already is a {line.Keyword} of that name");
    }

    private static T Find<T>(Dictionary<string, T> known, string kind, string name, SourceLine line) =>
        known.TryGetValue(name, out var item) ? item : throw line.Fault($"there is no {kind} \"{name}\"");

    private sealed record Track(
        string Name, Instrument Instrument, float Gain = 1, float Pan = 0, float Semitones = 0, float Strum = 0);

    /// <param name="Heading">Null for the notes before the first section, where nothing repeats.</param>
    private sealed record Section(SourceLine? Heading)
    {
        public Dictionary<Track, Phrase> Parts { get; } = [];

        /// <summary>How often a track's notes are played to fill the section.</summary>
        public int TurnsOf(Track track, double sectionBeats)
        {
            var beats = Parts[track].Beats;
            // An empty part has nothing to repeat and must not reach the division below.
            if (Heading is null || beats == 0) return 1;
            // A part must fit a whole number of times: 6 beats in a section of 16 are a fault,
            // reported at the section's heading.
            return Phrase.Divides(beats, sectionBeats)
                ? (int)Math.Round(sectionBeats / beats)
                : throw Heading.Fault($"the {beats:0.##} beats of \"{track.Name}\" do not go into {sectionBeats:0.##}");
        }
    }
}
