/*
 * Plays levels with a script and checks what the player may do meanwhile, what is saved, and that
 * everything is given back at the end. Scripted starts a game from script lines on the shared
 * board, and most tests then alternate between HearLine, which takes the actors' next line, and
 * WaitForScriptedMove, which waits until the script wants its move. AssertFree is the common last
 * check. The later tests need no play: they read script XML with Read, compile faulty sources or
 * go through the shipped levels.
 */
using System.Xml.Linq;
using Mirvale.Pack;
using Mirvale.Tests.Rules;

namespace Mirvale.Tests.LevelScreen;

public sealed class ScriptTests
{
    /// <summary>
    /// The name "sample" and the words "swap" and "done" make up the phrase keys, as in
    /// dialogue/sample/swap.
    /// </summary>
    private const string Lesson = "script sample no-hints\nteach swap (2,1) (2,0) with (0,0)-(1,0)\nsay done";

    private static TestGame Scripted(string lines) => TestGame.InLevel(LevelFixtures.Board, lines);

    /// <summary>
    /// Puts the text into the same parameter that a level stores its script in and has Dialogue
    /// parse it, so no game board is involved.
    /// </summary>
    private static List<ActionInfo> Read(string text)
    {
        var info = new ILevelExtension.LevelExtensionInfo(null);
        Dialogue.GetActionParameter(info).Text = text;
        return Dialogue.GetActionList(info);
    }

    /// <summary>
    /// Waits for the script to end, then checks that it left nothing behind: no limit on slots,
    /// saving and hints on again, the pause button back, no actor and no pointing paw.
    /// </summary>
    private static void AssertFree(TestGame game)
    {
        game.RunUntil(() => Dialogue.instance is null);
        game.RunFor(0.5f);
        Assert.Null(Slot.interactive);
        Assert.True(SessionInfo.current.settings is { allowsToSave: true, showHints: true });
        Assert.True(gui_script.ins.pauseButton.Active);
        Assert.False(ILiveContent.Contains<ScriptActor>() || DialogueHelper.Live is { IsPointing: true });
    }

    [Fact]
    public void ALessonSpeaksAllowsOnlyItsMoveAndThenGivesEverythingBack()
    {
        // Swiping (3, 2) to the left would match too.
        using var game = Scripted(Lesson);
        Assert.Equal(LocalizationAssistant.main["dialogue/sample/swap"], game.HearLine());
        game.WaitForScriptedMove();
        // Two cells to swap, (2,1) and (2,0), and the two of the range (0,0)-(1,0) make four.
        Assert.Equal(4, ActionHighlightSlots.highlight!.renderer.slots.Count);
        Assert.False(gui_script.ins.pauseButton.Active || SessionInfo.current.settings.showHints);
        var paw = DialogueHelper.Live!.renderer.Node;
        game.RunUntil(() => paw.Active);
        game.Step(2);
        Assert.InRange(Vector2.Distance(paw.Position, DialogueHelper.Live.Node.Find("PawShadow")!.Position), 0, 0.1f);

        // Neither Escape nor another matching swipe may get through: the page stays Field and all
        // 20 moves are left.
        game.PressKey(Key.Escape);
        game.Swipe((3, 2), Side.Left);
        game.RunFor(2);
        Assert.Equal((20, PageNames.Field), (game.MovesLeft, game.Page));

        game.MatchTheReds();
        game.RunUntil(() => game.IsSpokenTo);
        // The taught move costs one move like any other. While the next line is spoken the level
        // waits.
        Assert.Equal((19, PlayingMode.Wait), (game.MovesLeft, SessionInfo.current.rule.GetMode()));
        Assert.False(ActionHighlightSlots.highlight.IsShown() || DialogueHelper.Live!.IsPointing);
        game.HearLine();
        AssertFree(game);
    }

