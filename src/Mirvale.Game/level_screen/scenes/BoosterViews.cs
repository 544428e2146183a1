/*
 * Builds the booster controls of the level as one layered sheet. The tray lists the boosters for
 * multiple use and the bag toggles a drawer with the single-use ones; both rows get the same
 * button template, prices and shop sheet. BuildButton makes one button with its own purchase
 * pop-up and wires both to a BoosterButton, while Bar makes the strip that BoosterUI slides in and
 * out. Parts are found by node name or path and clips by name, so a rename has to be made on both
 * sides.
 */
using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.LevelScreen;

/// <summary>The tray under the board, the bag beside it, their purchase panels and the running booster's bar.</summary>
internal static class BoosterViews
{
    // A button shrinks itself to 0.7 of this.
    private const float ButtonSize = 250;

    /// <summary>
    /// The tray is 240 high and centred 120 above the bottom edge, so an offset of -280 starts it
    /// wholly below the screen.
    /// </summary>
    private static readonly Clip Rise = Clip("Rise").FromOffset(0, -280).At(0.1f).MoveY(0, 0.45f, Ease.OutBack);

    /// <summary>
    /// Moves only the child named Window, so the shade behind the drawer stays in place.
    /// </summary>
    private static readonly Clip Unfold = Clip("Unfold").On("Window")
        .FromOffset(0, -90).FromOpacity(0).Fade(1, 0.12f).MoveY(0, 0.25f, Ease.OutBack);

    private static readonly Clip BarIn = Clip(BoosterUI.ShowClip).FromOffset(0, -280).MoveY(0, 0.25f);
    private static readonly Clip BarOut = Clip(BoosterUI.HideClip).MoveY(-280, 0.2f, Ease.InQuad);

    /// <summary>
    /// Half a cycle out and half back, 0.9 seconds in all, ending where it began so that the loop
    /// does not jump.
    /// </summary>
    private static readonly Clip Sway = Clip("Sway")
        .Rotate(7, 0.45f, Ease.InOutSine).Scale(1.08f, 0.45f, Ease.InOutSine)
        .Then().Rotate(0, 0.45f, Ease.InOutSine).Scale(1, 0.45f, Ease.InOutSine).Looping();

    public static readonly Template Button = new("BoosterButton", BuildButton);

    /// <summary>From back to front: the tray stays within reach over an open purchase panel.</summary>
    public static RectNode Build()
    {
        // Made first, because the drawer's row and the tray's row both need it as their Shop.
        var shop = Sheet("BoosterShop");
        var drawer = Drawer(shop);
        var tray = new RectNode("BoosterTray").Sized(1080, 240).At(Anchor.Bottom, 0, 120).Playing(Rise).Holding(
            Picture("level/tray", 676, 170).At(0, -22),
            Buttons(BoosterPanel.Type.MultipleUse, shop, spacing: -46).At(0, 4));
        var bag = RoundButton("BoosterBag", "ui/booster-bag", () => BoosterMenu.main.Toggle())
            .At(Anchor.BottomRight, -116, 116).Playing(Rise);
        bag.Find("Face/booster-bag")!.Scaled(1.25f);
        var shelf = Sheet("BoosterShelf").Holding(tray, bag);

        // Bar fills overlay while the children are being built, so the component can be attached
        // only afterwards. It sits on this sheet, not on the bar, which starts hidden.
        return Sheet("Boosters")
            .With(new BoosterMenu { Drawer = drawer }, new GivesWayToScript(shelf))
            .Holding(drawer, shop, shelf, Bar(out var overlay), Thrower())
            .With(overlay);
    }

    private static RectNode Buttons(BoosterPanel.Type type, Node shop, float spacing) => Row(spacing)
        .With(new BoosterPanel
        {
            type = type,
            button = Button.Part<BoosterButton>(),
            Shop = shop,
            Prices = BoosterTemplates.Prices,
        });

