/*
 * Turns the words of a source line into steps, each with its start counted from the beginning of
 * the phrase. The running length and the last note length outlive a call, so several lines can
 * continue one phrase. Patterns are copied in as shifted steps, and a faulty word throws.
 */
namespace Mirvale.Engine;

/// <summary>A run of notes, chords and rests, measured in beats.</summary>
internal sealed class Phrase
{
    /// <summary>How far a sum of lengths such as thirds of a beat may miss a whole number.</summary>
    private const double Slack = 0.01;

    private const float AccentGain = 1.4f;
    private const float SoftGain = 0.55f;

    // Each letter stands at its distance in semitones from C.
    private const string Letters = "C D EF G A B";

    private float _noteBeats = 1;

    public List<Step> Steps { get; } = [];
    public double Beats { get; private set; }

    /// <summary>
    /// Measures the distance to the nearest multiple, so 3.999 beats still fill bars of 4.
    /// </summary>
    public static bool Divides(double part, double whole) => Math.Abs(Math.IEEERemainder(whole, part)) < Slack;

    public void Append(SourceLine line, int firstWord, float barBeats, Dictionary<string, Phrase> patterns)
    {
        foreach (var word in line.Words.Skip(firstWord))
        {
            if (word == "|")
            {
                if (!Divides(barBeats, Beats)) throw line.Fault($"a bar line falls {Beats % barBeats:0.##} into a bar");
                continue;
            }

            var (item, times) = SplitAt('*', word);
            for (var left = times is null ? 1 : line.Number(times, 1, 256); left >= 1; left--)
            {
                if (!item.StartsWith('@')) AppendStep(line, item);
                else if (patterns.TryGetValue(item[1..], out var pattern)) AppendPattern(pattern);
                else throw line.Fault($"there is no pattern \"{item[1..]}\"");
            }
        }
    }

    private void AppendPattern(Phrase pattern)
    {
        // The starts are worked out before the phrase grows. The pattern's note lengths do not
        // carry over to the words after it.
        Steps.AddRange([.. pattern.Steps.Select(step => step with { Start = Beats + step.Start })]);
        Beats += pattern.Beats;
    }

    private void AppendStep(SourceLine line, string word)
    {
        var gain = word.EndsWith('!') ? AccentGain : word.EndsWith('?') ? SoftGain : 1;
        var (chord, length) = SplitAt(':', word.TrimEnd('!', '?'));
        // A length holds until the next one is given, rests included: in "C4:0.5 D4" both notes
        // last half a beat.
        if (length is not null) _noteBeats = line.Number(length, 0.005f, 64);
        // A rest adds no step but still moves the time on.
        if (chord != "-")
            Steps.Add(new Step(Beats, _noteBeats, gain, [.. chord.Split('+').Select(note => ReadGlide(line, note))]));
        Beats += _noteBeats;
    }

    private static Contour ReadGlide(SourceLine line, string glide) =>
        new([.. glide.Split('>').Select(note => ReadPitch(line, note))]);

    private static float ReadPitch(SourceLine line, string note)
    {
        if (note is not ([>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9']))
            throw line.Fault($"\"{note}\" is not a note such as C4, F#5 or Bb3");
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // Twelve semitones to an octave, with C4 at 60: A4 is 60 + 9 = 69, and Bb3 is 48 + 11 - 1
        // = 58.
        return 12 * (note[^1] - '0' + 1) + Letters.IndexOf(note[0]) + accidental;
    }

    private static (string Before, string? After) SplitAt(char mark, string word) =>
        word.IndexOf(mark) is >= 0 and var at ? (word[..at], word[(at + 1)..]) : (word, null);

    public readonly record struct Step(double Start, float Beats, float Gain, Contour[] Chord);
}
