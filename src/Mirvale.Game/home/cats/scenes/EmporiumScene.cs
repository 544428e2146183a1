/*
 * Builds the node tree of the costume shop and ties it to one Emporium component. Build makes the
 * cat and the tiles first, then the window around them, then the pop-ups, and last fills the
 * component with the nodes it has to switch or write to. The helpers hand those nodes back through
 * out parameters and small records. Button presses travel the other way, through Shop to the
 * component. What is visible is settled later by Emporium, whose OnStart sets the tabs, panels and
 * till buttons before it shows a cat.
 */
namespace Mirvale.Home;

/// <summary>The costume shop: a stage with the shown cat, tabs, the four item panels and the till.</summary>
public static class EmporiumScene
{
    private const float Width = PopupContentWidth;
    private const float StageHeight = 520;
    private const float NameWidth = 420;
    private const float CatSize = 0.46f;
    private const float CatFeetY = -232;
    private const int Columns = 5;
    private const float TileWidth = 132, TileHeight = 176, TileGap = 17;
    /// <summary>
    /// Room for three rows of tiles and the two gaps between them: 3 * 176 + 2 * 16 = 560. The 16
    /// is also the vertical spacing of the grid in Panel, so the two change together.
    /// </summary>
    private const float PanelHeight = 3 * TileHeight + 2 * 16;

    /// <summary>The tiles of a panel turn in one after another, this many seconds apart.</summary>
    private const float TileEntranceStep = 0.03f;

    // The tabs' widths as drawn, which a language whose names need more room gives up.
    private static readonly float[] TabWidths = [180, 250, 150, 150];
    private const float TabHeight = 104, TabGap = 6;

    // The tabs may reach a little into the pop-up's margins, past the stage above them.
    private const float TabsWidth = Width + 60;
    /// <summary>
    /// Comes to 40, from 104 * 0.38 = 39.52. It is used only to measure the tab names in Tabs;
    /// MakeTab does not pass it on to the buttons.
    /// </summary>
    private static readonly float TabType = MathF.Round(TabHeight * 0.38f);
    private static readonly float TabPadding = TabHeight * 0.45f;

    /// <summary>
    /// Use this only inside callbacks. Emporium.OnCreate sets the instance, and Build makes the
    /// component after the window and its buttons, so it cannot be counted on while the tree is
    /// being built.
    /// </summary>
    private static Emporium Shop => Emporium.instance!;

