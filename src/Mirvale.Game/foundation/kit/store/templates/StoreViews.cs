/*
 * Builds the item store's popup in code and hands its parts to the LumoStore component. The
 * constructor makes two groups, the offers in them and a column of headings and cards, then keeps
 * the finished result in Panel, which Page wraps for the page list. Entry and Heading make the
 * nodes both for this column and for the two templates, whose names LumoStore gets beside the
 * ready list. OpenButton leads to the page by LumoStore.PageName, the name that Page also carries,
 * and closing the popup leads back to the start page.
 */
using static Mirvale.LevelScreen.LevelLooks;

namespace Kestrane.GameCore;

/// <summary>The page of the item store, its offers, and the button that opens it.</summary>
internal sealed class StoreViews
{
    /// <summary>
    /// The text block takes 24 less than this, 140. The name's 64.8 and two description lines of
    /// 32.4 add up to 129.6 before any line spacing, so a lower card or larger type soon runs out
    /// of room.
    /// </summary>
    private const float CardHeight = 164;
    private const float TextWidth = 340;

    // So that the description, at 60 % of it, is not smaller than the smallest type.
    private const float TitleSize = 54;
    private const float DescriptionSize = TitleSize * 0.6f;

    // A name's line: the type's height and a little, without the blank above the capitals.
    private const float NameHeight = TitleSize * 1.2f;

    /// <summary>
    /// Rises to 8 and sinks back to 0, each in 1.4, so that the loop closes without a jump. The one
    /// clip serves the icon of each card.
    /// </summary>
    private static readonly Clip Float = Clip("Float")
        .MoveY(8, 1.4f, Ease.InOutSine).Then().MoveY(0, 1.4f, Ease.InOutSine).Looping();

    /// <summary>The templates whose names tell the store that it stands on a page with entries.</summary>
    public static readonly Template EntryTemplate =
        new("LumoStoreItem", () => Entry(LumoStore.Item.New(null)));

    /// <summary>
    /// The group made here only fills the template. The headings in the constructor get the real
    /// groups.
    /// </summary>
    public static readonly Template HeadingTemplate = new("LumoStoreGroup", () => Heading(LumoStore.Group.New()));

    public StoreViews()
    {
        // These two objects go into the offers, the headings and the component's groups alike. The
        // filters below compare against them, so an offer with another group would be in items but
        // get no card.
        var treats = new LumoStore.Group { id = "treats", localized = true };
        var boosters = new LumoStore.Group { id = "boosters", localized = true };
        // Made once as a list, because the cards and the component's items must refer to the same
        // offer objects.
        var offers = Offers(treats, boosters);
        var list = Column(14,
        [
            Heading(treats),
            .. offers.Where(offer => offer.group == treats).Select(Entry),
            Heading(boosters),
            .. offers.Where(offer => offer.group == boosters).Select(Entry),
        ]);

        // The popup comes before the component, since the gem counter that it yields becomes the
        // component's balance. The list is both the popup's content and the component's container.
        var popup = Popup("Store", Term("store_title"), Counter("ui/gem", out var gems, 300), list)
            .Closable(() => UIAssistant.main.ShowPageWhenStill(PageNames.Start));
        Panel = LevelLooks.Panel(popup.With(new LumoStore
        {
            items = offers,
            groups = [treats, boosters],
            container = list,
            storeItemContent = EntryTemplate.Name,
            storeGroupContent = HeadingTemplate.Name,
            balance = gems,
        }));
    }

    public CPanel Panel { get; }

    /// <summary>
    /// Each read makes a new Page around the same Panel.
    /// </summary>
    public UIAssistant.Page Page => new() { name = LumoStore.PageName, panels = [Panel] };

    public static IEnumerable<Template> Templates => [EntryTemplate, HeadingTemplate];

    /// <summary>For the start panel.</summary>
    public static RectNode OpenButton() => Column(0,
        RoundButton("OpenStore", "store/icon-shop", () => UIAssistant.main.ShowPageWhenStill(LumoStore.PageName), 190),
        Line(Term("store_button"), Theme.OnColor(40, Theme.Coral), 240));

    // The sack gives nothing itself: its prize is drawn when it is bought.
    private static List<LumoStore.Item> Offers(LumoStore.Group treats, LumoStore.Group boosters) =>
    [
        Offer("mystery", treats, 100, "store/sack", ItemID.surprise, () => PigInAPokeRewarder.main.GetReward()),
        Offer("spins", treats, 150, "wheel/ticket", ItemID.spin, null, Pack(ItemID.spin, 3)),
        Offer("gloves", boosters, 240, "ui/booster-glove", ItemID.glove, null, Pack(ItemID.glove, 3)),
        Offer("fireworks", boosters, 480, "ui/booster-firework", ItemID.firework, null, Pack(ItemID.firework, 3)),
        Offer("tornados", boosters, 380, "ui/booster-tornado", ItemID.tornado, null, Pack(ItemID.tornado, 3)),
        Offer("bag", boosters, 420, "ui/booster-bag", ItemID.extramoves, null,
            Pack(ItemID.extramoves, 1), Pack(ItemID.paint, 1), Pack(ItemID.pearl, 1), Pack(ItemID.surprise, 1)),
    ];

