namespace Mirvale.Tools;

// The inputs, each with its share of the monkey's choices. Most go to things that can be pressed, so that it gets
// somewhere; the rest are what a careless hand, a busy desktop or a pulled plug would do.
public sealed partial class Monkey
{
    private const int MostTriesToFindATarget = 6;
    private const int LongestPauseFrames = 20;
    private const float LongestAbsenceHours = 80;

    // Longer than any of the game's own animations and notices, which end by themselves.
    private const float LongWaitSeconds = 15;

    // Window shapes from 9:21 to 3:4, and some that no phone has. Smaller than this, nothing can be hit.
    private const int SmallestSide = 100;

    private static readonly (int Width, int Height)[] Shapes =
    [
        (450, 1050), (480, 1040), (540, 960), (600, 900), (720, 960), (1080, 1920),
        (960, 540), (800, 800), (1600, 400), (300, 1000), (120, 200), (SmallestSide, SmallestSide),
    ];

    private static readonly string[] Typing =
    [
        "Tom", "Mittens the Second", "", " ", "ÄÖÜ ßç", "مرحبا", "สวัสดี", "猫の家", "😺🐾✨", "a\u0301e\u0301",
        new string('W', 300), "<b>{0}</b>%s\\n",
    ];

    private static readonly Key[] Keys = [Key.Enter, Key.Backspace, Key.Delete, Key.Left, Key.Home, Key.SelectAll,
        Key.Copy, Key.Paste, Key.Space, Key.A, Key.Digit7, Key.F1, Key.F2];

    private InputKind Act(Sight sight)
    {
        // A screen not yet known to have a way on soon gets its back key tried, and some time to end by itself.
        if (!_screens.HasWayOut(sight.Screen) && _random.Chance(0.3f))
        {
            if (!_screens.EscapeTried(sight.Screen)) return Escape();
            if (!_screens.WaitTried(sight.Screen)) return WaitLong();
        }

        var roll = _random.Value();
        if ((roll -= 0.42f) < 0) return PressTarget(sight);
        if ((roll -= 0.07f) < 0) return TapAnywhere();
        if ((roll -= 0.06f) < 0) return Escape();
        if ((roll -= 0.11f) < 0) return Pause();

        if ((roll -= 0.14f) < 0) MovePiece(sight);
        else if ((roll -= 0.06f) < 0) DragAnywhere();
        else if ((roll -= 0.05f) < 0) TypeSomething();
        else if ((roll -= 0.03f) < 0) game.PressKey(_random.Pick(Keys));
        else if ((roll -= 0.02f) < 0) game.Wheel(RandomWorldPoint(), _random.Range(-3f, 3f));
        else if ((roll -= 0.02f) < 0) Resize();
        else if ((roll -= 0.015f) < 0) GoAway();
        else game.KillAndRestart();

        game.Step(_random.Range(1, LongestPauseFrames));
        return InputKind.Other;
    }

    private InputKind PressTarget(Sight sight)
    {
        for (var tries = 0; tries < MostTriesToFindATarget && sight.Targets.Count > 0; tries++)
        {
            var node = _random.Pick(sight.Targets)!;
            if (!Sight.IsPressable(game, node)) continue;

            var at = GameDriver.CenterOf(node);
            if (_random.Chance(0.8f)) game.ClickAt(at);
            else game.Drag(at, at + _random.InsideUnitCircle() * 400, _random.Range(0.05f, 0.6f));
            game.Step(_random.Range(1, LongestPauseFrames));
            return InputKind.Other;
        }
        return TapAnywhere();
    }

    /// <summary>Swaps a piece with a neighbour, or taps it, as on a board that takes taps.</summary>
    private void MovePiece(Sight sight)
    {
        if (sight.Cells.Count == 0)
        {
            PressTarget(sight);
            return;
        }


        var from = _random.Pick(sight.Cells);
        if (_random.Chance(0.2f))
        {
            game.ClickAt(from);
            return;
        }
        Vector2[] sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
        game.Drag(from, from + _random.Pick(sides) * Project.main.slot_offset, _random.Range(0.03f, 0.3f));
    }

    private InputKind TapAnywhere()
    {
        var point = RandomWindowPoint();
        game.App.Input.PressPointer(point);
        game.Step(_random.Range(1, 4));
        game.App.Input.ReleasePointer(point);
        game.Step(_random.Range(1, LongestPauseFrames));
        return InputKind.Tap;
    }

    private void DragAnywhere() =>
        game.Drag(RandomWorldPoint(), RandomWorldPoint(), _random.Range(0.02f, 1f), _random.Range(0f, 0.3f));

    private InputKind Escape()
    {
        game.PressKey(Key.Escape);
        game.Step(_random.Range(1, LongestPauseFrames));
        return InputKind.Escape;
    }

    private void TypeSomething()
    {
        game.Type(_random.Pick(Typing)!);
        if (_random.Chance(0.3f)) game.PressKey(Key.Enter);
    }

    private void Resize()
    {
        var (width, height) = _random.Chance(0.7f)
            ? _random.Pick(Shapes)
            : (_random.Range(SmallestSide, 2000), _random.Range(SmallestSide, 2000));
        game.Resize(width, height);
    }

    /// <summary>The window loses focus for a while, sometimes days, and comes back.</summary>
    private void GoAway()
    {
        game.SetFocus(false);
        game.Step();
        var hours = MathF.Pow(LongestAbsenceHours, _random.Value()) - 1;
        game.Host.Now += TimeSpan.FromHours(hours);
        game.Step();
        game.SetFocus(true);
        game.Step();
        // Behind a sheet from outside, such as the share sheet, the game is still away and its reminders stand.
        if (!Outside.IsOpen && game.Host.Reminders is RecordedReminders { Pending: [var left, ..] })
            throw new InvalidOperationException($"The reminder \"{left.Title}\" is still to come after the return.");
    }

    private InputKind Pause()
    {
        game.RunFor(_random.Range(0.3f, 4f));
        return InputKind.Pause;
    }

    private InputKind WaitLong()
    {
        game.RunFor(LongWaitSeconds);
        return InputKind.LongWait;
    }

    private Vector2 RandomWindowPoint() =>
        new(_random.Range(0f, game.App.Viewport.WindowWidth), _random.Range(0f, game.App.Viewport.WindowHeight));

    private Vector2 RandomWorldPoint() =>
        Screen.ToWorld(new Vector2(_random.Range(0f, Screen.Width), _random.Range(0f, Screen.Height)));
}