    public static Node[] Build()
    {
        // Ginger is only a starting coat: ShowCat sets roomCoat from the cat's own room before it
        // restores the saved costume.
        var cat = SittingCat.Build(Coat.Ginger, CatSize).At(0, CatFeetY);
        // Sits on the cat's own node and drives its rig. It becomes demoCat, the one figure that
        // Exit leaves out when it puts the saved costumes back on the others.
        var customizer = cat.Add(new CharCustomizer { rig = cat.Require<CatRig>() });

        // An item gets two separate tiles, one for each side of the shop, because inWardrobe is
        // fixed when a tile is made and decides both its count line and when it hides.
        var storeSkins = Tiles(SelectMaterialButton.MaterialType.BODY, inWardrobe: false);
        var storeFaces = Tiles(SelectMaterialButton.MaterialType.FACE, inWardrobe: false);
        var wardrobeSkins = Tiles(SelectMaterialButton.MaterialType.BODY, inWardrobe: true);
        var wardrobeFaces = Tiles(SelectMaterialButton.MaterialType.FACE, inWardrobe: true);

        // The out values are filled while these arguments are evaluated, so names, arrows, chosen,
        // tabs and till are ready for the Emporium initializer below.
        var window = Popup("Shop", Term("emporium"),
            Stage(cat, out var names, out var arrows, out var chosen),
            Tabs(out var tabs),
            new RectNode("Panels").Sized(Width, PanelHeight).Holding(
                Panel("StoreSkins", storeSkins), Panel("StoreFaces", storeFaces),
                Panel("WardrobeSkins", wardrobeSkins), Panel("WardrobeFaces", wardrobeFaces)),
            Till(out var till));
        // Closing goes through Exit, which does nothing while the rename dialog is open and
        // otherwise restores the room's cats before it unloads the scene.
        window.Closable(() => Shop.Exit());

        var purchased = PurchasedPopup(out var firstPicture, out var secondPicture);
        var screen = new Emporium
        {
            demoCat = customizer,
            catNameText = names.Cat,
            catRoomNoText = names.Room,
            coinsBalanceText = till.Balance,
            skinsPanel = window.Find("Window/Panels/StoreSkins")!,
            emoticonsPanel = window.Find("Window/Panels/StoreFaces")!,
            skinsPanelWardrobe = window.Find("Window/Panels/WardrobeSkins")!,
            emoticonsPanelWardrobe = window.Find("Window/Panels/WardrobeFaces")!,
            skinsButtonEnabled = tabs.Skins.Enabled,
            skinsButtonDisabled = tabs.Skins.Chosen,
            emoticonsButtonEnabled = tabs.Faces.Enabled,
            emoticonsButtonDisabled = tabs.Faces.Chosen,
            storeButtonEnabled = tabs.Store.Enabled,
            storeButtonDisabled = tabs.Store.Chosen,
            wardrobeButtonEnabled = tabs.Wardrobe.Enabled,
            wardrobeButtonDisabled = tabs.Wardrobe.Chosen,
            storeSkinButtons = storeSkins,
            storeEmoticonButtons = storeFaces,
            wardrobeSkinButtons = wardrobeSkins,
            wardrobeEmoticonButtons = wardrobeFaces,
            prevButton = arrows.Prev,
            nextButton = arrows.Next,
            buyButton = till.Buy,
            buyButtonFace = till.BuyFace,
            buyButtonText = till.BuyText,
            canBuySprite = Sprite.Load(ButtonTone.Primary.Art),
            canNotBuySprite = Sprite.Load(ButtonTone.Cream.Art),
            purchaseValueText = till.Price,
            purchaseCoin = till.PriceCoin,
            removeItemButton = till.Remove,
            skinsSelectedButton = chosen.Skin.Holder,
            skinSelectedImage = chosen.Skin.Picture,
            skinSelectedCostText = chosen.Skin.Cost,
            emoticonSelectedButton = chosen.Face.Holder,
            emoticonSelectedImage = chosen.Face.Picture,
            emoticonSelectedCostText = chosen.Face.Cost,
            itemAlreadyUsedPopUp = AlreadyUsedPopup(),
            youHavePurchasedPopup = purchased,
            purchase1 = firstPicture,
            purchase2 = secondPicture,
            notEnoughCoinsPopup = NoCoinsPopup(),
        };
        // The shop starts in the store, and this button shares its place with the buy button.
        // ShowMode later keeps just one of the two active.
        screen.removeItemButton.Active = false;
        return
        [
            Canvas.Create("Emporium", new Sorting(Layers.Popups)).With(screen).Holding(
                window, screen.itemAlreadyUsedPopUp, purchased, screen.notEnoughCoinsPopup),
        ];
    }

    private readonly record struct Names(Label Cat, Label Room);

    private readonly record struct Arrows(Node Prev, Node Next);

    private readonly record struct Chip(Node Holder, Image Picture, Label Cost);

    private readonly record struct Chosen(Chip Skin, Chip Face);

    /// <summary>
    /// Two buttons on one spot, of which ShowTab and ShowMode keep one active. Chosen is the look
    /// of the open tab and goes to the component's "Disabled" properties, since it cannot be
    /// pressed.
    /// </summary>
    private readonly record struct Tab(Node Enabled, Node Chosen);

    private readonly record struct TabSet(Tab Store, Tab Wardrobe, Tab Skins, Tab Faces);

    private readonly record struct TillParts(
        Label Balance, Node Buy, Image BuyFace, Label BuyText, Label Price, Node PriceCoin, Node Remove);

