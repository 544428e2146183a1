/*
 * Covers the way of a level from its XML text to the board. The first tests work on LevelDesign
 * alone: preloading, full reading, copying, writing back and searching its extensions. The later
 * ones boot the game with a level that is broken, missing, or set to play itself, and watch the
 * page or the swaps that follow. They share one document, in which a single piece of text is
 * replaced to get a variant.
 */
using System.Xml.Linq;
using Mirvale.Tests.Rules;

namespace Mirvale.Tests.Board;

public sealed class LevelDocumentTests
{
    /// <summary>
    /// The attributes contradict each other on purpose in one place: the size says five rows, but
    /// the level is deep and deepHeight says 20.
    /// </summary>
    private const string Document = """
        <level type="MatchThreeSwapRule" bonus="BombsBonus" number="2" deep="1" deepHeight="20" color="3" r_colors="0"
               size="(4, 5)" star1="10" star2="20" star3="30" moves="7" path="a/b" physic="Realistic" mask="0,2,4">
          <parameters><param name="note" value="0.5" coord="(1, 2)" color="100">some text</param></parameters>
          <goals><goal type="ColorCollectionGoal"><param name="count" value="0" color="100" /></goal></goals>
          <extensions>
            <exten type="Wall">
              <slot coord="(1, 0)"><param name="v" value="1" color="100" /></slot>
              <level value="3" color="2" />
            </exten>
          </extensions>
          <slots>
            <slot position="(1, 0)">
              <c name="Lid" type="1" /><c name="Generator" type="2" />
              <c name="SimpleChip" type="0"><p name="color" value="0" color="1" /></c>
            </slot>
          </slots>
          <bigObjects><bigObject position="(1, 0)"><c name="Crate" type="1" /></bigObject></bigObjects>
        </level>
        """;