    /// <summary>
    /// The same replacement of a red chip at (0,0) is done under two reasons. With an empty one it
    /// counts for the goal, from 5 to 4, and with ScriptedReason the goal stays at 5.
    /// </summary>
    [Theory]
    [InlineData("", 4)]
    [InlineData(FieldAssistant.ScriptedReason, 5)]
    public void WhatPlayReplacesWhileAScriptRunsCountsAndWhatTheScriptPlacesDoesNot(string reason, int left)
    {
        using var game = Scripted("collect 5\nscript sample\nsay hello");
        game.RunUntil(() => game.IsSpokenTo);
        var goal = SessionInfo.current.goals.OfType<ColorCollectionGoal>().Single();
        var red = goal.colorTarget.Keys.First();
        Assert.Equal(red, game.Cell(0, 0).chip!.colored!.color);

        FieldAssistant.main.Add(BombTemplates.SimpleBomb.Prototype.Require<IChip>(), game.Cell(0, 0), reason: reason);
        game.RunFor(3);
        // The script must still be running here, or the case would prove nothing about play during
        // one.
        Assert.NotNull(Dialogue.instance);
        Assert.Equal(left, goal.colorTarget[red]);
    }

    /// <summary>
    /// For each rule one cell choice makes a valid move and the other cannot. In the second case
    /// the script reports a problem and accepts any move instead of holding the level up for good.
    /// </summary>
    [Theory]
    [InlineData("MatchThreeSwapRule", "(2,1) (2,0)", false)]
    [InlineData("MatchThreeSwapRule", "(0,4) (1,4)", true)]
    [InlineData("MatchClickRule", "(1,0)", false)]
    [InlineData("MatchClickRule", "(0,4)", true)]
    [InlineData("MatchChainRule", "(0,0) (1,0)", false)]
    [InlineData("MatchChainRule", "(1,0) (2,0)", true)]
    public void TheBotGetsThroughAScriptEvenIfItsMoveIsImpossible(string rule, string cells, bool isImpossible)
    {
        using var game = Scripted($"rule {rule}\nscript sample\nteach swap {cells}\nsay done");
        var bot = new LevelBot(game, 1);
        // The bound of 2000 rounds turns a script that hangs into a failed test instead of an
        // endless loop.
        for (var i = 0; i < 2000 && Dialogue.instance is not null; i++)
            if (!bot.TryMove()) game.Step();

        // One move is spent either way, 20 to 19, whether it was the taught one or any other.
        Assert.Equal(19, game.MovesLeft);
        Assert.Equal(isImpossible, game.Host.Problems.Any(problem => problem.Text.Contains("any move will do")));
        AssertFree(game);
    }

    /// <summary>
    /// The goal of 3 is met by the taught match itself, so the level is won with "say done" still
    /// to come. Without a goal the player quits instead. Both must drop the rest of the script with
    /// its bubble and characters.
    /// </summary>
    [Theory]
    [InlineData("collect 3", PageNames.Win)]
    [InlineData("", PageNames.Lose)]
    public void WinningOrQuittingCutsAScriptShort(string goal, string page)
    {
        using var game = Scripted($"{goal}\n{Lesson}");
        game.HearLine();
        game.WaitForScriptedMove();
        if (page == PageNames.Win) game.MatchTheReds();
        else gui_script.ins.YesOnQuit();

        game.RunUntil(() => game.Page == page, 60);
        Assert.Null(Dialogue.instance);
        Assert.Null(ActionSay.bubble);
        Assert.Empty(ActionCharacter.characters);
    }

    [Fact]
    public void AKillInMidScriptWithNoSaveStartsTheLevelAndItsLessonAgain()
    {
        using var game = Scripted(Lesson);
        game.HearLine();
        game.WaitForScriptedMove();
        game.MatchTheReds();
        game.RunUntil(() => game.IsSpokenTo);

        // Nothing was saved after the match, so the move spent is forgotten: the first line is
        // spoken again and 20 moves are left.
        game.KillAndRestart();
        game.StartLevel();
        Assert.Equal(LocalizationAssistant.main["dialogue/sample/swap"], game.HearLine());
        Assert.Equal(20, game.MovesLeft);
    }