    /// <summary>The cat on a cream card, its names above it, arrows at its sides and what it tries on beside it.</summary>
    private static RectNode Stage(Node cat, out Names names, out Arrows arrows, out Chosen chosen)
    {
        var catName = NameLine(Theme.OnCream(56), 76, "EditCatName", () => Shop.EditCatName(), out var catLabel);
        var roomName = NameLine(Theme.OnCream(38), 64, "EditRoomName", () => Shop.EditRoomName(), out var roomLabel);
        var prev = RoundButton("PrevCat", "ui/icon-back", () => Shop.PrevCat(), 120);
        var next = RoundButton("NextCat", "ui/icon-back", () => Shop.NextCat(), 120);
        // Both arrows use the same back icon, so this one is mirrored to point the other way.
        next.Find("Face/icon-back")!.Scaled(-1, 1);
        var skin = ChosenChip("ChosenSkin");
        var face = ChosenChip("ChosenFace");

        names = new Names(catLabel, roomLabel);
        arrows = new Arrows(prev, next);
        chosen = new Chosen(skin, face);
        return Picture("ui/card", Width, StageHeight).Named("Stage").Holding(
            Picture("cats/stage-rug", 460, 120).At(0, CatFeetY + 6),
            cat,
            catName.At(Anchor.Top, 0, -64),
            roomName.At(Anchor.Top, 0, -136),
            prev.At(Anchor.Left, 80, 40),
            next.At(Anchor.Right, -80, 40),
            ((RectNode)skin.Holder).At(Anchor.BottomLeft, 92, 100),
            ((RectNode)face.Holder).At(Anchor.BottomRight, -92, 100));
    }

    /// <summary>A name with a pencil beside it that renames. <see cref="NameTag"/> keeps the pencil at its end.</summary>
    private static RectNode NameLine(TextStyle style, float pencilSize, string pencil, Action rename, out Label label)
    {
        var line = Line("", style, NameWidth);
        label = line.Require<Label>();
        label.IsPlain = true;
        var button = RoundButton(pencil, "ui/icon-edit", rename, pencilSize);
        // A pencil's width is added on both sides, which keeps the name centred in the line.
        // NameTag then moves the pencil with the text: for a name 300 wide and a button 76 wide,
        // its centre goes to 150 + 14 + 38 = 202.
        return new RectNode("Name").Sized(NameWidth + 2 * pencilSize, style.Size * 1.5f)
            .With(new NameTag { Name = label, Pencil = button })
            .Holding(line, button);
    }

    private static Chip ChosenChip(string name)
    {
        var picture = HomeWidgets.Fitted(null, 104, 104).At(0, 22);
        var cost = Line("", Theme.OnColor(36, Theme.Gold), 70).At(14, 4);
        // As large as a shop tile, and hidden with no picture at first. The holder, picture and
        // cost go to Emporium, which has one chip for the skin and one for the emoticon.
        var holder = Picture("home/tile", 132, 176).Named(name).Hidden().Holding(
            picture,
            Picture("ui/pill", 118, 58).At(Anchor.Bottom, 0, 34)
                .Holding(Picture("ui/coin", 50, 50).At(Anchor.Left, 20, 2), cost));
        cost.Require<Label>().Style = Theme.OnCream(36);
        return new Chip(holder, picture.Require<Image>(), cost.Require<Label>());
    }

    /// <summary>Shop and wardrobe, then skins and faces, sharing the row by the lengths of their names.</summary>
    private static RectNode Tabs(out TabSet tabs)
    {
        string[] terms = ["emporium_store", "emporium_wardrobe", "emporium_skins", "emporium_faces"];
        // The terms, TabWidths and the resulting widths share one order: store, wardrobe, skins,
        // faces. Four tabs have three gaps, so 3 * 6 = 18 is taken off the row before the rest is
        // shared out.
        var widths = SharedWidths(
            [.. terms.Select(Term)], ButtonTone.Teal.Type(TabType), TabPadding, TabWidths, TabsWidth - 3 * TabGap);
        // Both of these tabs can call the same toggle because only the one that is not open can be
        // pressed. Pressing Store therefore happens only in the wardrobe, where toggling leads to
        // the store.
        var store = MakeTab("Store", terms[0], widths[0], () => Shop.ToggleModes());
        var wardrobe = MakeTab("Wardrobe", terms[1], widths[1], () => Shop.ToggleModes());
        var skins = MakeTab("Skins", terms[2], widths[2], () => Shop.ShowSkins());
        var faces = MakeTab("Faces", terms[3], widths[3], () => Shop.ShowEmoticons());
        tabs = new TabSet(store, wardrobe, skins, faces);
        // Each holder has a fixed width and contains both looks of its tab, so switching between
        // them does not move the neighbouring tabs.
        return Row(TabGap, Holder(store, widths[0]), Holder(wardrobe, widths[1]), Holder(skins, widths[2]),
            Holder(faces, widths[3])).Named("Tabs");

        static RectNode Holder(Tab tab, float width) =>
            new RectNode("Tab").Sized(width, 110).Holding(tab.Enabled, tab.Chosen);
    }