    [Fact]
    public void ADocumentIsPreloadedReadWrittenBackAndCopied()
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(1)).OpenLevelScene();

        var preloaded = LevelDesign.Preload(Document);
        // Preloading already gives the number and the star scores while the design still counts as
        // not loaded.
        Assert.Equal((false, 2, 20), (preloaded.IsLoaded, preloaded.number, preloaded.secondStarScore));
        // Text that opens with an XML declaration is loaded in full at once, without a call to
        // Load.
        Assert.True(LevelDesign.Preload("<?xml version=\"1.0\"?>" + Document).IsLoaded);

        var design = preloaded.Load();
        // The mask lists colour numbers, so 0, 2 and 4 become red, blue and purple.
        Assert.Equal([ItemColor.Red, ItemColor.Blue, ItemColor.Purple], design.mask);
        // In a deep level the height comes from deepHeight, which gives 4 by 20 and not 4 by 5.
        Assert.Equal((new int2(4, 20), "some text"), (design.area.size, design["note"].Text));
        Assert.True(design.extensions[0][new int2(1, 0)]!["v"].Bool);

        var copy = design.Clone();
        // The copy holds the content of a cell in a different order from the document, where the
        // lid comes first.
        Assert.Equal(["Generator", "SimpleChip", "Lid"], copy.slots[0].content.Select(record => record.name));
        copy.slots[0].chip!["color"].ItemColor = ItemColor.Orange;
        copy.extensions[0].ClearSlots();
        // The copy was changed just before, so equal text also proves that the two share neither
        // chips nor extension cells. Parsing the document again evens out its layout for the
        // comparison.
        Assert.Equal(XElement.Parse(Document).ToString(), design.Serialize("level").ToString());
    }

    [Fact]
    public void TheCellsOfAnExtensionAreSearchedAsOfTheirLastRefresh()
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(1)).OpenLevelScene();
        var walls = LevelDesign.Deserialize(XElement.Parse(Document)).extensions[0];
        Assert.True(walls.ContainsSlot(cell => cell["v"].Bool));

        walls.slotParameters.Add(new SlotExtension(new int2(3, 3)));
        // GetSlot sees the new cell at once, while FindSlot and ContainsSlot answer from what the
        // last Refresh gathered.
        Assert.NotNull(walls.GetSlot(new int2(3, 3)));
        Assert.Null(walls.FindSlot(cell => cell.coord == new int2(3, 3)));
        walls.Refresh();
        Assert.NotNull(walls.FindSlot(cell => cell.coord == new int2(3, 3)));
        Assert.False(walls.ContainsSlot(cell => cell.coord == new int2(9, 9)));
    }

    [Fact]
    public void TheLimitsOfABoardAreLeftToWhoeverWritesIt()
    {
        // One more than each upper limit and one less than the lower one: neither reading nor
        // EnsurePlayable trims or rejects them. The result of 13 by 51 also shows that the short
        // height in the size gives way to deepHeight.
        var big = Document.Replace("(4, 5)", $"({LevelDesign.maxSize + 1}, {LevelDesign.minSize - 1})")
            .Replace("deepHeight=\"20\"", $"deepHeight=\"{LevelDesign.maxDeepHeight + 1}\"");
        using var game = TestGame.Boot(new GameSetup().InLevel(1)).OpenLevelScene();

        var design = LevelDesign.Deserialize(XElement.Parse(big));
        design.EnsurePlayable();
        Assert.Equal(new int2(13, 51), design.area.size);
    }

    /// <summary>
    /// Every row spoils one thing and names a word the report must contain: missing attributes, a
    /// malformed size, broken XML, unknown class names and, last, a goal value of 4 in a level of
    /// three colours.
    /// </summary>
    [Theory]
    [InlineData("moves=\"7\"", "", "\"moves\"")]
    [InlineData("star2=\"20\"", "", "\"star2\"")]
    [InlineData("(4, 5)", "4x5", "4x5")]
    [InlineData("</slots>", "", "slots")]
    [InlineData("MatchThreeSwapRule", "Patience", "rule")]
    [InlineData("ColorCollectionGoal", "NapGoal", "goal")]
    [InlineData("name=\"count\" value=\"0\"", "name=\"count\" value=\"4\"", "colours")]
    public void AnUnreadableLevelIsReportedAndLeavesTheOthersInPlace(string text, string replacement, string reason)
    {
        var setup = new GameSetup().InLevel(LevelFixtures.Board, "moves 33", number: 3);
        using var game = TestGame.Boot(setup.InLevelDocument(Document.Replace(text, replacement), 2));
        EnterBehindOverlay(game, PageNames.Unreadable);

        Assert.Contains(game.Host.Problems, line => line.Text.StartsWith("Level 2 ") && line.Text.Contains(reason));
        // Level 3 sits beside the broken level 2 and must still load with its own 33 moves.
        Assert.Equal(33, LevelAssistant.main.LoadDesign(3).movesCount);
    }

    [Fact]
    public void ALevelThatDoesNotExistIsAnnounced()
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(9001));
        EnterBehindOverlay(game, PageNames.MoreLevels);
    }

    [Fact]
    public void ADeveloperCanStartInALevelThatPlaysItself()
    {
        var setup = new GameSetup { Launch = new TestLaunch(2, Autoplay: true) };
        using var game = TestGame.Boot(setup);
        game.RunUntil(() => SessionInfo.CurrentOrNull?.swapEvent == 2, 60);

        Assert.Equal(2, SessionInfo.current.level);
        // The launch options act on this run only, and neither of them may end up in the saved
        // preferences.
        Assert.False(Prefs.Has(TestLaunch.LevelKey) || Prefs.Has(TestLaunch.AutoplayKey));
    }

    [Fact]
    public void ALevelThatPlaysItselfGetsThroughItsScript()
    {
        // The lesson asks for a certain swap between two spoken lines, so two swaps are reached
        // only if autoplay gets past the talk and makes the move that is taught.
        const string Lesson = "script sample\nsay hello\nteach swap (2,1) (2,0) with (0,0)-(1,0)\nsay done";
        var setup = new GameSetup { Launch = new TestLaunch(2, Autoplay: true) }
            .InLevel(LevelFixtures.Board, Lesson, number: 2);
        using var game = TestGame.Boot(setup);
        game.RunUntil(() => SessionInfo.CurrentOrNull?.swapEvent == 2, 60);

        Assert.Null(Dialogue.instance);
        Assert.DoesNotContain(game.Host.Problems, problem => problem.Level != LogLevel.Info);
    }

    private static void EnterBehindOverlay(TestGame game, string page)
    {
        game.OpenLevelScene();
        gui_script.ins.StartRoutine(Loading.LoadBehind(SceneNames.Level));
        // Waiting for the overlay to appear first makes its absence in the next wait mean that it
        // has gone again, not that loading has yet to begin.
        game.RunUntil(() => Loading.instance is not null);
        game.RunUntil(() => game.Page == page && Loading.instance is null);
    }
}