    /// <summary>
    /// The full-sheet shade is also a button, and pressing it calls StartLevel. The window lies
    /// above it with a Blocker of its own.
    /// </summary>
    private static RectNode Drawer(Node shop) => Sheet("BoosterDrawer").Hidden().Playing(Unfold).Holding(
        Sheet("CloseDrawer").With(
            new Image { Color = Theme.Shadow.WithAlpha(0.35f) }, new Button(() => BoosterMenu.main.StartLevel())),
        Picture("level/tray", 1020, 350).Named("Window").At(Anchor.Bottom, 0, 420).With(new Blocker()).Holding(
            Buttons(BoosterPanel.Type.SingleUse, shop, spacing: -20).At(0, 22),
            Tag(Term("booster_bag"), 380).At(Anchor.Top, 0, -2)));

    private static RectNode Bar(out BoosterUI overlay)
    {
        // The player is unscaled, so the bar still slides when a page has set the time scale to 0.
        var bar = Picture("level/tray", 1060, 244).Named("BoosterBar").At(Anchor.Bottom, 0, 120).Hidden()
            .With(new Blocker())
            .With(new ClipPlayer(BarIn, BarOut) { Unscaled = true }, out var player)
            .Holding(
                Picture("ui/button-round", 170, 170).At(-410, 2).Holding(
                    Picture("ui/booster-glove", 132, 132).At(0, 6).Playing(Sway).As(out var icon)),
                Line("", new TextStyle(44, Theme.Coral.Shade), 660).At(30, 62).As(out var title),
                Paragraph("", 660, Theme.Small).Sized(660, 104).At(30, -22).As(out var message),
                CloseButton(null).Named("CancelBooster").At(430, 4).As(out var cancel));
        overlay = new BoosterUI
        {
            anim = player,
            cancel = cancel.Require<Button>(),
            Icon = icon.Require<Image>(),
            Title = title.Require<Label>(),
            Message = message.Require<Label>(),
        };
        return bar;
    }

    private static RectNode Thrower()
    {
        var tag = new ObjectTag { tag = "BottomDeep" };
        return new RectNode("BottomDeep").At(Anchor.Bottom, 0, -80).With(tag, new WhenShown(() =>
        {
            // Taken out before it is put back, so each showing registers the tag anew.
            tag.Remove();
            tag.Add();
        }));
    }

    private static Node BuildButton()
    {
        // The lambdas below capture this variable, not its value, and it is assigned only near the
        // end; none of them may run before that.
        BoosterButton booster = null!;
        var face = Picture("ui/button-round", ButtonSize, ButtonSize).Holding(
            Picture("ui/booster-glove", 186, 186).At(0, 10).As(out var icon),
            Picture("ui/badge", 100, 100).At(90, -80).Holding(
                Line("", Theme.OnColor(58, Theme.Red), 84).At(0, 4).As(out var count)),
            Picture("ui/badge-plus", 100, 100).At(90, -80).As(out var plus));
        var button = Pressable("BoosterButton", face, null).Holding(
            Line("", Theme.OnCream(50), 320).At(0, -168).As(out var title));

        var popup = Popup("BoosterOffer", "",
                Stage(250, Sunburst(440), Picture("ui/booster-glove", 270, 270).Playing(Sway).As(out var offered)),
                Paragraph("").As(out var description),
                Purchase(Term("buy_booster"), () => booster.buyAmount, () => booster.BuyBooster(),
                    out var buy, out var gems).As(out var purchase))
            .Closable(() => booster.HideBuyPanel()).Hidden();
        var player = popup.Require<ClipPlayer>();
        // The usual pop-up clips are added again under BoosterButton's own names, for the
        // component to play.
        player.Add(PopupShow.Named(BoosterButton.BuyOpening));
        player.Add(PopupHide.Named(BoosterButton.BuyClosing));

        // The panel closes on a purchase that is refused, too.
        buy.Require<Button>().Clicked.AddListener(() => booster.HideBuyPanel());

        // The title, count and description labels are built empty, so the component needs these
        // references to fill them in.
        booster = new BoosterButton
        {
            button = button.Require<Button>(),
            icon = icon.Require<Image>(),
            title = title.Require<Label>(),
            counter = count.Require<Label>(),
            nullCounter = plus,
            buyPanel = popup,
            buyIcon = offered.Require<Image>(),
            header = popup.Find("Window/popup-ribbon/Title")!.Require<Label>(),
            descriptionText = description.Require<Label>(),
            buyValue = purchase.Require<GemPurchase>().PriceLabel,
            balance = gems,
        };
        return button.With(booster).Holding(popup);
    }
}