    private static Tab MakeTab(string name, string term, float width, Action open)
    {
        var enabled = TextButton(ButtonTone.Cream, Term(term), open, width, TabHeight).Named(name);
        var chosen = TextButton(ButtonTone.Teal, Term(term), null, width, TabHeight).Named(name + "Open").Hidden();
        // The open tab has no action and takes no presses. Without that rule ToggleModes would
        // leave the side the player is already on.
        chosen.Require<Button>().Interactable = false;
        chosen.Require<ButtonLook>().ChosenMark = new Node("Mark");
        return new Tab(enabled, chosen);
    }

    /// <summary>
    /// Build finds each panel again by the path Window/Panels/ and this name, so a name changed in
    /// one place must change in the other. Panels start hidden, and ShowPanels shows the one that
    /// fits the mode and the tab.
    /// </summary>
    private static RectNode Panel(string name, SelectMaterialButton[] tiles) => new RectNode(name)
        .Sized(Width, PanelHeight).Hidden()
        .With(new GridLayout
        {
            Columns = Columns,
            Spacing = new Vector2(TileGap, 16),
            CellSize = new Vector2(TileWidth, TileHeight),
            Alignment = Anchor.TopLeft,
        })
        .Holding(tiles.Select(tile => tile.Node));

    private static SelectMaterialButton[] Tiles(SelectMaterialButton.MaterialType type, bool inWardrobe)
    {
        var library = type == SelectMaterialButton.MaterialType.BODY
            ? CharCustomisationLibrary.bodyMaterials
            : CharCustomisationLibrary.faceMaterials;
        // The index must be the item's place in the full library list, because
        // SelectMaterialButton looks its item up by it. Filtering or sorting before this step
        // would tie tiles to the wrong items.
        return [.. library.Select((item, index) => Tile(item, index, type, inWardrobe))];
    }

    private static SelectMaterialButton Tile(
        CharMaterials item, int index, SelectMaterialButton.MaterialType type, bool inWardrobe)
    {
        var isSkin = type == SelectMaterialButton.MaterialType.BODY;
        // For the first skin this picture is temporary: ShowCat replaces it in both the store and
        // the wardrobe, as the default skin stands for the coat of the shown cat.
        var picture = HomeWidgets.Fitted(isSkin ? Emporium.SkinPicture(item) : Emporium.FacePicture(item), 112, 112)
            .At(0, 20);
        var status = Line("", Theme.OnCream(34), 118).At(Anchor.Bottom, 0, 30);
        var price = Picture("ui/pill", 96, 50).At(Anchor.TopRight, -6, 2).Holding(
            Picture("ui/coin", 42, 42).At(Anchor.Left, 14, 2),
            Line($"{item.costToUnlock}", Theme.OnCream(32), 50).At(14, 4));
        var chosen = Picture("home/tile-chosen", TileWidth, TileHeight).Hidden();
        // Declared before it has a value because the press callback needs it, while the component
        // can only be added once the tile exists. The lambda captures the variable itself, so a
        // press sees the button assigned below.
        SelectMaterialButton button = null!;
        var face = new RectNode("Face").Sized(TileWidth, TileHeight).Holding(
            Picture("home/tile", TileWidth, TileHeight), chosen, picture, status, price);
        // The delay grows with the place in the panel: the first tile starts at 0 seconds and the
        // tenth, with index 9, at 0.27.
        var tile = Pressable(item.mat.name, face, () => button.SelectMaterial())
            .With(new UITweenStoreTab { delayTime = index * TileEntranceStep });
        // Wardrobe tiles keep the price node, since priceTag is required, but hide it because
        // nothing is bought there.
        price.Active = !inWardrobe;
        button = tile.Add(new SelectMaterialButton
        {
            index = index,
            type = type,
            inWardrobe = inWardrobe,
            picture = picture.Require<Image>(),
            statusText = status.Require<Label>(),
            priceTag = price,
            highlight = chosen,
        });
        return button;
    }

