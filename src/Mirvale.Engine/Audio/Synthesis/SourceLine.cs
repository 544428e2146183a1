using System.Globalization;

namespace Mirvale.Engine;

/// <summary>The words of one line of a sound's source, and where it stands, for the error messages.</summary>
internal sealed record SourceLine(string Path, int LineNumber, string[] Words)
{
    public string Keyword => Words[0];

    /// <summary>The lines that say something. A comment begins at a word that starts with "#".</summary>
    public static List<SourceLine> ReadAll(IFileStore content, string path)
    {
        var text = content.ReadText(path) ?? throw new InvalidDataException($"{path}: there is no such file.");
        return [.. text.Split('\n')
            .Select((line, index) => new SourceLine(path, index + 1, WordsOf(line)))
            .Where(line => line.Words.Length > 0)];
    }

    public InvalidDataException Fault(string problem) => new($"{Path}, line {LineNumber}: {problem}.");

    public string Word(int index) =>
        index < Words.Length ? Words[index] : throw Fault($"something is missing after \"{Words[^1]}\"");

    public float Number(int index, float min, float max) => Number(Word(index), min, max);

    public float Number(string word, float min, float max) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw Fault($"\"{word}\" is not a number from {min} to {max}");

    /// <summary>The rest of the line, which must hold at least one number.</summary>
    public Contour Contour(int from, float min, float max) =>
        new([Number(from, min, max), .. Words.Skip(from + 1).Select(word => Number(word, min, max))]);

    private static string[] WordsOf(string line) =>
        [.. line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#')];
}
