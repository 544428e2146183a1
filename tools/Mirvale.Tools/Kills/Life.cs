using System.Globalization;

namespace Mirvale.Tools;

/// <summary>The saved balances at the end of one frame, as the errands logged them, and when.</summary>
public sealed record Balances(DateTime At, string Text)
{
    private Dictionary<string, string> Values => field ??= Text.Split(' ')
        .Select(pair => pair.Split('='))
        .ToDictionary(pair => pair[0], pair => pair[^1]);

    public int this[string name] =>
        int.TryParse(Values.GetValueOrDefault(name), CultureInfo.InvariantCulture, out var number) ? number : 0;

    public bool IsFresh => this["fresh"] == 1;

    public bool Holds(Balances other) => Text == other.Text;
}

/// <summary>What one run of the real game logged between its start and the kill.</summary>
public sealed class Life
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    public List<Balances> Records { get; } = [];

    /// <summary>The prices shown on the tasks that were pressed, in order.</summary>
    public List<(DateTime At, int Price)> Prices { get; } = [];

    public List<string> Problems { get; } = [];

    public bool LoadedGoodCopy { get; private set; }

    public DateTime KilledAt { get; set; }

    /// <summary>The balances as this run found them on the disk.</summary>
    public Balances? Loaded => Records.FirstOrDefault();

    public static Life Read(IEnumerable<string> lines)
    {
        var life = new Life();
        foreach (var line in lines) life.Take(line);
        return life;
    }

    /// <summary>The price of the task pressed last before a moment.</summary>
    public int? PriceBefore(DateTime moment) =>
        Prices.FindLast(price => price.At <= moment) is { At: var at, Price: var price } && at != default
            ? price
            : null;

    private void Take(string line)
    {
        // A kill can cut the last line short.
        if (line.Length < TimeFormat.Length || !DateTime.TryParseExact(line[..TimeFormat.Length], TimeFormat,
                CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var at))
            return;

        var text = line[(TimeFormat.Length + 1)..];
        if (text.StartsWith("[Info] ", StringComparison.Ordinal)) text = text["[Info] ".Length..];
        else if (text.StartsWith("[Error]", StringComparison.Ordinal)
            || text.StartsWith("[Exception]", StringComparison.Ordinal))
            Problems.Add(text);

        if (text.Contains("The last good copy of the save was loaded", StringComparison.Ordinal)) LoadedGoodCopy = true;
        if (text.StartsWith(Board.Errands.RecordPrefix, StringComparison.Ordinal) && IsWhole(text))
            Records.Add(new Balances(at, text[Board.Errands.RecordPrefix.Length..]));
        else if (text.StartsWith(Board.Errands.PricePrefix, StringComparison.Ordinal)
            && int.TryParse(text[Board.Errands.PricePrefix.Length..], out var price))
            Prices.Add((at, price));
    }

    private static bool IsWhole(string record) => record.Contains(" fresh=", StringComparison.Ordinal)
        && char.IsAsciiDigit(record[^1]);
}