    /// <param name="type">The item whose count the entry shows, when the offer gives only that.</param>
    private static LumoStore.Item Offer(
        string id, LumoStore.Group group, int cost, string icon, ItemID type, Action? onPurchase,
        params LumoStore.ItemPack[] packs)
    {
        // The pack is left out here and filled below through the list that the item already has.
        // An offer without packs, such as "mystery", keeps it as it was and relies on onPurchase
        // to give something.
        var offer = new LumoStore.Item
        {
            id = id,
            localized = true,
            group = group,
            cost = cost,
            icon = Sprite.Load(icon),
            type = type,
            onPurchase = onPurchase,
        };
        offer.pack.AddRange(packs);
        return offer;
    }

    private static LumoStore.ItemPack Pack(ItemID item, int count) => new(item, count);

    private static RectNode Heading(LumoStore.Group group)
    {
        // The tag starts with an empty text, and its label goes to the component as the title. The
        // tag must therefore hold a Label somewhere below it.
        var heading = Tag("", 420);
        return heading.With(new LumoStoreGroup { title = heading.GetBelow<Label>()!, group = group });
    }

    /// <summary>
    /// The offer's name, on one line that shrinks, over what it gives, which may take two lines at reading size.
    /// </summary>
    private static RectNode Title(out Label name, out Label description)
    {
        name = new Label("", Theme.OnCream(TitleSize) with { Alignment = Anchor.Left })
        {
            MinSize = Theme.SmallestType,
        };
        // Starts at 32.4, 60 % of the name's size, and may wrap, so its row measures its own
        // height instead of staying at the one line it is sized for.
        description = new Label("", Theme.OnCream(DescriptionSize) with { Alignment = Anchor.Left })
        {
            Wraps = true,
            MinSize = Theme.SmallestType,
        };
        var lines = new RectNode("Lines")
            .With(new ColumnLayout { Alignment = Anchor.Left, FitHeight = true })
            .Holding(
                new RectNode("Name").Sized(TextWidth, NameHeight).With(name),
                new RectNode("Description").Sized(TextWidth, DescriptionSize)
                    .With(description, new LayoutItem { MeasureHeight = true }))
            .Sized(TextWidth, CardHeight - 24);
        return new RectNode("Title").Sized(TextWidth, CardHeight - 24).At(-34, 2).Holding(lines);
    }

    /// <summary>
    /// Lays out one card and passes the item and the parts that show it to a LumoStoreItem. The
    /// labels and the icon start empty, so a part that is added here must also be handed over
    /// below.
    /// </summary>
    private static RectNode Entry(LumoStore.Item item)
    {
        var face = ButtonFace(ButtonTone.Primary, 210, 100)
            .Holding(Line("", ButtonTone.Primary.Type(44), 174).At(0, 8).As(out var price));
        var title = Title(out var name, out var description);
        var stock = Picture("ui/pill", 130, 56).At(250, -52).Holding(
            Picture("ui/booster-bag", 50, 50).At(Anchor.Left, 22, 3),
            Line("", Theme.OnCream(34), 64).At(20, 4).As(out var held));
        // The text block, 340 wide around -34, ends at 136, and the button, 210 wide around 250,
        // begins at 145. A wider TextWidth has only 9 to spare on that side.
        var card = Picture("ui/card", PopupContentWidth, CardHeight).Named(item.id).Holding(
            new RectNode("Icon").Sized(124, 124).At(-282, 4).With(new Image()).Playing(Float).As(out var icon),
            Line("", Theme.OnColor(46, Theme.Coral), 90).At(-250, -48).As(out var amount),
            stock,
            title,
            Pressable("Buy", face, null).At(250, 20).As(out var buy));
        // The button was made without an action of its own and reaches the component as
        // purchaseButton. Require takes the component from each named node, so these nodes must
        // keep their Label, Button or Image.
        return card.With(new LumoStoreItem
        {
            price = price.Require<Label>(),
            purchaseButton = buy.Require<Button>(),
            icon = icon.Require<Image>(),
            title = name,
            description = description,
            amount = amount.Require<Label>(),
            stock = held.Require<Label>(),
            coinIcon = "IL_Gem",
            item = item,
        });
    }
}
