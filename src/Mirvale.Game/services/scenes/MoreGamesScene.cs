namespace Mirvale.Services;

/// <summary>The other games, one card each, and the icon that a level's end shows.</summary>
public static class MoreGamesScene
{
    private const float IconSize = 160;
    private const float OpenWidth = 220;
    private const float EndIconSize = 128;
    private const float EndTagWidth = 270;
    private const float EndPanelWidth = EndIconSize + 12 + EndTagWidth;
    private const float ScreenMargin = 28;

    private static MoreGames Controller => MoreGames.instance!;

    public static Node[] Build()
    {
        var games = MoreGamesInfo.FromSettings();
        var rows = games.Select((game, index) => GameCard(game, index)).ToList();
        foreach (var (row, game) in rows.Zip(games)) row.Active = game.gameUrlAndroid != "";

        var list = Popup("MoreGames", Term("more_games"), [.. rows, new RectNode("Foot").Sized(PopupContentWidth, 20)]);
        list.Closable(() => list.ClosePopup(() => Controller.ExitMoreGames()));
        var controller = new MoreGames
        {
            games = games,
            disableForNonEnglish = [.. rows.Where((_, index) => games[index].englishOnly)],
        };
        return [Canvas.Create("MoreGames", new Sorting(Layers.Popups, 10)).With(controller).Holding(list)];
    }

    /// <summary>
    /// The level-end panel: the icon of one game and its tag, tucked into the top corner above the result's window,
    /// clear of its buttons.
    /// </summary>
    public static RectNode EndPanel()
    {
        var icon = Picture("ui/app-icon", EndIconSize, EndIconSize);
        var button = Pressable("EndGame", icon, () => icon.GetAbove<EndMoreGames>()!.OpenGame());
        return new RectNode("EndMoreGames").Sized(EndPanelWidth, EndIconSize)
            .At(Anchor.TopLeft, ScreenMargin + EndPanelWidth / 2, -ScreenMargin - EndIconSize / 2)
            .Holding(
                button.At(Anchor.Left, EndIconSize / 2, 0),
                Tag(Term("more_games"), EndTagWidth).At(Anchor.Left, EndIconSize + 12 + EndTagWidth / 2, 0))
            .With(new EndMoreGames { allGamesInfo = MoreGamesInfo.FromSettings(), gameIcon = icon.Require<Image>() })
            .Playing(PopIn)
            .Hidden();
    }

    /// <summary>
    /// The buttons of other games for a player who has played every level, under a line that says why they are there.
    /// </summary>
    public static RectNode CompletePanel()
    {
        var listed = MoreGamesInfo.FromSettings();
        var games = Enumerable.Range(0, LevelsCompleteMoreGames.ButtonCount)
            .Select(index => index < listed.Count ? listed[index] : null).ToList();
        var buttons = games.Select((game, index) => CompleteButton(game, index)).ToList();
        var panel = Column(12,
            Line(Term("other_games_meanwhile"), Theme.Body, PopupContentWidth),
            new RectNode("Games").Sized(PopupContentWidth, CompleteCellHeight).With(new RowLayout
            {
                Spacing = CompleteSpacing,
                Alignment = Anchor.Center,
                FitHeight = true,
            }).Holding(buttons)).Named("LevelsCompleteMoreGames");
        return panel.With(new LevelsCompleteMoreGames { buttons = buttons, games = games });
    }

    private const float CompleteIconSize = 150;
    private const float CompleteCellWidth = 170;
    private const float CompleteCellHeight = CompleteIconSize + 60;
    private const float CompleteSpacing = 16;

    // Buttons A to F, each of one game; a button beyond the list has nothing to open and never shows.
    private static RectNode CompleteButton(MoreGamesInfo? game, int index)
    {
        var face = new RectNode("Look").Sized(CompleteCellWidth, CompleteCellHeight).Holding(
            Picture(game?.gameIcon.Name ?? "ui/app-icon", CompleteIconSize, CompleteIconSize).At(Anchor.Top, 0, -CompleteIconSize / 2),
            Line(game?.name ?? "", Theme.Small, CompleteCellWidth).At(Anchor.Bottom, 0, 27));
        return Pressable("Game" + (char)('A' + index), face,
            () => face.GetAbove<LevelsCompleteMoreGames>()!.OpenGame(index)).Hidden();
    }

    private static readonly Clip PopIn = Clip("PopIn").FromScale(0.7f).Scale(1.06f, 0.2f).Then().Scale(1, 0.12f);

    private static RectNode GameCard(MoreGamesInfo game, int index) => Card(Row(24,
            new RectNode("Icon").Sized(IconSize, IconSize).With(new Image(game.gameIcon)),
            Line(game.name, Theme.Body with { Alignment = Anchor.Left }, PopupContentWidth - 72 - IconSize - OpenWidth - 48),
            TextButton(ButtonTone.Primary, Term("open"), () => Controller.OpenGame(index), OpenWidth, 120)))
        .Named("Game" + index);
}
