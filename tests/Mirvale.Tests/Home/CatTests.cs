/*
 * Spawns a cat from a template in a bare room and drives it with drags, direct calls and simulated
 * time. Showing builds the scene and hands back the cat, Swipe turns a distance in pixels into a
 * drag across its chest, and StateOf reads the animator's current state. The tests then follow
 * walking, reactions, faces and speech bubbles, and wait between steps because each of these plays
 * out over several frames.
 */
namespace Mirvale.Tests.Home;

public class CatTests
{
    private static TestGame Showing(Template template, float x, out Node cat)
    {
        // As fills this in when the scene callback runs inside TestGame.Showing, so the cat can
        // only be spawned after that call.
        RectNode room = null!;
        var game = TestGame.Showing(() => [Canvas.Create("Canvas", new(Layers.Default))
            .Holding(new RectNode("Room").As(out room))]);
        cat = template.Build().At(x, -640).Spawn(room);
        game.Step(2);
        return game;
    }

    /// <summary>
    /// The offset is added in screen space and turned back into world space, so pixels is a
    /// distance on screen. Its sign gives the direction, and 0 makes a drag that goes nowhere,
    /// which serves as a tap.
    /// </summary>
    private static void Swipe(TestGame game, Node cat, float pixels)
    {
        var chest = cat.LocalToWorld(new Vector2(0, 200));
        game.Drag(chest, Screen.ToWorld(Screen.FromWorld(chest) + new Vector2(pixels, 0)), seconds: 0.05f);
        game.Step(2);
    }

    private static string? StateOf(Node cat) => cat.Require<Animator>().CurrentState;

    /// <summary>
    /// From the middle, 45 pixels is still a tap and 55 a walk, in either direction. At 300 the
    /// wall is too near on the right, so even 80 pixels is a tap there, while 80 to the left walks.
    /// </summary>
    [Theory]
    [InlineData(0, 45, "Giggle")]
    [InlineData(0, 55, "Walk")]
    [InlineData(0, -55, "Walk")]
    [InlineData(300, 80, "Giggle")]
    [InlineData(300, -80, "Walk")]
    public void A_swipe_with_room_ahead_is_a_walk_and_anything_else_a_tap(float x, float pixels, string state)
    {
        using var game = Showing(CatTemplates.CatAgent, x, out var cat);
        Swipe(game, cat, pixels);
        Assert.Equal(state, StateOf(cat));

        game.RunUntil(() => StateOf(cat) == "Idle");
        // Distance is measured along the swipe: a walk from 0 to -90 after a swipe of -55 gives
        // +90. A tap must not move the cat at all.
        var gone = (cat.LocalPosition.X - x) * Math.Sign(pixels);
        Assert.True(state == "Walk" ? gone >= 90 : gone == 0, $"It went {gone}.");
        Assert.InRange(cat.LocalPosition.X, -CharAnimator.Wall, CharAnimator.Wall);

        game.RunFor(9);
        Assert.Equal("Doze", StateOf(cat));
    }

    [Fact]
    public void Nothing_diverts_a_walking_cat_and_it_always_has_exactly_one_body()
    {
        using var game = Showing(CatTemplates.CatInRoom(Coat.Grey), -300, out var cat);
        var figure = cat.Require<CharAnimator>();
        figure.Walk(right: true);
        var target = figure.targetPosition;
        // Both a swipe the other way and a call to meditate arrive in mid-walk, and neither may
        // change the state or the target.
        Swipe(game, cat, -80);
        figure.GoToMeditation();
        game.Step(2);
        Assert.Equal(("Walk", target), (StateOf(cat), figure.targetPosition));

        game.RunUntil(() => !figure.IsWalking);
        cat.Require<CatDialogs>().StartAnimationInstantly();
        // The body check sits inside the condition so that it runs each time the condition is
        // tested, catching a moment with two bodies or none during the change to the loaf.
        game.RunUntil(() =>
        {
            Assert.Single([CatRig.Sitting, CatRig.Profile, CatRig.Loaf], body => cat.Find(body)!.Active);
            return cat.Find(CatRig.Loaf)!.Active;
        });
    }

