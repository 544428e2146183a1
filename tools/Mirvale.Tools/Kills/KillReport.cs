namespace Mirvale.Tools;

/// <summary>
/// Holds each run of the game that was killed against what the next run loaded. A run must load balances that the
/// killed one really had, lose only what changed in its last second, and keep the books: the coins at the start, plus
/// every payout, less every price, are the coins at the end, and each step pays or costs what it should.
/// </summary>
public sealed class KillReport
{
    /// <summary>What a player may lose to a kill: the changes of the last second before it.</summary>
    public const double MostSecondsLost = 1;

    private const int CoinsPerWin = 1;

    private readonly List<string> _faults = [];

    public KillReport(IReadOnlyList<Life> lives)
    {
        Life? reference = null;
        List<Balances> kept = [];
        foreach (var life in lives)
        {
            _faults.AddRange(life.Problems);
            if (reference is not null) kept.AddRange(Compare(reference, life));
            if (life.Loaded is null) continue;
            RecoveredLoads += life.LoadedGoodCopy ? 1 : 0;
            reference = life;
        }
        if (reference is not null) kept.AddRange(reference.Records);
        Restarts = Math.Max(0, lives.Count - 1);
        RestartsThatLoaded = lives.Skip(1).Count(life => life.Loaded is not null);
        KeepBooks(kept, lives);
    }

    public int Restarts { get; }
    public int RestartsThatLoaded { get; }
    public int RecoveredLoads { get; }
    public double LargestLossSeconds { get; private set; }
    public int Losses { get; private set; }

    /// <summary>Restarts that began afresh because the first level had not been opened yet.</summary>
    public int FreshStarts { get; private set; }
    public int TornLoads { get; private set; }
    public int LedgerMismatches { get; private set; }
    public int StartCoins { get; private set; }
    public int Payouts { get; private set; }
    public int Prices { get; private set; }
    public int EndCoins { get; private set; }
    public int Wins { get; private set; }
    public int Purchases { get; private set; }
    public int Claims { get; private set; }

    public IReadOnlyList<string> Faults => _faults;

    public bool IsClean => _faults.Count == 0;

    /// <summary>The killed run's records up to the one that the next run loaded; the rest was lost.</summary>
    private List<Balances> Compare(Life killed, Life next)
    {
        if (next.Loaded is not { } loaded) return [];
        var index = killed.Records.FindLastIndex(record => record.Holds(loaded));
        if (index < 0)
        {
            TornLoads++;
            _faults.Add($"A run loaded balances that the killed run never had: {loaded.Text}");
            return [.. killed.Records];
        }

        // Until the first level has been opened, every start is a fresh one on purpose.
        if (index < killed.Records.Count - 1 && loaded.IsFresh && killed.Records[index + 1].IsFresh)
        {
            FreshStarts++;
        }
        else if (index < killed.Records.Count - 1)
        {
            var lost = (killed.KilledAt - killed.Records[index + 1].At).TotalSeconds;
            LargestLossSeconds = Math.Max(LargestLossSeconds, lost);
            Losses++;
            if (lost > MostSecondsLost)
                _faults.Add($"{lost:0.000} s were lost: {killed.Records[index + 1].Text} became {loaded.Text} again");
        }
        return killed.Records[..index];
    }

    private void KeepBooks(List<Balances> history, IReadOnlyList<Life> lives)
    {
        var books = history.SkipWhile(record => record.IsFresh).ToList();
        if (books.Count == 0) return;
        (StartCoins, EndCoins) = (books[0]["coins"], books[^1]["coins"]);
        for (var i = 1; i < books.Count; i++) Book(books[i - 1], books[i], lives);

        if (StartCoins + Payouts - Prices != EndCoins)
            Mismatch($"{StartCoins} coins + {Payouts} paid out - {Prices} spent is not the {EndCoins} at the end");
    }

    private void Book(Balances before, Balances after, IReadOnlyList<Life> lives)
    {
        int Change(string name) => after[name] - before[name];

        var (wins, bought) = (Change("level"), Change("tasks") + Change("cats"));
        var claims = Change("chests") + (after["daily"] != before["daily"] ? 1 : 0);
        if (wins is < 0 or > 1 || bought is < 0 or > 1 || claims is < 0 or > 1)
        {
            Mismatch($"more than one thing at once, or one undone: {before.Text} became {after.Text}");
            return;
        }

        var price = 0;
        if (bought == 1)
        {
            var shown = lives.Select(life => life.PriceBefore(after.At)).LastOrDefault(found => found is not null);
            if (shown is null) Mismatch($"a purchase without a price shown: {after.Text}");
            price = shown ?? 0;
        }

        var expected = wins * CoinsPerWin - price;
        var coins = Change("coins");
        if (claims == 0 && coins != expected || coins < expected)
        {
            var due = claims > 0 ? $"at least {expected}" : $"{expected}";
            Mismatch($"{coins} coins where {due} were due: {before.Text} became {after.Text}");
        }
        if (Change("chests") == 1 && Change("gems") <= 0) Mismatch($"a chest that paid no gems: {after.Text}");

        Payouts += wins * CoinsPerWin + Math.Max(0, coins - expected) * claims;
        Prices += price;
        (Wins, Purchases, Claims) = (Wins + wins, Purchases + bought, Claims + claims);
    }

    private void Mismatch(string what)
    {
        LedgerMismatches++;
        _faults.Add("The books do not balance: " + what);
    }
}