    // A purchase saves the board in mid-script: the lesson goes on from where it stood, with what it had on show.
    [Fact]
    public void AKillAfterASaveInMidScriptResumesTheRestOfTheLesson()
    {
        using var game = Scripted(Lesson);
        game.HearLine();
        game.WaitForScriptedMove();
        // The step after the forced save gives the game a frame before it is killed.
        SessionInfo.current.SaveForced(true);
        game.Step();

        game.KillAndResume();
        // No line is heard first, since the opening one was over when the board was saved.
        // Highlight, paw and the ban on hints have to be set up again, and the other swipe must
        // still be refused.
        game.WaitForScriptedMove();
        Assert.Equal(4, ActionHighlightSlots.highlight!.renderer.slots.Count);
        Assert.True(DialogueHelper.Live!.IsPointing);
        Assert.False(SessionInfo.current.settings.showHints);
        game.Swipe((3, 2), Side.Left);
        game.RunFor(2);
        Assert.Equal(20, game.MovesLeft);

        game.MatchTheReds();
        game.RunUntil(() => game.IsSpokenTo);
        // The second save falls between the taught move and the closing line, so the game resumes
        // with "done" and 19 moves.
        SessionInfo.current.SaveForced(true);
        game.Step();
        game.KillAndResume();
        Assert.Equal(LocalizationAssistant.main["dialogue/sample/done"], game.HearLine());
        Assert.Equal(19, game.MovesLeft);
        AssertFree(game);
    }

    [Fact]
    public void TheActorsAreClearedBeforeTheScriptTakesItsStageAway()
    {
        using var game = Scripted("script sample\nsay done");
        game.HearLine();
        // Catches the short stage in which the script has let go of its actions but is still the
        // instance. Bubble and characters have to be gone by then, not just at the very end.
        game.RunUntil(() => Dialogue.instance is { actions: null });
        Assert.Null(ActionSay.bubble);
        Assert.Empty(ActionCharacter.characters);
        AssertFree(game);
    }

    [Fact]
    public void AShadowLiesUnderItsBodyUntilTheBodyIsGone()
    {
        using var game = TestGame.Empty();
        var body = new Node("Body").At(3, 4).Turned(30).Spawn();
        var root = new Node("Root").Holding(new Node("Arm").Turned(-40).Holding(
            new Node("Hand").Holding(new Node("Shadow").With(new shadow { body = body, staticAngle = 15 })))).Spawn();
        game.Step();
        var follower = root.Find("Shadow")!;
        // The shadow has moved from Hand up to the root and takes the body's position but its own
        // staticAngle: 15, and neither the body's 30 nor the arm's -40.
        Assert.Equal((root, new Vector2(3, 4), 15f), (follower.Parent, follower.Position, follower.Rotation));

        body.Active = false;
        game.Step();
        // With the body inactive the shadow is parked far off and kept, and only the body's end
        // removes it.
        Assert.Equal(new Vector2(10_000, 0), follower.LocalPosition);
        body.Destroy();
        game.Step(2);
        Assert.False(follower.IsAlive());
    }

    [Fact]
    public void TheActorsMakeWayForThePausePageAndComeBack()
    {
        using var game = Scripted(Lesson);
        game.RunUntil(() => game.IsSpokenTo);
        gui_script.ins.Pause();
        game.WaitForPage(PageNames.Pause);
        Assert.False(game.IsSpokenTo);

        // Escape closes the pause page, and the line that was interrupted can then be heard and
        // the lesson goes on.
        game.PressKey(Key.Escape);
        game.HearLine();
        game.WaitForScriptedMove();
    }

    [Fact]
    public void PiecesArePlacedWithoutCountingForGoalsAndCatsTakeTurnsInACorner()
    {
        using var game = Scripted("""
            collect 1
            script sample
            piece SimpleChip purple (0,0)
            bomb SimpleBomb (4,4)
            enter right grey
            enter right black
            say hello wink
            """);
        game.RunUntil(() => game.IsSpokenTo);

        Assert.Equal(ItemColor.Purple, game.Cell(0, 0).color);
        Assert.Equal(ItemColor.Blue, Assert.IsType<SimpleBomb>(game.Cell(4, 4).chip).colored!.color);
        // The purple chip replaced a piece at (0,0), and a goal of only 1 is still open, so
        // placing did not count.
        Assert.False(SessionInfo.current.IsCompleteTarget());
        // Both cats enter on the right, and the second takes the place of the first, so one active
        // character remains.
        var shown = Assert.Single(ILiveContent.GetAll<Character>(character => character.Node.Active));
        Assert.Equal(("BlackCat", "wink"), (shown.Node.Name, shown.currentPose!.Node.Name));
    }

