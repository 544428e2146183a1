namespace Mirvale.Services;

/// <summary>
/// Six buttons of other games, for a player who has played every level, entering one after another. The first two
/// are for everyone; of the third and fourth, and of the fifth and sixth, the first serves English and the second
/// every other language. A button whose game cannot be offered stays away, and so does the panel without any.
/// </summary>
public sealed class LevelsCompleteMoreGames : Component
{
    public const int ButtonCount = 6;
    public const float EntranceStep = 0.5f;

    private const int C = 2;
    private const int D = 3;
    private const int E = 4;
    private const int F = 5;

    /// <summary>The buttons A to F, in the order in which they enter.</summary>
    public required IReadOnlyList<Node> buttons { get; init; }

    /// <summary>The game of each button, from the settings' list in order; none where the list is shorter.</summary>
    public required IReadOnlyList<MoreGamesInfo?> games { get; init; }

    public void OpenGame(int index)
    {
        if (games[index] is not { IsOffered: true } game) return;
        AudioManager.PlayButton();
        OutsideSheet.OpenPage(game.name, game.gameUrlAndroid);
    }

    protected override void OnEnable()
    {
        foreach (var button in buttons) button.Active = false;
        if (ButtonsInTurn().Any(turn => turn.Any(IsOffered))) StartRoutine(Enter());
        else Node.Active = false;
    }

    private Routine Enter()
    {
        foreach (var turn in ButtonsInTurn())
        {
            yield return Wait.Seconds(EntranceStep);
            foreach (var index in turn) buttons[index].Active = IsOffered(index);
        }
    }

    // Each turn names the buttons that it shows; in English C and E, otherwise D and F.
    private static IEnumerable<int[]> ButtonsInTurn()
    {
        var english = MoreGamesInfo.IsEnglish;
        yield return [0];
        yield return [1];
        yield return [english ? C : D];
        yield return [english ? E : F];
    }

    private bool IsOffered(int index) => games[index] is { IsOffered: true };
}
