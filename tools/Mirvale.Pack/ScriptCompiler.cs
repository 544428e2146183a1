/*
 * Translates script lines into action elements under one root. Compile hands each line's words to
 * Apply, whose patterns pick a method, and Add appends the results, so the actions keep the order
 * of the lines. Lines depend on earlier ones: _cats and _speaker remember who stands where and who
 * talks, and _isLimited whether the next move is already restricted. This state and the root are
 * not reset, so each script needs its own instance.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Cell = (int X, int Y);

namespace Mirvale.Pack;

/// <summary>Turns the lines of a level's script section into the actions that the game runs.</summary>
/// <param name="place">Gives the document's text for a cell of the drawing, or null where there is no cell.</param>
public sealed partial class ScriptCompiler(Func<Cell, string?> place)
{
    /// <summary>
    /// The position in this list is the corner's number in the document. Leave finds the other
    /// corner as 1 - corner, which holds only for two.
    /// </summary>
    private static readonly string[] Corners = ["left", "right"];
    /// <summary>
    /// The first coat is the one that Say uses for an empty corner.
    /// </summary>
    private static readonly string[] Coats = ["ginger", "grey", "black", "cream", "chocolate", "lilac"];
    private static readonly string[] Poses = ["calm", "happy", "wink", "amazed", "keen"];
    private static readonly string[] Colors = ["red", "green", "blue", "yellow", "purple", "orange"];
    /// <summary>
    /// The position is written as the looping value: loop 0, back 1, round 2.
    /// </summary>
    private static readonly string[] Loops = ["loop", "back", "round"];
    private static readonly string[] Options = ["no-boosters", "no-hints", "lasting"];

    private const int FarthestCell = 999;

    private readonly XElement _script = new("actions");

    /// <summary>The coat and the pose of the cat in each corner.</summary>
    private readonly (string Coat, string Pose)?[] _cats = new (string, string)?[Corners.Length];

    /// <summary>
    /// The corner that the next "say" belongs to: the left one at first, then wherever a cat last
    /// entered or was left standing.
    /// </summary>
    private int _speaker;

    /// <summary>Whether an "only" has been given since the last move.</summary>
    private bool _isLimited;

    /// <exception cref="LevelSourceException">A line has a mistake.</exception>
    public XElement Compile(IEnumerable<(int Number, string[] Words)> lines)
    {
        foreach (var (number, words) in lines)
        {
            try
            {
                Apply(words);
            }
            catch (FormatException mistake)
            {
                throw new LevelSourceException(number, mistake.Message);
            }
        }
        return _script;
    }

    [GeneratedRegex(@"^\((\d+),(\d+)\)(?:-\((\d+),(\d+)\))?$")]
    private static partial Regex CellOrRange();

    private static int OneOf(string[] choices, string word) => Array.IndexOf(choices, word) is >= 0 and var index
        ? index
        : throw new FormatException($"\"{word}\" should be one of: {string.Join(", ", choices)}.");

    private static string Capitalised(string[] choices, string word) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(choices[OneOf(choices, word)]);

    /// <summary>
    /// Counts in the direction given, so 3 to 1 yields 3, 2, 1. Equal ends have a sign of 0 and
    /// yield one number.
    /// </summary>
    private static IEnumerable<int> Span(int from, int to) =>
        Enumerable.Range(0, Math.Abs(to - from) + 1).Select(step => from + step * Math.Sign(to - from));

    private void Apply(string[] words)
    {
        // The first match wins, so the fixed words such as "off" must stand before the patterns
        // that take any word as a cell.
        switch (words)
        {
            case ["script", var group, .. var options]: Settings(group, options); break;
            case ["say", var key]: Say(key); break;
            case ["say", var key, var pose]: Say(key, pose); break;
            case ["show", var key, _, ..]: Show(key, words[2..]); break;
            case ["teach", var key, _, ..]: Move(words[2..], key); break;
            case ["move", _, ..]: Move(words[1..]); break;
            case ["hand", "off"]: Add("Helper"); break;
            // The cells may be missing, as in "hand loop"; Slots then refuses the line.
            case ["hand", .. var cells, "loop" or "back" or "round"]: Hand(cells, words[^1]); break;
            case ["hand", _, ..]: Hand(words[1..]); break;
            case ["highlight", "off"]: Add("HighlightSlots"); break;
            case ["highlight", _, ..]: Highlight(words[1..]); break;
            case ["only", _, ..]: Only(words[1..]); break;
            case ["wait-move"]: WaitForMove(skip: false); break;
            case ["wait-move", "quick"]: WaitForMove(skip: true); break;
            case ["wait", var time]: Add("Delay").SetValue(float.Parse(time, CultureInfo.InvariantCulture)); break;
            case ["enter", var corner, var coat]: Enter(OneOf(Corners, corner), coat, Poses[0]); break;
            case ["leave", var corner]: Leave(OneOf(Corners, corner)); break;
            case ["piece", var template, var color, _, ..]:
                Add("AddChip", ("prefab", template), ("color", Capitalised(Colors, color)), Slots(words[3..]));
                break;
            case ["bomb", var template, _, ..]: Add("AddBomb", ("prefab", template), Slots(words[2..])); break;
            default: throw new FormatException($"\"{string.Join(' ', words)}\" is not a line that a script can have.");
        }
    }

    private void Settings(string group, string[] options)
    {
        // Called only for its exception, which stops a misspelt option from being silently
        // ignored.
        foreach (var option in options) OneOf(Options, option);
        // Options switch things off: each setting is 1 unless its option is named.
        int Unless(string option) => options.Contains(option) ? 0 : 1;
        Add("Settings", ("keyPath", group), ("mBooster", Unless("no-boosters")), ("sBooster", Unless("no-boosters")),
            ("hints", Unless("no-hints")), ("rollback", Unless("lasting")));
    }

    private void Say(string key, string pose = "calm")
    {
        // Keeps the coat of the cat in the speaking corner. A "say" without a pose brings a happy
        // cat back to calm, which adds a Character action before the words.
        Enter(_speaker, _cats[_speaker]?.Coat ?? Coats[0], pose);
        Add("Say", ("corner", _speaker), ("localized", 1), ("key", key));
    }

    private void Enter(int corner, string coat, string pose)
    {
        // Set before the early return, so that entering a cat that already stands there still
        // makes it the speaker.
        _speaker = corner;
        if (_cats[corner] == (coat, pose)) return;
        _cats[corner] = (coat, Poses[OneOf(Poses, pose)]);
        Add("Character", ("prefab", Capitalised(Coats, coat) + "Cat"), ("corner", corner), ("pose", pose));
    }

    private void Leave(int corner)
    {
        _cats[corner] = null;
        // If the other corner is empty the speaker stays, and the next "say" brings a ginger cat
        // into the corner just left.
        if (_cats[1 - corner] is not null) _speaker = 1 - corner;
        Add("Character", ("corner", corner), ("type", 1));
    }

    private void Show(string key, string[] cells)
    {
        Highlight(cells);
        Say(key);
        Add("HighlightSlots");
    }

    private void Move(string[] words, string? key = null)
    {
        // Cells after "with" are only highlighted. In "move (1,1) (1,2) with (1,3)" all three
        // light up, but the hand and the limit get the first two.
        string[] cells = [.. words.TakeWhile(word => word != "with")];
        Highlight([.. words.Where(word => word != "with")]);
        if (key is not null) Say(key);
        Hand(cells);
        // Must come before WaitForMove, which would otherwise switch the limit off for this move.
        Only(cells);
        WaitForMove(skip: false);
    }

    private void Hand(string[] cells, string loop = "loop") =>
        Add("Helper", Slots(cells), ("looping", OneOf(Loops, loop)));

    private void Highlight(string[] cells) => Add("HighlightSlots", Slots(cells));

    private void Only(string[] cells)
    {
        _isLimited = true;
        Add("LimitInteraction", Slots(cells));
    }

    // The board is closed again behind the move, so that the next lesson finds it as this one left it.
    private void WaitForMove(bool skip)
    {
        // Without an "only" the limit is switched off for the move; after one, this would undo it.
        if (!_isLimited) Add("LimitInteraction", ("disable", 1));
        Add("WaitNextMove", ("skip", skip ? 1 : 0));
        Add("LimitInteraction");
        // An "only" serves a single move, so the next wait starts afresh.
        _isLimited = false;
    }

    private (string, object) Slots(string[] words) => words.Length > 0
        ? ("slots", string.Join(';', words.SelectMany(CellsOf)))
        : throw new FormatException("This line names no cell.");

    /// <summary>A row or column number; one far beyond any board would make a range without end.</summary>
    private static int Coordinate(string digits) => int.TryParse(digits, out var number) && number <= FarthestCell
        ? number
        : throw new FormatException($"{digits} lies beyond any board.");

    private List<string> CellsOf(string word)
    {
        if (CellOrRange().Match(word) is not { Success: true } match)
            throw new FormatException($"\"{word}\" should be a cell such as (1,2) or a range such as (1,2)-(3,2).");

        // A cell gives two numbers and a range four, so counting from the end makes one cell a
        // range to itself: (2,3) spans x 2 to 2 and y 3 to 3, while (1,2)-(3,2) spans x 1 to 3.
        int[] ends = [.. match.Groups.Values.Skip(1).Where(end => end.Success).Select(end => Coordinate(end.Value))];
        // Goes row by row. OfType drops the nulls that place gives for holes, so a range may cross
        // them and is refused only when no cell is left.
        var cells = Span(ends[1], ends[^1]).SelectMany(y => Span(ends[0], ends[^2]).Select(x => place((x, y))))
            .OfType<string>().ToList();
        return cells.Count > 0 ? cells : throw new FormatException($"The board has no cell at {word}.");
    }

    /// <summary>
    /// Returns the element that it appended, so that "wait" can put its time inside as text.
    /// </summary>
    private XElement Add(string action, params (string Name, object Value)[] settings)
    {
        var xml = new XElement("Action" + action, settings.Select(pair => new XAttribute(pair.Name, pair.Value)));
        _script.Add(xml);
        return xml;
    }
}
