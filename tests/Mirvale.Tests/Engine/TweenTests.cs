/*
 * Checks easing curves, single tweens and sequences by stepping a headless game and comparing
 * positions, frame numbers and completions. The tests share one node, spawned into an otherwise
 * empty game. Sixty frames make a second, so durations translate into exact frames.
 */
namespace Mirvale.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the game has to stay above the node
    /// that is spawned into it.
    /// </summary>
    private readonly TestGame _game = TestGame.Empty();
    private readonly Node _node = new Node("Box").Spawn();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_curve_runs_from_0_to_1_without_a_jump()
    {
        // Reflection finds the public fields, so a newly added curve is tested without a change
        // here. They must be static, as GetValue is given no instance.
        foreach (var named in typeof(Ease).GetFields())
        {
            var ease = (Ease)named.GetValue(null)!;
            for (var i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{named.Name} at {i}");
        }
        // This curve overshoots its target by a tenth before it settles.
        Assert.Equal(1.1f, Ease.OutBack.At(0.58f), 0.001f);
    }

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_completes_on_the_exact_frame()
    {
        long completedIn = 0;
        _node.TweenLocalX(20, 0.3f).Eased(Ease.Linear).After(0.1f).OnComplete(() => completedIn = Time.Frame);
        _game.Step(3);
        _node.At(10, 5);
        _game.Step(12);
        // Frame 15 is 0.25 s. Less the delay of 0.1 s, half of the 0.3 s has passed, so X is
        // halfway from 10 to 20. The start is 10 because the node was moved during the delay.
        Assert.Equal(15, _node.LocalPosition.X, 0.01f);
        _game.RunFor(1);
        // Delay and duration make 0.4 s, which is frame 24. Y keeps its 5, as the tween touches X
        // alone.
        Assert.Equal((new Vector2(20, 5), 24), (_node.LocalPosition, completedIn));
    }

    [Fact]
    public void Stopping_destroying_or_failing_ends_only_that_tween_and_without_completion()
    {
        Node doomed = new Node("Doomed").Spawn(), child = new Node("Child").Spawn(_node);
        var completed = new List<string>();
        _node.TweenScale(2, 1).OnComplete(() => completed.Add("stopped"));
        _node.Sequence().Append(child.TweenYaw(90, 1).OnComplete(() => completed.Add("in a stopped sequence")));
        doomed.TweenScale(2, 1).OnComplete(() => completed.Add("destroyed"));
        child.TweenFloat(0, 1, 1, _ => throw new InvalidOperationException()).OnComplete(() => completed.Add("failed"));
        child.TweenScale(2, 1).OnComplete(() => completed.Add("sound"));
        _game.ExpectedExceptions = 1;

        _game.Step(10);
        // Stops the node's own tween and its sequence, along with the child's tween inside that
        // sequence. Tweens the child started by itself run on, so "sound" completes.
        _node.StopTweens();
        doomed.Destroy();
        _game.RunFor(2);
        Assert.Equal(["sound"], completed);
        Assert.Equal(0, World.Current.Animations.Count);
    }

    [Fact]
    public void A_sequence_keeps_its_order_through_loops_and_an_unscaled_one_ignores_the_pause()
    {
        Time.Scale = 0;
        var calls = new List<(long, float, float)>();
        var paused = _node.TweenOpacity(0, 0.1f);
        // The joined rotation goes there and back in 12 frames and outlasts the move of 6. With
        // the pause of 6 the call falls on frame 18, and the last move ends the turn at 30. The
        // second turn adds 30 to each, giving 48 and 60.
        var sequence = _node.Sequence()
            .Append(_node.TweenLocalX(4, 0.1f)).Join(_node.TweenRotation(90, 0.1f).Yoyo(2)).Pause(0.1f)
            .Call(() => calls.Add((Time.Frame, _node.LocalPosition.X, _node.LocalRotation)))
            .Append(_node.TweenLocalX(0, 0.2f)).Looping(2).Unscaled();

        _game.RunUntil(() => sequence.IsDone);
        Assert.Equal([(18, 4, 0), (48, 4, 0)], calls);
        // The opacity tween runs on scaled time, which stands still at a scale of 0, so it is not
        // done.
        Assert.Equal((60, 0f, false), (Time.Frame, _node.LocalPosition.X, paused.IsDone));
    }
}
