/*
 * Checks when routines and delayed calls run, and what ends them. Mark writes the current frame
 * number to _frames, so the expected lists read as a timetable at 60 frames a second. Marking
 * turns a list of waits into a routine that marks once at its start and once after each wait. Game
 * and owner are made afresh for each case.
 */
namespace Mirvale.Tests.Engine;

public sealed class SchedulingTests : IDisposable
{
    /// <summary>
    /// Must stay above _owner: field initialisers run in order, and spawning needs a running game.
    /// </summary>
    private readonly TestGame _game = TestGame.Empty();
    private readonly Owner _owner = TestGame.Spawn(new Owner());
    private readonly List<long> _frames = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_each_wait_lasts_its_frames()
    {
        _owner.StartRoutine(Marking(
            Wait.NextFrame, Wait.Seconds(0.2f), Wait.Seconds(0), Wait.Until(() => true), Wait.EndOfFrame,
            Wait.For(Marking(Wait.NextFrame))));
        _game.RunFor(1);
        // 0.2 seconds are 12 frames, from 1 to 13, and a wait of zero seconds still takes one.
        // Until and EndOfFrame finish within frame 14, where the inner routine also marks its
        // start; it ends in 15, and the outer one goes on in the same frame.
        Assert.Equal([0, 1, 13, 14, 14, 14, 14, 15, 15], _frames);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_game_time_but_not_real_time()
    {
        Time.Scale = 0;
        var scaled = _owner.StartRoutine(Marking(Wait.Seconds(0.5f)));
        var real = _owner.StartRoutine(Marking(Wait.RealSeconds(0.5f)));
        _game.RunFor(1);
        Assert.Equal((false, true), (scaled.IsDone, real.IsDone));
    }

    [Fact]
    public void Switching_a_node_off_ends_its_routines_but_only_destruction_ends_its_calls()
    {
        var routine = _owner.StartRoutine(Marking(Wait.Seconds(1)));
        _owner.CallRepeatedly(0.5f, 1, Mark);
        _owner.Node.Active = false;
        Assert.True(routine.IsDone);

        _game.RunFor(2);
        _owner.Node.Destroy();
        _game.RunFor(2);
        // 0 is the routine's start; its second mark, due at 60, is gone with the node switched
        // off. The call comes at 30 and 90, and the one due at 150 falls after the destruction at
        // 120.
        Assert.Equal([0, 30, 90], _frames);
    }

    [Fact]
    public void Cancelling_an_operation_drops_all_its_calls_and_no_others()
    {
        _owner.CallAfter(0.1f, Mark);
        _owner.CallAfter(0.2f, Mark);
        _owner.CallAfter(0.5f, () => _frames.Add(-1));
        // Delegates made from the same method on the same object are equal, so this matches both
        // earlier calls but not the lambda.
        _owner.CancelCall(Mark);
        _game.RunFor(1);
        Assert.Equal([-1], _frames);
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine_or_call_and_is_counted()
    {
        _game.ExpectedExceptions = 2;
        _owner.StartRoutine(Marking(Wait.NextFrame, Wait.Until(() => throw new InvalidOperationException())));
        _owner.CallRepeatedly(0, 0.1f, () => throw new InvalidOperationException());
        var survivor = _owner.StartRoutine(Marking(Wait.Seconds(0.5f)));
        _game.RunFor(1);
        // The repeated call would throw about ten times in this second if its first exception did
        // not end it, so the count of 2 covers both halves of the rule.
        Assert.Equal((2, true, 30), (_game.App.Log.ExceptionCount, survivor.IsDone, _frames[^1]));
    }

    private void Mark() => _frames.Add(Time.Frame);

    /// <summary>
    /// An iterator: nothing in it runs, not even the first Mark, until the routine is first
    /// advanced.
    /// </summary>
    private Routine Marking(params Wait[] waits)
    {
        Mark();
        foreach (var wait in waits)
        {
            yield return wait;
            Mark();
        }
    }

    private sealed class Owner : Component;
}