    [Fact]
    public void TheReaderKeepsWhatItCanReadAndTheWriterGivesItBack()
    {
        using var game = Scripted("");
        string[] sound =
        [
            """<ActionAddChip prefab="SimpleChip" color="Blue" />""",
            """<ActionAddBomb prefab="SimpleBomb" slots="(1, 2);(3, 4)" />""",
            """<ActionHelper slots="(0, 0)" looping="2" autohide="0" />""",
            """<ActionWaitNextMove skip="1" />""",
            """<ActionHighlightSlots autohide="0" />""",
            """<ActionLimitInteraction disable="1" />""",
            """<ActionSettings mBooster="0" sBooster="1" rollback="0" hints="1" keyPath="a" />""",
            """<ActionCharacter prefab="GreyCat" corner="1" type="1" pose="wink" />""",
            """<ActionSay corner="1" localized="1" key="k" text="t" />""",
            "<ActionDelay>2.5</ActionDelay>",
        ];
        // An unknown action, a malformed cell and a delay that is no number. Each is left out of
        // the list without harming the sound actions after it.
        const string faulty = """<Dance /><ActionHelper slots="1,2" /><ActionDelay>soon</ActionDelay>""";

        Assert.Equal(sound, Read($"<a>{faulty}{string.Concat(sound)}</a>").Select(a => ActionInfo.ToXML(a).ToString()));
        // Ties the samples to the known action types: a new type needs its own line in the list
        // above.
        Assert.Equal(sound.Length, ActionInfo.types.Count);
        // Text that is not whole XML gives an empty list and no exception.
        Assert.Empty(Read("<a><ActionSay"));
        Assert.Equal(3, game.Host.Problems.Count(problem => problem.Text.Contains("The level's script")));
    }

    [Theory]
    [InlineData("hand (0,0) (2,0)", "no cell at (2,0)")]
    [InlineData("only 1,0", "should be a cell")]
    [InlineData("say hello cross", "should be one of")]
    [InlineData("dance", "not a line")]
    public void AMistakeInAScriptIsReportedWithItsLine(string line, string complaint)
    {
        // The faulty line is the second of the source, and lines count from 1. The board has one
        // row of two cells, so (2,0) lies outside it.
        var source = $"script a\n{line}\nboard\nR G";
        var mistake = Assert.Throws<LevelSourceException>(() => LevelCompiler.Compile(source, 1));
        Assert.Equal(2, mistake.Line);
        Assert.Contains(complaint, mistake.Message);
    }

    [Fact]
    public void EveryLineOfEveryScriptHasAnEnglishPhrase()
    {
        using var game = Scripted("");
        // Reads levels from 1 up and stops at the first number without a document, so levels
        // behind a gap would go unchecked.
        var shipped = Enumerable.Range(1, 9999).Select(number => Assets.ReadText(LevelCompiler.PathOf(number)))
            .TakeWhile(document => document is not null);
        // The key path comes from the first ActionSettings of a script. A script that speaks
        // without one makes First throw, which fails the test too.
        var keys =
            from document in shipped.Concat(Fixtures.Names.SelectMany(name => Fixtures.Setup(name).Content.Values))
            from parameter in XElement.Parse(document).Descendants("level")
            where parameter.Attribute("name")?.Value == "actions"
            let script = Read(parameter.Value)
            from line in script.OfType<ActionSay>()
            select $"dialogue/{script.OfType<ActionSettings>().First().keyPath}/{line.key}";

        // Without this check an empty query would let the next one pass with nothing looked at.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.Contains(key, LocalizationAssistant.main.phrases.Keys));
    }
}
