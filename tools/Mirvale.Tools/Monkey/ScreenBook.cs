namespace Mirvale.Tools;

/// <summary>What an input was, as far as leaving a screen goes: the back key, no input at all, or anything else.</summary>
public enum InputKind
{
    Escape,
    Wait,
    Other,
}

/// <summary>
/// Every screen the monkey has seen, and whether it has shown a way on that a player who presses only what is offered
/// could take: an enabled button, a back key that changes something, or an end that comes by itself.
/// </summary>
public sealed class ScreenBook
{
    private readonly SortedDictionary<string, Visits> _screens = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _screens.Keys;

    /// <summary>Notes a glance at a screen, and whether a button was among what it showed.</summary>
    public void Saw(string screen, bool withButton)
    {
        var visits = Of(screen);
        visits.HasButton |= withButton;
    }

    /// <summary>Notes what an input did to the screen it was made on.</summary>
    public void Left(string before, string after, InputKind input)
    {
        var visits = Of(before);
        visits.EscapeTried |= input == InputKind.Escape;
        visits.WaitTried |= input == InputKind.Wait;
        if (before == after) return;
        visits.LeftByEscape |= input == InputKind.Escape;
        visits.LeftByItself |= input == InputKind.Wait;
    }

    public bool HasWayOut(string screen) => _screens.TryGetValue(screen, out var visits) && visits.HasWayOut;

    public bool EscapeTried(string screen) => _screens.TryGetValue(screen, out var visits) && visits.EscapeTried;

    public bool WaitTried(string screen) => _screens.TryGetValue(screen, out var visits) && visits.WaitTried;

    /// <summary>
    /// The screens that showed no button, on which the back key was tried and did nothing, and that stayed while the
    /// monkey kept its hands still. A screen that was only glimpsed, with no chance to try both, is given the benefit
    /// of the doubt: it was left, after all.
    /// </summary>
    public IEnumerable<string> WithoutWayOut() => _screens
        .Where(screen => screen.Value is { HasWayOut: false, EscapeTried: true, WaitTried: true })
        .Select(screen => screen.Key);

    private Visits Of(string screen)
    {
        if (!_screens.TryGetValue(screen, out var visits)) _screens[screen] = visits = new Visits();
        return visits;
    }

    private sealed class Visits
    {
        public bool HasButton { get; set; }
        public bool EscapeTried { get; set; }
        public bool WaitTried { get; set; }
        public bool LeftByEscape { get; set; }
        public bool LeftByItself { get; set; }
        public bool HasWayOut => HasButton || LeftByEscape || LeftByItself;
    }
}
