namespace Mirvale.Tests.Rules;

public sealed class SavedLevelTests
{
    [Fact]
    public void AfterEveryMoveAKilledGameComesBackAsItStood()
    {
        var board = string.Join('\n', Enumerable.Repeat("* * * * * *", 5).Append("*b * cake * *h *r"));
        using var game = TestGame.InLevel(board, "colors 4\nmoves 12\ncollect 400 300", seed: 5);
        var bot = new LevelBot(game, 5);

        while (game.MovesLeft > 1)
        {
            Assert.True(bot.TryMove());
            game.RunUntil(() => !game.IsWaitingForMove);
            game.WaitForMove();
            var before = Describe(game);

            game.KillAndResume();
            game.WaitForMove();
            Assert.Equal(before, Describe(game));
        }

        Assert.Empty(game.Host.Problems);
    }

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
        ComeBackToTheStartPanel(game, damaged, damaged.CheckSumText());

        Assert.False(Prefs.Has(SessionInfo.SavedLevelKey) || Prefs.Has(SessionInfo.ChecksumKey));
        Assert.Empty(ILiveContent.all);
        game.StartLevel();
    }

    [Fact]
    public void ASaveThatWasTamperedWithIsIgnored()
    {
        using var game = TestGame.InLevel(LevelFixtures.Board);
        var edited = Prefs.GetString(SessionInfo.SavedLevelKey).Replace("moves_count=\"20\"", "moves_count=\"99\"");
        ComeBackToTheStartPanel(game, edited, Prefs.GetString(SessionInfo.ChecksumKey));

        Assert.Equal(20, game.StartLevel().MovesLeft);
    }

    [Fact]
    public void AProviderKeepsItsCountdownAcrossASave()
    {
        using var game = TestGame.InLevel(LevelFixtures.Board);
        var cake = BombTemplates.NodeBomb.Prototype.Require<IChip>();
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
        Saved.Set(SessionInfo.SavedLevelKey, save);
        Saved.Set(SessionInfo.ChecksumKey, checksum);
        game.Restart();
        game.WaitForPage(PageNames.Start);
        Assert.Equal(0, GameConstants.MiddleOfGame);
    }

    /// <summary>Read from the live objects, so that it also shows what the save leaves out.</summary>
    private static string Describe(TestGame game) => string.Join('\n',
    [
        $"{game.MovesLeft} moves, {game.Score} points",
        string.Join(' ', SessionInfo.current.colorMask),
        string.Join(' ', SessionInfo.current.goals.Cast<ColorCollectionGoal>().Single().colorTarget),
        .. Slot.all.Values.Select(slot =>
            $"{slot.position} {slot.color} " + slot.Content().Select(content => content.Node.Name).Order().Join("+")),
    ]);
}
