/*
 * Runs clips and sounds on nodes spawned into a test game, stepping time by hand and then reading
 * the animator, the node's position or the list of sounds heard. ContentAnimator is the entry
 * point for starting, completing and stopping clips by name, and the ClipPlayer next to it sits on
 * the same node. The last two tests run inside a level, since the playing state they switch
 * belongs to SessionInfo.current.
 */
namespace Mirvale.Tests.Board;

public sealed class PresentationTests
{
    // A one-second cycle that keeps moving the node, so a stopped clip is plain to see.
    private static Mirvale.Engine.Clip Wobble() => Clip("Wobble").MoveX(10, 1, Ease.Linear).Looping();

    /// <summary>
    /// Starts nothing by itself: the node stands at its origin until a test calls Play. The game
    /// must exist before this is called, as the node is spawned into it.
    /// </summary>
    private static (ContentAnimator Animator, ClipPlayer Player) SpawnAnimated(bool ignoreTimeScale = false)
    {
        var animator = new ContentAnimator(Wobble()) { ignoreTimeScale = ignoreTimeScale };
        var node = new Node("Piece").With(new ClipPlayer(), animator).Spawn();
        return (animator, node.Require<ClipPlayer>());
    }

    /// <summary>
    /// In the second row the wobble has played 0.5 s when Complete is called. At 0.8 s it must
    /// still run, and 0.6 s later, at 1.4 s, the one-second cycle is over. The first row has barely
    /// begun at 0.05 s and gets just 0.05 s more, so there the clip must end without playing out
    /// its cycle.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0.5f, 0.6f)]
    public void Complete_lets_a_clip_end_its_cycle_before_stopping_it(float playedFor, float stoppedWithin)
    {
        using var game = TestGame.Empty();
        var (animator, player) = SpawnAnimated();
        animator.Play("Wobble");
        game.RunFor(playedFor);

        animator.Complete("Wobble");
        if (playedFor > 0.1f)
        {
            game.RunFor(0.3f);
            Assert.True(animator.IsPlaying("Wobble"), "cut off in the middle of its cycle");
        }
        game.RunFor(stoppedWithin);
        Assert.Equal((false, null), (animator.IsPlaying(), animator.current_clip));
        // A clip that ends must also leave the node back near its start, not wherever the wobble
        // had carried it.
        Assert.Equal(0, player.Node.LocalPosition.X, 0.5f);
    }

    [Fact]
    public void Only_an_animator_that_ignores_the_time_scale_moves_while_the_game_is_paused()
    {
        using var game = TestGame.Empty();
        var (still, _) = SpawnAnimated();
        var (moving, _) = SpawnAnimated(ignoreTimeScale: true);
        still.Play("Wobble");
        moving.Play("Wobble");

        Time.Scale = 0;
        game.RunFor(0.5f);
        Assert.Equal(0, still.Node.LocalPosition.X, 0.01f);
        // Linear motion of 10 units a second gives about 5 after half a second, so 3 leaves room
        // for step sizes.
        Assert.True(moving.Node.LocalPosition.X > 3, $"moved to {moving.Node.LocalPosition.X}");
        // The scale is static and not a member of the game created here, so it is put back by
        // hand.
        Time.Scale = 1;
    }

    /// <summary>
    /// A null current_clip therefore does not mean that the node is at rest; IsPlaying is what
    /// tells whether a clip still runs.
    /// </summary>
    [Fact]
    public void Stop_forgets_the_current_clip_even_for_a_name_the_animator_lacks()
    {
        using var game = TestGame.Empty();
        var (animator, _) = SpawnAnimated();
        animator.Play("Wobble");
        animator.Stop("Unknown");
        Assert.Null(animator.current_clip);
        Assert.True(animator.IsPlaying("Wobble"));
    }

    [Fact]
    public void CompleteAndPlay_waits_for_what_plays_and_then_plays_a_clip_by_its_own_name()
    {
        using var game = TestGame.Empty();
        var hop = Clip("Hop").MoveX(5, 0.5f, Ease.Linear);
        // The first entry has the short name "Jump" for a clip named "Hop", which separates the
        // two ways of looking a clip up: Play accepts the short name, CompleteAndPlay does not.
        var animator = new ContentAnimator { clips = [new("Jump", hop), new("Wobble", Wobble())] };
        new Node("Piece").With(new ClipPlayer(), animator).Spawn();
        animator.Play("Jump");

        animator.CompleteAndPlay("Wobble");
        animator.CompleteAndPlay("Jump");
        game.RunFor(0.3f);
        Assert.True(animator.IsPlaying("Jump"));
        // By now 0.7 s have passed, more than the 0.5 s of the hop, so the waiting wobble has
        // taken over.
        game.RunFor(0.4f);
        Assert.True(animator.IsPlaying("Wobble"));

        // No clip goes by the short name "Jump", so the second call finds nothing to play once the wobble is over.
        animator.Stop("Wobble");
        game.RunFor(0.1f);
        Assert.False(animator.IsPlaying());
    }

    [Fact]
    public void A_clip_can_have_its_object_make_a_sound_and_destroy_itself()
    {
        using var game = TestGame.InLevel("R G R / B R B");
        // A ContentSound is silent in this state, yet the sound made by the clip is still expected
        // below.
        SessionInfo.current.isPlaying = false;
        var heard = new List<string>();
        game.App.Audio.Started.AddListener(clip => heard.Add(clip.Name));
        var farewell = Clip("Farewell").Pause(0.1f).Call<ChipAnimationEvent>(events => events.SoundShot("UIButton"))
            .Pause(0.1f).Call<ChipAnimationEvent>(events => events.DestroyIt());
        var node = new Node("Piece").With(new ChipAnimationEvent(), ClipPlayer.Playing(farewell)).Spawn();

        // At 0.15 s the clip is between its two calls, at 0.1 s and 0.2 s: the sound has started
        // and the node still lives.
        game.RunFor(0.15f);
        Assert.Single(heard);
        Assert.True(node.IsAlive());
        game.RunFor(0.1f);
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void A_content_sound_is_heard_only_while_a_level_is_being_played()
    {
        using var game = TestGame.InLevel("R G R / B R B");
        var heard = new List<string>();
        game.App.Audio.Started.AddListener(clip => heard.Add(clip.Name));
        var sound = new Node("Piece").With(new ContentSound(("Pop", "UIButton"))).Spawn().Require<ContentSound>();

        sound.Play("Pop");
        // A name without a sound is passed over without an exception and adds nothing to the list.
        sound.Play("Unknown");
        game.Step();
        Assert.Single(heard);

        SessionInfo.current.isPlaying = false;
        game.Step();
        sound.Play("Pop");
        // The list is not emptied in between, so a single entry means that the second "Pop" made
        // no sound.
        Assert.Single(heard);
    }
}
