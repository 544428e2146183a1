/*
 * Kills or restarts running levels and checks that a good save brings back the same state, while a
 * damaged or altered one leads to the start panel. The save is text in Prefs with a checksum
 * beside it, and ComeBackToTheStartPanel swaps both before a restart. For good saves, ComesToRest
 * waits until the level has settled, and Describe turns the live state into text that is compared
 * before and after the kill.
 */
using System.Xml.Linq;

namespace Mirvale.Tests.Rules;

public sealed class SavedLevelTests
{
    private const int MovesToCompare = 4;

    public static TheoryData<string> FixtureNames => [.. Fixtures.Names];

    [Theory]
    [MemberData(nameof(FixtureNames))]
    public void AfterEveryMoveAKilledGameComesBackAsItStood(string fixture)
    {
        // Fixed seeds for the level and the bot let a failure be repeated.
        using var game = TestGame.InLevel(Fixtures.Setup(fixture) with { Seed = 5 });
        var bot = new LevelBot(game, 5);

        // Nothing is saved while a script runs.
        game.RunUntil(() => Dialogue.instance is null || bot.TryMove() && Dialogue.instance is null, 60);

        // Stops with one move left, as spending it would bring on the end of the level.
        for (var move = 0; move < MovesToCompare && game.MovesLeft > 1; move++)
        {
            game.RunUntil(bot.TryMove);
            // The level must first leave its wait, or ComesToRest could count frames from before
            // the move took hold.
            game.RunUntil(() => !game.IsWaitingForMove);
            if (!ComesToRest(game))
            {
                // A level that has ended cannot be resumed, so the loop stops there; that passes
                // only if an earlier move was compared.
                Assert.True(move > 0, "The level ended with its first move, so nothing was compared.");
                break;
            }
            var before = Describe(game);

            game.KillAndResume();
            game.WaitForMove();
            Assert.Equal(before, Describe(game));
        }

        Assert.Empty(game.Host.Problems);
    }

    /// <summary>
    /// The cases are a missing closing tag, a different level number, an unknown object, a word
    /// where a number belongs, and a colour mask whose first entry is cut.
    /// </summary>
    [Theory]
    [InlineData("</session>", "")]
    [InlineData("level_number=\"1\"", "level_number=\"150\"")]
    [InlineData("<bigObjects />", "<bigObjects><Piano position=\"(0, 0)\" /></bigObjects>")]
    [InlineData("<reactions />", "<reactions><ChipsProvider moves=\"soon\" /></reactions>")]
    [InlineData("color_mask=\"0:0,", "color_mask=\"")]
    public void ASaveThatCannotBeRebuiltIsDropped(string text, string replacement)
    {
        using var game = TestGame.InLevel(LevelFixtures.Board);
        var damaged = Prefs.GetString(SessionInfo.SavedLevelKey).Replace(text, replacement);
        // The checksum is made to fit the damaged text, so the save gets past that check and has
        // to fail while it is being rebuilt.
        ComeBackToTheStartPanel(game, damaged, damaged.CheckSumText());

        Assert.False(Prefs.Has(SessionInfo.SavedLevelKey) || Prefs.Has(SessionInfo.ChecksumKey));
        var kept = System.Text.Json.JsonDocument.Parse(game.Host.Data.ReadText("session.damaged-1.json")!);
        // The dropped text is kept word for word in a file of its own.
        Assert.Equal(damaged, kept.RootElement.GetProperty(SessionInfo.SavedLevelKey).GetString());
        // Nothing of a half-built level may stay behind, and a new one must still start.
        Assert.Empty(ILiveContent.all);
        game.StartLevel();
    }

    [Fact]
    public void ABakedSessionKeepsItsDesignAndItsColours()
    {
        using var game = TestGame.InLevel(LevelFixtures.Board);
        var session = SessionInfo.current;
        var (design, mask) = (session.design, session.colorMask);

        // Once the session is baked, both setters leave it alone: the Same checks ask for the very
        // same objects, not equal ones.
        session.SetDesign(new LevelDesign());
        session.SetMask([]);
        Assert.True(session.IsBaked());
        Assert.Same(design, session.design);
        Assert.Same(mask, session.colorMask);
        Assert.False(new SessionInfo().IsBaked());

        var assistant = SessionAssistant.main;
        List<ISlotContent>[] kinds = [[.. assistant.chipPrefabs], [.. assistant.blockPrefabs], [.. assistant.modifierPrefabs]];
        Assert.All(kinds, Assert.NotEmpty);
        // The sum equals the distinct count only if no prefab stands twice, within one list or
        // across them.
        Assert.Equal(kinds.Sum(kind => kind.Count), kinds.SelectMany(kind => kind).Distinct().Count());
    }

