using System.Text;
using System.Text.RegularExpressions;

namespace Mirvale.Tests;

/// <summary>
/// Reads the game's sources for the terms that they ask for by name: a literal, a choice between literals or a named
/// constant given to <c>Term</c>, <c>SetTerm</c>, <c>.Term =</c>, a <c>Translate</c> of the game's, or the phrase
/// table's indexer. A key glued together at run time is not read here; <see cref="UsedTerms"/> lists those itself.
/// </summary>
internal static partial class SourceTerms
{
    private const string GameSources = "src/Mirvale.Game";

    /// <summary>Each term, and each key of the phrase table, with the first place that asks for it.</summary>
    public static (Dictionary<string, string> Terms, Dictionary<string, string> Phrases) Find()
    {
        var files = Directory.EnumerateFiles(Path.Combine(RepositoryRoot, GameSources), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (Name: Path.GetRelativePath(RepositoryRoot, file), Text: WithoutComments(File.ReadAllText(file))))
            .ToList();
        var constants = files.SelectMany(file => Constant.Matches(file.Text))
            .ToLookup(match => match.Groups["name"].Value, match => match.Groups["value"].Value);

        (Dictionary<string, string> Terms, Dictionary<string, string> Phrases) found = ([], []);
        foreach (var (name, text) in files)
        {
            foreach (Match call in Asking.Matches(text))
            {
                var table = call.Groups["phrase"].Success ? found.Phrases : found.Terms;
                foreach (var term in TermsIn(FirstArgument(text, call.Index + call.Length), constants))
                    table.TryAdd(term, $"{name}:{LineOf(text, call.Index)}");
            }
        }
        return found;
    }

    /// <summary>The folder that holds the solution, found upwards from the running tests.</summary>
    public static string RepositoryRoot => field ??= FindRoot();

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Mirvale.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("The tests run outside the repository, so its sources cannot be read.");
    }

    // Calls that give a term as their first argument, and lists of the phrases that a part of the game needs.
    // "canvas.Translate" moves things and is left out.
    [GeneratedRegex(@"(?<!\w)(?:Term|SetTerm)\s*\(|(?<!\w)Term\s*=(?![=>])|(?:Localization|DynamicText|instance\?)\.Translate\s*\(|(?<phrase>(?:LocalizationAssistant\.main|Phrases)\[|RequriedLocalizationKeys\(\)\s*=>)")]
    private static partial Regex Asking { get; }

    [GeneratedRegex(@"\b(?:const|static readonly) string (?<name>\w+)\s*=\s*""(?<value>[^""\\]*)""")]
    private static partial Regex Constant { get; }

    [GeneratedRegex(@"""(?<value>[^""\\]*)""")]
    private static partial Regex Literal { get; }

    // Only names that say they hold a term or a key, so that a property such as "Name" is not taken for one.
    [GeneratedRegex(@"(?<![\w""])[A-Za-z_]\w*(?:Term|Key)\b(?![""(])", RegexOptions.IgnoreCase)]
    private static partial Regex Identifier { get; }

    [GeneratedRegex(@"\$""(?:[^""{}\\]|\\.|\{[^{}]*\})*""")]
    private static partial Regex Interpolated { get; }

    [GeneratedRegex(@"[\w.]+\s*\([^()]*\)")]
    private static partial Regex Call { get; }

    [GeneratedRegex(@"(?:""[^""\\]*""|[\w.]+)\s*\+\s*(?:""[^""\\]*""|[\w.]+)")]
    private static partial Regex Glued { get; }

    [GeneratedRegex(@"^[ \t]*//.*$", RegexOptions.Multiline)]
    private static partial Regex CommentLine { get; }

    private static string WithoutComments(string text) => CommentLine.Replace(text, "");

    private static int LineOf(string text, int index) => text.AsSpan(0, index).Count('\n') + 1;

    /// <summary>
    /// Every literal and every constant named as a term or key, such as <c>a ? "x" : "y"</c> or
    /// <c>EventButton.PlayTerm</c>. What is glued together with + or an interpolation, and what is handed to another
    /// call first, is a key built at run time and gives nothing.
    /// </summary>
    private static IEnumerable<string> TermsIn(string argument, ILookup<string, string> constants)
    {
        var plain = Interpolated.Replace(argument, "");
        for (var before = ""; before != plain;) (before, plain) = (plain, Call.Replace(plain, ""));
        plain = Glued.Replace(plain, "");
        return Literal.Matches(plain).Select(match => match.Groups["value"].Value)
            .Concat(Identifier.Matches(Literal.Replace(plain, "\"\"")).SelectMany(match => constants[match.Value]))
            .Where(term => term.Length > 0);
    }

    /// <summary>The text up to the first comma or closing bracket outside brackets and strings.</summary>
    private static string FirstArgument(string text, int start)
    {
        var argument = new StringBuilder();
        var depth = 0;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '"')
            {
                var end = text.IndexOf('"', i + 1);
                while (end > 0 && text[end - 1] == '\\') end = text.IndexOf('"', end + 1);
                if (end < 0) break;
                argument.Append(text, i, end - i + 1);
                i = end;
                continue;
            }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}' && depth-- == 0) break;
            else if (c is ',' or ';' && depth == 0) break;
            argument.Append(c);
        }
        return argument.ToString();
    }
}