    [Fact]
    public void Each_reaction_plays_once_and_leaves_the_cat_as_it_was()
    {
        using var game = Showing(CatTemplates.CatAgent, 0, out var cat);
        var states = new HashSet<string?>();
        for (var animation = CatMoves.FirstReaction; animation <= CatMoves.LastReaction; animation++)
        {
            cat.Require<Animator>().SetInt(CatMoves.Parameter, animation);
            game.Step(2);
            // The state is read while the reaction plays; 3.5 seconds later the cat must be idle
            // and calm again, before the next one starts.
            states.Add(StateOf(cat));
            game.RunFor(3.5f);
            Assert.Equal(("Idle", CatFace.Calm), (StateOf(cat), cat.Require<CatRig>().CurrentFace));
        }
        // The set drops repeats, so this counts different states, not reactions played.
        Assert.Equal(5, states.Count);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void Overlapping_expressions_end_on_the_resting_face_and_a_new_coat_reaches_every_part()
    {
        using var game = Showing(new Template("Cat", () => CatTemplates.LevelCat(Coat.Ginger, 1)), 0, out var cat);
        var rig = cat.Require<CatRig>();
        (rig.RestingFace, rig.Fur) = (new CatFace("keen", "tongue"), Fur.Of(Coat.Lilac));
        // The second expression starts 0.2 seconds after the first, so the two overlap. The
        // resting face must not return early, but must be back 1.5 seconds after the second began.
        for (var i = 0; i < 2; i++)
        {
            cat.Require<MatchThreeCatBehaviour>().AnimateRandomly();
            game.RunFor(0.2f);
            Assert.NotEqual(rig.RestingFace, rig.CurrentFace);
        }

        game.RunFor(1.3f);
        Assert.Equal(rig.RestingFace, rig.CurrentFace);
        // A sprite's name carries its fill colour as six hex digits, which shows whether the part
        // was redrawn in the new fur.
        Assert.All(cat.GetAllBelow<SpriteRenderer>(), part =>
            Assert.Contains($">{rig.Fur.Base:X6}", part.Sprite!.Name));
    }

    [Theory]
    [InlineData(-340)]
    [InlineData(-190)]
    [InlineData(0)]
    [InlineData(120)]
    [InlineData(340)]
    public void Every_line_fits_its_bubble_and_the_bubble_the_screen(float x)
    {
        using var game = Showing(CatTemplates.CatAgent, x, out var cat);
        var guide = cat.Require<CatAgent>();
        for (var line = 0; line < CatDialogs.LineCount; line++)
        {
            guide.ShowDialog(line, showEmoji: false);
            game.RunFor(0.4f);
            var bubble = guide.Bubble.Body.WorldBounds;
            Assert.DoesNotContain("Dialogs/", guide.speechText.Text);
            Assert.False(guide.speechText.Overflows, guide.dialog);
            // Two opposite corners on screen are enough to place the whole rectangle there. The
            // line itself is passed as the message, to tell which one failed.
            Assert.True(Screen.Bounds.Contains(Screen.FromWorld(bubble.Min)), guide.dialog);
            Assert.True(Screen.Bounds.Contains(Screen.FromWorld(bubble.Min + bubble.Size)), guide.dialog);
        }
    }

    [Fact]
    public void The_guide_never_repeats_itself_and_a_closing_bubble_does_not_swallow_the_next_line()
    {
        using var game = Showing(CatTemplates.CatAgent, -300, out var cat);
        var guide = cat.Require<CatAgent>();
        // The choice is random, so one try would prove little; sixty make a repeat likely to show.
        // Hiding just before showing also leaves a closing under way that could take the new
        // bubble with it.
        for (var i = 0; i < 60; i++)
        {
            var before = guide.dialog;
            guide.HideDialog();
            guide.ShowRandomDialog();
            Assert.NotEqual(before, guide.dialog);
        }
        game.RunFor(1);
        Assert.True(guide.dialogBox.IsActiveInScene);
        Assert.Equal(guide.dialog, guide.speechText.Text);

        game.ClickAt(Vector2.Zero);
        game.RunFor(0.4f);
        Assert.False(guide.dialogBox.Active);
    }

    [Fact]
    public void Taps_have_a_room_cat_speak_then_finish_its_line_then_fall_silent()
    {
        using var game = Showing(CatTemplates.CatInRoom(Coat.Black), 300, out var cat);
        var voice = cat.Require<CatDialogs>();
        Swipe(game, cat, 0);
        Assert.False(voice.dialogBox.Active);
        Assert.Equal("Giggle", StateOf(cat));

        // The cat's lines are the guide's, so it talks only while the guide is about, hidden or not.
        var guide = CatTemplates.CatAgent.Build().At(-300, -640).Spawn(cat.Parent);
        game.Step();
        guide.Active = false;
        game.RunFor(1);
        Swipe(game, cat, 0);
        // The first tap opens the bubble with no letters typed yet, the second completes the line,
        // and the third closes it.
        Assert.Equal((true, ""), (voice.dialogBox.Active, voice.speechText.Text));
        Swipe(game, cat, 0);
        Assert.Equal(voice.dialog, voice.speechText.Text);
        Swipe(game, cat, 0);
        game.RunFor(0.4f);
        Assert.False(voice.dialogBox.Active);
    }
}
