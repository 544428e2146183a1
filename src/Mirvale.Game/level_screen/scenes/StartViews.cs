using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.LevelScreen;

/// <summary>The start panel, and what takes its place when the level cannot be played.</summary>
internal sealed class StartViews
{
    private static readonly Clip Hop = Clip("Hop")
        .MoveY(50, 0.3f).Then().MoveY(0, 0.25f, Ease.InQuad)
        .Then().Scale(1.15f, 0.85f, 0.06f).Then().Scale(1, 0.12f).Looping();

    public StartViews()
    {
        Start = Panel(Popup("StartPopup", "",
                GoalCard(Term("goals"), PreviewType.Target),
                Row(16, MovesToPlay(), Line(Term("moves"), Theme.OnCream(56), 190)),
                HowToPlay(),
                Bombs.Switches,
                PlayButton())
            .Closable(() => Controller.ExitBeforeStarting())
            .Holding(LeaderboardNodes.Strip().At(Anchor.Bottom, 0, LeaderboardNodes.StripHeight / 2 + 28)));

        // The cat sits on the top of the window, so it is drawn before the ribbon.
        var window = (RectNode)WindowOf(Start).Holding(SittingCat.Tappable(Coat.Ginger, 0.62f).As(out var cat));
        cat.At(Anchor.Top, 0, 22).Floating().SiblingIndex = 0;
        window.At(0, -150).With(new WhenShown(SayHowToPlay));

        // In the top corners, clear of the cat and of whatever may stand under the window.
        Start.Node.Find("Scrim")!.AddChild(WheelViews.OpenButton().At(Anchor.TopLeft, 150, -150));
        Start.Node.Find("Scrim")!.AddChild(StoreViews.OpenButton().At(Anchor.TopRight, -150, -150));

        NoLives = Panel(Popup("NotEnoughLives", Term("no_lives_title"),
                Picture("level/heart-broken", 280, 280),
                Paragraph(Term("no_lives_text")),
                Purchase(Term("buy_life"), () => gui_script.LifePrice, () => Controller.BuyExtraLives(),
                    out _, out var gems))
            .Closable(() => Controller.CloseNotEnoughLives()));
        Gems = gems;
    }

    public BombViews Bombs { get; } = new();
    public CPanel Start { get; }
    public CPanel NoLives { get; }
    public Label Gems { get; }

    public CPanel Waiting { get; } = PlainPanel(Sheet("Loading").Holding(
        Picture("pieces/red-yarn", 150, 150).At(0, 40).Playing(Hop),
        Line(Term("loading"), Theme.OnColor(58, Theme.Coral), 600).At(0, -100)));

    public CPanel MoreLevels { get; } = DeadEnd("MoreLevels", "more_levels", "think");
    public CPanel Unreadable { get; } = DeadEnd("LevelUnreadable", "unreadable", "sad");

    // The level takes every panel away at once when it starts, so this one first makes its exit.
    private RectNode PlayButton()
    {
        var starter = new StartLevelButton();
        return GoButton(Term("play"), () => ((RectNode)Start.Node).ClosePopup(starter.OnClick), "ui/icon-play")
            .Named("StartLevel").With(starter);
    }

    /// <summary>One line for a level that is not played by swapping. Otherwise it takes no room.</summary>
    private static RectNode HowToPlay() =>
        Line("", new TextStyle(42, Theme.Teal.Shade), PopupContentWidth).Named("HowToPlay");

    private void SayHowToPlay()
    {
        var line = WindowOf(Start).Find("HowToPlay")!;
        var term = LevelDesign.selected?.type?.HowToPlay;
        line.Active = term is not null;
        if (term is not null) line.Require<Label>().Text = Localization.Translate(term);
    }

    private static RectNode MovesToPlay()
    {
        var number = Line("", Theme.OnColor(66, Theme.Teal), 110).At(0, -8);
        return Picture("level/moves-badge", 0.56f).Holding(number)
            .With(new WhenShown(() => number.Require<Label>().Text = $"{LevelDesign.selected?.movesCount}"));
    }

    private static CPanel DeadEnd(string name, string term, string mood) => Panel(
        Popup(name, Term(term + "_title"),
                Cat(mood, 400),
                Paragraph(Term(term + "_text")),
                GoButton(Term("back_home"), () => Controller.ExitToRoom(), "ui/icon-home")));
}
