namespace Mirvale.LevelScreen;

/// <summary>What several pages of the level scene share.</summary>
internal static class LevelLooks
{
    private const float WideButton = 600;

    private static readonly Clip Breathe = Clip("Breathe")
        .Scale(1.015f, 1.03f, 1.2f, Ease.InOutSine).Then().Scale(1, 1.2f, Ease.InOutSine).Looping();

    private static readonly Clip Beckon = Clip("Beckon")
        .Pause(1.6f).Scale(1.05f, 0.25f).Then().Scale(1, 0.5f, Ease.OutBack).Looping();

    private static readonly Clip Turn = Clip("Turn").Rotate(-360, 24, Ease.Linear).Looping();

    private static readonly Clip Refusal = Clip(GemPurchase.Refusal)
        .Scale(1.15f, 0.06f).MoveX(-22, 0.06f).Then().MoveX(20, 0.09f).Then().MoveX(-14, 0.08f).Then().MoveX(8, 0.07f)
        .Then().MoveX(0, 0.06f).Scale(1, 0.2f);

    /// <summary>The screen's controller, for the buttons; it is made after them.</summary>
    public static gui_script Controller => gui_script.ins;

    /// <summary>Makes a pop-up, or anything else with the same two clips, a panel that pages can show.</summary>
    public static CPanel Panel(RectNode popup) =>
        popup.Hidden().Add(new CPanel { show = PopupShow.Name, hide = PopupHide.Name });

    /// <summary>A panel that comes and goes at once.</summary>
    public static CPanel PlainPanel(RectNode node) => node.Hidden().Add(new CPanel());

    public static Node WindowOf(CPanel popup) => popup.Node.Find("Window")!;

    public static Label TitleOf(CPanel popup) => popup.Node.Find("Window/popup-ribbon/Title")!.Require<Label>();

    /// <summary>A fixed place in a column, whose contents are free to move and to overlap their neighbours.</summary>
    public static RectNode Stage(float height, params IEnumerable<Node> contents) =>
        new RectNode("Stage").Sized(PopupContentWidth, height).Holding(contents);

    /// <summary>The cat in a mood: "cheer", "sad" or "think".</summary>
    public static RectNode Cat(string mood, float size) => Stage(size * 0.92f,
        Picture("level/cat-" + mood, size, size).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, -size * 0.04f)
            .Playing(Breathe));

    public static RectNode Sunburst(float size) =>
        new RectNode("Sunburst").Sized(size, size).Playing(Turn)
            .With(new Image(Sprite.Load("level/rays")) { Color = Theme.Gold.Base.WithAlpha(0.6f) });

    /// <summary>The green button that a page hopes for.</summary>
    public static RectNode GoButton(Caption caption, Action? onClick, string? icon = null) =>
        TextButton(ButtonTone.Primary, caption, onClick, WideButton, 170, icon).Playing(Beckon);

    public static RectNode LesserButton(ButtonTone tone, Caption caption, Action onClick, string? icon = null) =>
        TextButton(tone, caption, onClick, WideButton, 130, icon);

    public static RectNode HomeButton() =>
        LesserButton(ButtonTone.Teal, Term("back_home"), () => Controller.ExitToRoom(), "ui/icon-home");

    /// <summary>The level's goals on a card, under a small heading.</summary>
    public static RectNode GoalCard(Caption heading, PreviewType type) => Stage(320,
        Picture("ui/card", PopupContentWidth, 282).At(Anchor.Bottom, 0, 141)
            .Holding(LevelWidgets.GoalPreview(type, height: 208).At(0, -10)),
        Tag(heading, 380).At(Anchor.Top, 0, -40));

    /// <summary>A green button with a price in gems, over the player's balance and what is missing from it.</summary>
    public static RectNode Purchase(
        Caption caption, Func<int> price, Action buy, out RectNode button, out Label gems)
    {
        GemPurchase purchase = null!;
        var type = ButtonTone.Primary.Type(58);
        var face = ButtonFace(ButtonTone.Primary, WideButton, 170).Holding(
            Line(caption, type, 310).At(-105, 13),
            Line("", type, 210).At(160, 13).As(out var priceLabel));
        button = Pressable(caption.Text, face, () => purchase.Press());

        var balance = Row(
            Counter("ui/gem", out gems, 250),
            ShortfallLine().As(out var shortfall));
        purchase = new GemPurchase
        {
            Price = price,
            Buy = buy,
            PriceLabel = priceLabel.Require<Label>(),
            ShortfallLabel = shortfall.Require<Label>(),
            Balance = balance.Add(new ClipPlayer(Refusal) { Unscaled = true }),
        };
        return Column(20, Stage(100, balance), button).With(purchase);
    }

    /// <summary>What the balance lacks, in red; a long sentence breaks onto a second line beside the counter.</summary>
    private static RectNode ShortfallLine() => new RectNode("Shortfall").Sized(430, 92)
        .With(new Label("", new TextStyle(38, Theme.Red.Shade)) { Wraps = true, MinSize = Theme.SmallestType });
}
