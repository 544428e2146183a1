namespace Mirvale.Tools;

/// <summary>One walk through some screens, from a boot of the game.</summary>
public sealed record Tour(string Name, Action<Album> Walk);

/// <summary>What a <see cref="Tour"/> boots the game with and puts its pictures into.</summary>
public sealed class Album(string folder, GameSetup setup, GameLanguage language, Func<string, bool> wanted)
{
    private const float TimeToSettle = 0.6f;

    private GameDriver? _game;
    private string _tour = "";

    public GameSetup Setup => setup;
    public List<string> Files { get; } = [];
    public List<string> Failures { get; } = [];

    /// <summary>Each label that overflowed in a shot, named by the shot.</summary>
    public List<string> Overflowing { get; } = [];

    /// <summary>Closes the game that is running, if any, and boots it in the album's language.</summary>
    public GameDriver Boot(GameSetup variant)
    {
        Close();
        _game = variant.Boot();
        Languages.Choose(language);
        return _game;
    }

    /// <summary>Lets the screen settle, then saves it.</summary>
    public void Snap(string stop, float after = TimeToSettle)
    {
        _game!.RunFor(after);
        var name = $"{_tour}-{stop}";
        if (!wanted(name)) return;

        Files.Add(Path.Combine(folder, name + ".png"));
        _game.SavePicture(Files[^1]);
        Console.WriteLine(Files[^1]);
        Overflowing.AddRange(Overflows.OnScreen().Select(label => $"{name}: {label}"));
    }

    public void Take(Tour tour)
    {
        _tour = tour.Name;
        try
        {
            tour.Walk(this);
        }
        catch (TimeoutException stuck)
        {
            Fail(stuck.Message);
        }
        Close();
    }

    private void Close()
    {
        if (_game is null) return;
        _game.Dispose();
        foreach (var problem in _game.Host.Problems.Where(problem => problem.Level == LogLevel.Exception))
            Fail(problem.Text);
        _game = null;
    }

    private void Fail(string reason) => Failures.Add($"{_tour}: {reason}");
}
