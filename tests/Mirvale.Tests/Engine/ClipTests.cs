/*
 * Checks clips, their player and the animator by the pose they leave on one small node tree. xUnit
 * builds a new instance for each test case, so each starts with its own empty game and a node at x
 * 100 and scale 2, whose child Tail is turned by 30 degrees. A test adds a player or an animator,
 * advances time, then compares the pose with exact numbers. Clip offsets add to the rest pose,
 * while clip scales multiply it.
 */
namespace Mirvale.Tests.Engine;

public sealed class ClipTests : IDisposable
{
    private static readonly Clip Left = Clip("Left").SetOffset(-10, 0).Pause(1).Looping();
    private static readonly Clip Right = Clip("Right").SetOffset(10, 0).Pause(0.5f);

    /// <summary>
    /// Has to stay above the node: field initializers run in textual order, and Spawn is handed no
    /// world, so the game must exist first.
    /// </summary>
    private readonly TestGame _game = TestGame.Empty();
    private readonly Node _node = new Node("Cat").At(100, 0).Scaled(2)
        .Holding(new Node("Tail").Turned(30).With(new SpriteRenderer())).Spawn();

    private Node Tail => _node.Children[0];
    private float X => _node.LocalPosition.X;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The scale goes from 2 to 2 * 2 = 4 in the first second, so 0.5 gives 3, and back to 2 by
    /// 1.5, so 1.25 gives 3 again. The tail turns from 1.5 to 2.5, yet its starting 30 + 10 already
    /// shows at time 0. Time 9 holds the end pose.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 100, 40)]
    [InlineData(0.5f, 3, 105, 40)]
    [InlineData(1.25f, 3, 110, 40)]
    [InlineData(2, 2, 110, 35)]
    [InlineData(9, 2, 110, 30)]
    public void A_chain_reads_in_order_and_is_relative_to_the_rest_pose(float time, float scale, float x, float tail)
    {
        var player = _node.Add(new ClipPlayer(Clip("Hop")
            .Scale(2, 1, Ease.Linear).MoveX(10, 1, Ease.Linear).Then().Scale(1, 0.5f, Ease.Linear)
            .Stagger(0.5f).On("Tail").FromRotation(10).Rotate(0, 1, Ease.Linear)));
        player.Sample("Hop", time);
        Assert.Equal((scale, x, tail), (_node.LocalScale.Y, X, Tail.LocalRotation));
    }

    [Fact]
    public void An_interrupted_clip_leaves_nothing_behind_and_a_moved_node_rests_at_its_new_place()
    {
        Sprite first = Sprite.Load("ui/coin"), second = Sprite.Load("ui/gem");
        var renderer = Tail.Require<SpriteRenderer>();
        var player = _node.Add(ClipPlayer.Playing(Clip("Vanish").Scale(0, 1).Fade(0, 1)
            .On("Tail").FlipBook(0.8f, first, second).Tint(Color.Black, 1).SetActive(false)));
        // Steps without Then between them start together, so Tail is already inactive while its
        // flip-book has reached the second sprite.
        _game.RunFor(0.5f);
        Assert.Equal((second, false), (renderer.Sprite, Tail.Active));

        player.Play(Left);
        Assert.Equal((new Vector2(2), 1f, 90f), (_node.LocalScale, _node.Opacity, X));
        Assert.Equal((null, Color.White, true), (renderer.Sprite, renderer.Color, Tail.Active));

        // The new place becomes the rest pose, so the offset of -10 gives 490. Deactivating the
        // node then stops the clip and puts the node back at 500.
        _node.At(500, 0);
        _game.Step();
        Assert.Equal(490, X);
        _node.Active = false;
        Assert.Equal((500f, false), (X, player.IsPlaying()));
    }

    [Fact]
    public void A_cross_fade_never_jumps_even_when_it_is_interrupted_and_a_finished_player_goes_idle()
    {
        var player = _node.Add(new ClipPlayer(Left, Right));
        player.Play("Left");
        // Six frames are half of a 0.2 second fade, and each fade starts from the x shown at that
        // moment: 90 to 100 on the way to 110, back to 95, then to 102.5.
        foreach (var next in new[] { "Right", "Left", "Right" })
        {
            var before = X;
            player.CrossFade(next, 0.2f);
            Assert.Equal(before, X, 0.001f);
            _game.Step(6);
        }
        Assert.Equal(102.5f, X, 0.001f);
        _game.RunFor(0.4f);
        Assert.Equal((110f, false, 0), (X, player.IsPlaying("Right"), World.Current.Animations.Count));
    }

    [Fact]
    public void Marked_calls_come_once_a_pass_and_may_start_another_clip()
    {
        var calls = new List<string>();
        var player = _node.Add(new ClipPlayer(Right));
        player.Play(Clip("Loop").Call(_ => calls.Add($"start {Time.Frame}")).Pause(0.1f)
            .Call<ClipPlayer>(self =>
            {
                calls.Add($"end {Time.Frame}");
                // The count is 2 at the first end and 4 at the second, so the switch comes in
                // frame 12, and Right, half a second long, still plays at frame 18.
                if (calls.Count > 2) self.Play("Right");
            }).Looping());
        _game.RunFor(0.3f);
        Assert.Equal(["start 1", "end 6", "start 6", "end 12"], calls);
        Assert.True(player.IsPlaying("Right"));
    }

    [Fact]
    public void An_animator_follows_its_parameters_under_its_layers()
    {
        var animator = _node.Add(new Animator()
            .Blend("Idle", Left, Clip("Middle").Pause(2), "Blend").State(Right).State(Clip("Sleep").Looping())
            .Layer(Clip("Lean").SetOffset(1, 0).Pause(1).Looping()).Layer(Clip("Blink").SetScale(0.5f).Pause(0.1f))
            .OnTrigger("Idle", "Right", "Poke").AtEnd("Right", "Idle")
            .When(Animator.AnyState, "Sleep", self => self.GetInt("mood") == 2));
        Assert.Equal(91, X);

        animator.SetFloat("Blend", 0.5f);
        animator.PlayLayer("Blink");
        _game.Step();
        Assert.Equal((96f, 1f), (X, _node.LocalScale.X));

        // Right adds 10 and Lean 1, hence 111, and Blink has run out, so the scale is 2 again.
        // Right ends after half a second, and Idle returns with its blend still at 0.5: 100 - 5 +
        // 1 = 96.
        animator.SetTrigger("Poke");
        _game.RunFor(0.4f);
        Assert.Equal((111f, 2f), (X, _node.LocalScale.X));
        _game.RunFor(0.4f);
        Assert.Equal(("Idle", 96f), (animator.CurrentState, X));

        animator.SetInt("mood", 2);
        _game.RunFor(0.3f);
        Assert.Equal(("Sleep", 101f), (animator.CurrentState, X));
    }

    [Fact]
    public void Running_clips_and_tweens_allocate_nothing()
    {
        _node.Add(new Animator().State(Left).Layer(Clip("Wag").On("Tail").Rotate(7, 0.1f)
            .Drive<SpriteRenderer>((sprite, value) => sprite.ArtPerUnit = value, 50, 100, 0.1f).Looping()));
        _node.Sequence().Append(_node.TweenScale(1, 0.1f).Yoyo(2)).Looping();
        // Warms up first, so that what is allocated once at the start stays out of the
        // measurement.
        _game.RunFor(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) World.Current.Animations.Run();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
