namespace Mirvale.Services;

/// <summary>
/// The icon of another game that a level's end shows, a different one each time. The games take turns across
/// restarts; one that cannot be offered is passed over, and when none can, the panel stays away.
/// </summary>
public sealed class EndMoreGames : Component
{
    private const string CounterKey = "endMoreGames";

    private bool _isChosen;

    public required IReadOnlyList<MoreGamesInfo> allGamesInfo { get; init; }
    public required Image gameIcon { get; init; }

    /// <summary>The index of the game shown.</summary>
    public int Counter
    {
        get => Prefs.GetInt(CounterKey);
        set => Saved.Set(CounterKey, value);
    }

    public MoreGamesInfo? Shown { get; private set; }

    public void OpenGame()
    {
        if (Shown is not { } game) return;
        AudioManager.PlayButton();
        OutsideSheet.OpenPage(game.name, game.gameUrlAndroid);
    }

    // Once per level scene, as the panel first shows.
    protected override void OnEnable()
    {
        if (!_isChosen) Shown = NextOffered();
        _isChosen = true;
        if (Shown is null) Node.Active = false;
        else gameIcon.Sprite = Shown.gameIcon;
    }

    // One round of the list at most: the turn moves on past every game that cannot be offered.
    private MoreGamesInfo? NextOffered()
    {
        for (var tried = 0; tried < allGamesInfo.Count; tried++)
        {
            Counter = Counter + 1 >= allGamesInfo.Count ? 0 : Counter + 1;
            if (allGamesInfo[Counter].IsOffered) return allGamesInfo[Counter];
        }
        return null;
    }
}
