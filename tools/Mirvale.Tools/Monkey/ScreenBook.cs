namespace Mirvale.Tools;

/// <summary>
/// What an input was, as far as leaving a screen goes: the back key, a tap wherever it fell, a moment without input,
/// a wait long enough for any animation on the screen to end, or anything else.
/// </summary>
public enum InputKind
{
    Escape,
    Tap,
    Pause,
    LongWait,
    Other,
}

/// <summary>
/// Every screen the monkey has seen, and whether it has shown a way on that a player who presses only what is offered
/// could take: an enabled button, a back key that changes something, a tap anywhere, or an end that comes by itself.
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
        visits.WaitTried |= input == InputKind.LongWait;
        if (before == after) return;
        visits.LeftByEscape |= input == InputKind.Escape;
        visits.LeftByItself |= input is InputKind.Pause or InputKind.LongWait;
        visits.LeftByTap |= input == InputKind.Tap;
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

        // A screen that goes on from a tap on no button asks for one anywhere, as a timing game or "tap to go on" does.
        public bool LeftByTap { get; set; }

        public bool HasWayOut => HasButton || LeftByEscape || LeftByItself || LeftByTap;
    }
}