    [Fact]
    public void ASaveThatWasTamperedWithIsIgnored()
    {
        using var game = TestGame.InLevel(LevelFixtures.Board);
        var edited = Prefs.GetString(SessionInfo.SavedLevelKey).Replace("moves_count=\"20\"", "moves_count=\"99\"");
        // The old checksum no longer fits the edited text, so the level starts afresh with 20
        // moves and not 99.
        ComeBackToTheStartPanel(game, edited, Prefs.GetString(SessionInfo.ChecksumKey));

        Assert.Equal(20, game.StartLevel().MovesLeft);
    }

    [Fact]
    public void AProviderKeepsItsCountdownAcrossASave()
    {
        using var game = TestGame.InLevel(LevelFixtures.Board);
        var cake = BombTemplates.NodeBomb.Prototype.Require<IChip>();
        // The provider acts on every second move. The first move drops nothing, and the kill falls
        // between the two. If the countdown began again on resuming, the count after the second
        // move would still be 0.
        SessionInfo.current.AddReaction(new ChipsProvider(2, new IntRange(2, 3), cake));

        game.MatchTheReds();
        game.WaitForMove();
        Assert.Equal(0, ILiveContent.Count(original: cake));

        game.KillAndResume();
        game.WaitForMove();
        new LevelBot(game, 1).TryMove();
        game.WaitForMove();
        Assert.Equal(2, ILiveContent.Count(original: cake));
    }

    private static void ComeBackToTheStartPanel(TestGame game, string save, string checksum)
    {
        // Both values must be in place before the restart, which is when the game looks at them.
        Saved.Set(SessionInfo.SavedLevelKey, save);
        Saved.Set(SessionInfo.ChecksumKey, checksum);
        game.Restart();
        game.WaitForPage(PageNames.Start);
        Assert.Equal(0, GameConstants.MiddleOfGame);
    }

    /// <summary>False when the level ends, or asks its question, instead.</summary>
    private static bool ComesToRest(TestGame game)
    {
        // Counts unbroken waiting frames and starts again at 0 when one is not. More than half a
        // second of them is needed, so a short pause between two steps is not taken for rest.
        var restingFrames = 0;
        game.RunUntil(() =>
        {
            restingFrames = game.IsWaitingForMove ? restingFrames + 1 : 0;
            return restingFrames > Time.FramesPerSecond / 2 || HasEnded();
        }, 60);
        return !HasEnded();

        bool HasEnded() => game.Page is PageNames.Win or PageNames.Lose || Question.main.wainting;
    }

    /// <summary>
    /// Colours and layers are read from the live objects, so that they also show what a save leaves out.
    /// </summary>
    private static string Describe(TestGame game) => string.Join('\n',
    [
        $"{game.MovesLeft} moves, {game.Score} points",
        string.Join(' ', SessionInfo.current.colorMask),
        .. SessionInfo.current.goals.Select(Describe),
        .. Slot.all.Values.Select(slot =>
            $"{slot.position} {slot.color} " + slot.Content().Select(Describe).Order().Join("+")),
    ]);

    /// <summary>
    /// Joins the live colour and layer to the saved form, so a value that the save forgets still
    /// shows up as a difference.
    /// </summary>
    private static string Describe(ISlotContent content) =>
        $"{content.colored?.color}{(content as ILayered)?.layer}{SavedForm(content.Node.Name, content.Serialize)}";

    private static string Describe(ILevelGoal goal) => goal switch
    {
        // Its clock runs on while the board is looked at.
        TimerGoal => goal.Node.Name,
        ColorCollectionGoal colors => string.Join(' ', colors.colorTarget),
        _ => $"{goal.IsComplete()} {SavedForm(goal.Node.Name, goal.Serialize)}",
    };

    /// <summary>
    /// Serialize writes into an element made just for this, so describing an object does not touch
    /// the real save.
    /// </summary>
    private static XElement SavedForm(string name, Action<XElement> serialize)
    {
        var element = new XElement(name);
        serialize(element);
        return element;
    }
}