    /// <summary>The coins, and the button that buys or, in the wardrobe, the one that takes everything off.</summary>
    private static RectNode Till(out TillParts till)
    {
        var balance = Counter("ui/coin", out var coins, 250);
        var buyText = Line(Term("emporium_buy"), ButtonTone.Primary.Type(50), 200).At(-70, 10);
        var price = Line("0", ButtonTone.Primary.Type(50), 90).At(150, 10);
        var coin = Picture("ui/coin", 70, 70).At(70, 12);
        // The words, coin and price are separate nodes on the face, so Emporium can change the
        // price or hide the coin without rebuilding the button.
        var face = ButtonFace(ButtonTone.Primary, 450, 150).Holding(buyText, coin, price);
        var buy = Pressable("BuyItem", face, () => Shop.BuyItem());
        var remove = TextButton(ButtonTone.Coral, Term("emporium_take_off"), () => Shop.RemoveItems(), 450, 150)
            .Named("RemoveItems");
        till = new TillParts(
            coins, buy, face.Require<Image>(), buyText.Require<Label>(), price.Require<Label>(), coin, remove);
        // The offsets are half of each part's width, 250 / 2 and 450 / 2, so the parts lie flush
        // with the till's ends. Buy and remove overlap on purpose, as they belong to different
        // modes.
        return new RectNode("Till").Sized(Width, 150).Holding(
            balance.At(Anchor.Left, 125, 0), buy.At(Anchor.Right, -225, 0), remove.At(Anchor.Right, -225, 0));
    }

    private static RectNode PurchasedPopup(out RectNode first, out RectNode second)
    {
        // Assigned only after the notice is built, yet needed by its OK button; the callback reads
        // the variable when pressed.
        RectNode popup = null!;
        // Both slots start without a picture and go to Emporium as purchase1 and purchase2.
        first = HomeWidgets.Fitted(null, 280, 280).Named("Purchase1");
        second = HomeWidgets.Fitted(null, 280, 280).Named("Purchase2");
        popup = HomeWidgets.Notice("YouHavePurchased", Term("emporium_bought_title"),
            new RectNode("Purchases").Sized(Width, 320).Holding(
                Picture("home/tile", 320, 320).Holding(first), Picture("home/tile", 320, 320).Holding(second)),
            Paragraph(Term("emporium_bought_text")),
            PrimaryButton(Term("ok"), () => popup.ClosePopup(() => Shop.ShowHideYouHavePurchased(false))));
        return popup;
    }

    private static RectNode AlreadyUsedPopup()
    {
        RectNode popup = null!;
        // OK just closes the notice. The other button only calls BuyAnotherCopy and does not close
        // anything from here.
        return popup = HomeWidgets.Notice("ItemAlreadyUsed", Term("emporium_used_title"),
            HomeWidgets.Fitted(Sprite.Load("level/cat-think"), 380, 320),
            Paragraph(Term("emporium_used_text")),
            PrimaryButton(Term("emporium_buy_another"), () => Shop.BuyAnotherCopy(), 560),
            TextButton(ButtonTone.Cream, Term("ok"), () => popup.ClosePopup(), 560, 130));
    }

    /// <summary>
    /// Unlike the two notices above, this one needs no variable for itself, because its button
    /// calls PlayForCoins and does not refer to the pop-up.
    /// </summary>
    private static RectNode NoCoinsPopup() => HomeWidgets.Notice("EmporiumNoCoins", Term("no_coins_title"),
        HomeWidgets.Fitted(Sprite.Load("level/cat-think"), 380, 320),
        Paragraph(Term("no_coins_text")),
        PlayButton());

    private static RectNode PlayButton()
    {
        var button = HomeWidgets.PlayButton(() => Shop.PlayForCoins(), out var level, 600, 160).Named("EarnCoins");
        // Fills in the level label once, while the scene is being built.
        HomeWidgets.ShowLevel(level);
        return button;
    }
}
