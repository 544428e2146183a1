/*
 * Tests the cat costume shop: paging through the cats, buying and wearing skins and faces, the
 * counts of owned and worn items, and the pictures of the goods. Most tests start with InShop,
 * which prepares a save, enters room 2, waits for its cat and opens the shop. They then click
 * tiles and compare the shop's labels and pop-ups with CostumeCounts and the saved outfits. The
 * shop shows its own demo cat, while the cat in the room is checked separately after the shop
 * closes.
 */
namespace Mirvale.Tests.Home;

public sealed class EmporiumTests
{
    /// <summary>
    /// Names of a skin and a face that are not defaults; together they cost 19 coins.
    /// </summary>
    private const string Tuxedo = "Cat05", Cool = "Face07";

    private static Emporium Shop => Emporium.instance!;
    /// <summary>
    /// Needs a cat in the current room, so wait for one before using it, above all after a restart.
    /// </summary>
    private static CharCustomizer RoomCat => WorldController.Required.currentRoom.cat!.Require<CharCustomizer>();

    /// <summary>The cats of rooms 1, 2 and 4 have come, and the player stands in room 2 with the shop open.</summary>
    private static TestGame InShop(int coins = 0, params (string, object)[] save)
    {
        // Rooms 1 and 2 are completed, whereas room 4 has only its cat marked as arrived. Room 3
        // has none, which leaves a gap that paging must jump over.
        var setup = new GameSetup().Completed(1).Completed(2)
            .Having(("Room4_CatUnlocked", 1), ("CataLogUnlocked", 1), ("showedCatalog", 1), ("Coins", coins))
            .Having(save);
        var game = TestGame.Boot(setup).ReachMenu().EnterRoom(2);
        // The cat may turn up later than the room itself, and the shop is meant to open on it.
        game.RunUntil(() => WorldController.Required.currentRoom.cat is not null);
        game.Click("Emporium");
        game.RunUntil(() => Emporium.instance is not null);
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Skins and faces are shown in separate panels for store and wardrobe, so the panel name is
    /// needed to reach the right tile.
    /// </summary>
    private static void Pick(TestGame game, string panel, string item) => game.Click($"{panel}/{item}");

    /// <summary>
    /// catRoomCounter holds a room number, while maxNumOfCats counts the cats. From room 2 the
    /// steps give 1, then 1 again at the lower end, then 2, then 4 because room 3 is skipped, and 4
    /// again at the upper end.
    /// </summary>
    [Fact]
    public void TheShopOpensOnTheRoomsCatAndPagesOnlyThroughCatsThatHaveCome()
    {
        using var game = InShop();
        Assert.Equal((2, 3), (Shop.catRoomCounter, Shop.maxNumOfCats));

        var seen = new List<int>();
        game.Click("PrevCat");
        seen.Add(Shop.catRoomCounter);
        Assert.False(game.CanClick("PrevCat"));
        // The button takes no click at the end of the row, so the method is called directly to
        // show that it keeps to the range by itself.
        Shop.PrevCat();
        seen.Add(Shop.catRoomCounter);
        for (var i = 0; i < 2; i++)
        {
            game.Click("NextCat");
            seen.Add(Shop.catRoomCounter);
        }
        Assert.False(game.CanClick("NextCat"));
        Shop.NextCat();
        seen.Add(Shop.catRoomCounter);

        Assert.Equal([1, 1, 2, 4, 4], seen);
        Assert.Equal(("Elma", "Bathroom"), (Shop.catNameText.Text, Shop.catRoomNoText.Text));
    }

    /// <summary>
    /// Room 4 is not the current room, so its cat's coat cannot be read from a loaded scene.
    /// </summary>
    [Fact]
    public void ACatOfARoomThatIsNotOpenWearsTheCoatOfItsRoomFromTheRoomsArchive()
    {
        using var game = InShop();
        game.Click("NextCat");
        Assert.Equal(4, Shop.catRoomCounter);
        Assert.Equal(Fur.Of(Coat.Grey), Shop.demoCat.rig.Fur);
    }

    /// <summary>
    /// The save holds counts that cannot be right, such as -4 for a worn skin. They must be
    /// replaced by what the cats wear: of the three cats one has the Tuxedo, two have Cat00 and all
    /// three have Face01. Defaults count as owned 21 times.
    /// </summary>
    [Fact]
    public void CountsAreTakenFromTheCatsSoDefaultsComeOnePerRoomAndNothingGoesBelowZero()
    {
        using var game = InShop(save:
        [
            ("room1_bodyMat", Tuxedo), (Tuxedo + "_purchased", 2), (Tuxedo + "_used", -4), ("Cat00_purchased", 0),
            ("Face01_used", 9),
        ]);
        Assert.Equal((21, 21), (CostumeCounts.Purchased("Cat00"), CostumeCounts.Purchased("Face01")));
        Assert.Equal((1, 2, 3), (CostumeCounts.Used(Tuxedo), CostumeCounts.Used("Cat00"), CostumeCounts.Used("Face01")));

        game.Click("Wardrobe");
        game.Click("PrevCat");
        // The second click finds nothing left to take off. The Tuxedo count must stop at 0 and not
        // reach -1, and Cat00 must go from 2 to 3 just once.
        for (var i = 0; i < 2; i++) game.Click("RemoveItems");
        Assert.Equal((0, 3), (CostumeCounts.Used(Tuxedo), CostumeCounts.Used("Cat00")));
        Assert.Equal("Cat00", Shop.demoCat.bodyMat);
    }

    /// <summary>
    /// The pair costs 19, so 19 coins buy it and leave 0, while 18 buy nothing. A failed purchase
    /// must not hand over one half of the pair, so both counts are checked together.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(18, false)]
    public void APairCostsTheSumAndIsWornAtOnceByTheRoomsCatAlsoAfterARestart(int coins, bool affords)
    {
        using var game = InShop(coins);
        Pick(game, "StoreSkins", Tuxedo);
        game.Click("Faces");
        Pick(game, "StoreFaces", Cool);
        Assert.Equal(19, Shop.totalPurchaseCost);
        game.Click("BuyItem");

        Assert.Equal(affords, Shop.youHavePurchasedPopup.Active);
        Assert.Equal(!affords, Shop.notEnoughCoinsPopup.Active);
        Assert.Equal(affords ? 0 : coins, GameConstants.Coins);
        var counts = affords ? 1 : 0;
        Assert.Equal((counts, counts), (CostumeCounts.Purchased(Tuxedo), CostumeCounts.Purchased(Cool)));
        Assert.Equal((counts, counts), (CostumeCounts.Used(Tuxedo), CostumeCounts.Used(Cool)));
        // Two bought items are shown side by side, 175 to each side of the middle. A single item
        // sits at 0, as the next test checks.
        if (affords) Assert.Equal([-175f, 175f], new[] { Shop.purchase1, Shop.purchase2 }.Select(Holder));

        game.Click(affords ? "YouHavePurchased/Window/ok" : "EmporiumNoCoins/Window/Close");

        // A look that was only tried on goes when the shop closes.
        game.Click("Skins");
        game.Click("StoreSkins/Cat07");
        // Cat07 was put on the demo cat without being paid for, so closing the shop must leave the
        // room's cat in its earlier outfit.
        Shop.Exit();
        game.Step(2);
        var expected = affords ? (Tuxedo, Cool) : ("Cat00", "Face01");
        Assert.Equal(expected, (RoomCat.wornBody, RoomCat.wornFace));

        // After a restart the outfit can come only from the save. The fur is compared too, because
        // a skin gives a different fur for each coat, and the cat of room 2 has the black one.
        game.KillAndRestart();
        game.ReachMenu().EnterRoom(2);
        game.RunUntil(() => WorldController.Required.currentRoom.cat is not null);
        var wearing = CharCustomisationLibrary.Skin(expected.Item1)!.FurFor(Coat.Black);
        Assert.Equal((expected, wearing), ((RoomCat.wornBody, RoomCat.wornFace), RoomCat.rig.Fur));
        Assert.Equal(CharCustomisationLibrary.Face(expected.Item2)!.face, RoomCat.rig.RestingFace);

        // The place is set on the picture's parent, not on the picture itself.
        static float Holder(RectNode picture) => ((RectNode)picture.Parent!).AnchoredPosition.X;
    }

    /// <summary>
    /// One copy is owned and the cat of room 2 wears it. The cat of room 1 is refused until the
    /// other has taken it off, and the used count stays at 1 throughout, since the copy moves and
    /// is not doubled.
    /// </summary>
    [Fact]
    public void AnItemWornByAnotherCatIsRefusedUntilThatCatTakesItOff()
    {
        using var game = InShop(coins: 12);
        Pick(game, "StoreSkins", Tuxedo);
        game.Click("BuyItem");
        Assert.Equal(0f, ((RectNode)Shop.purchase1.Parent!).AnchoredPosition.X);
        Assert.False(Shop.purchase2.Parent!.Active);
        game.Click("YouHavePurchased/Window/ok");
        // Once bought, the tile in the store can no longer be clicked, so a second copy cannot be
        // ordered there.
        Assert.False(game.CanClick($"StoreSkins/{Tuxedo}"));

        game.Click("Wardrobe");
        game.Click("PrevCat");
        Pick(game, "WardrobeSkins", Tuxedo);
        Assert.True(Shop.itemAlreadyUsedPopUp.Active);
        Assert.Equal(("", 1), (Shop.demoCat.bodyMat, CostumeCounts.Used(Tuxedo)));
        game.Click("ItemAlreadyUsed/Window/Close");

        game.Click("NextCat");
        game.Click("RemoveItems");
        game.Click("PrevCat");
        Pick(game, "WardrobeSkins", Tuxedo);
        // Room 2 falls back to the default Cat00 when its skin is removed.
        Assert.Equal((Tuxedo, "Cat00", 1), (Prefs.GetString("room1_bodyMat"), Prefs.GetString("room2_bodyMat"),
            CostumeCounts.Used(Tuxedo)));
        Assert.Equal("1/1", Shop.wardrobeSkinButtons.Single(tile => tile.matName == Tuxedo).statusText.Text);
    }

    /// <summary>
    /// Without the catalogue the button acts as a switch for the info panel: the first click opens
    /// it and the second closes it. The short wait leaves time for the closing.
    /// </summary>
    [Fact]
    public void TheLockedShopOnlySaysHowToOpenIt()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu().EnterRoom(1);
        game.Click("Emporium");
        Assert.True(UIManagerMirvale.Required.emporiumInfo.Active);
        game.Click("Emporium");
        game.RunFor(0.5f);
        Assert.False(UIManagerMirvale.Required.emporiumInfo.Active);
        Assert.Null(Emporium.instance);
    }

    /// <summary>
    /// Looks over the whole costume library without entering a room. Defaults are left out of the
    /// price check because the range starts at 1.
    /// </summary>
    [Fact]
    public void EverySkinAndFaceIsDrawnAndTheirPricesStayModest()
    {
        using var game = TestGame.Empty();
        var items = CharCustomisationLibrary.bodyMaterials.Concat(CharCustomisationLibrary.faceMaterials).ToList();
        Assert.True(CharCustomisationLibrary.bodyMaterials.Count >= 13 && CharCustomisationLibrary.faceMaterials.Count >= 9);
        var forSale = items.Where(item => !CharCustomisationLibrary.IsDefault(item.mat.name)).ToList();
        Assert.All(forSale, item => Assert.InRange(item.costToUnlock, 1, 15));
        Assert.True(forSale.Sum(item => item.costToUnlock) <= 200);
        Assert.All(items, item => Assert.NotEqual(item.mat.term, Localization.Translate(item.mat.term)));

        var pictures = CharCustomisationLibrary.bodyMaterials.Select(Emporium.SkinPicture)
            .Concat(CharCustomisationLibrary.faceMaterials.Select(Emporium.FacePicture)).ToList();
        // Compares what is painted, not names, so two items with the same picture fail the test.
        Assert.Distinct(pictures.Select(Painted));
        Assert.DoesNotContain(game.Host.Problems, problem => problem.Level >= LogLevel.Error);

        // Scales each axis on its own so that the sprite fills the same 64 by 72 bitmap whatever
        // its size; the pixels then become a string that can be compared.
        static string Painted(Sprite sprite)
        {
            using var bitmap = new SkiaSharp.SKBitmap(64, 72);
            using var canvas = new SkiaSharp.SKCanvas(bitmap);
            canvas.Scale(bitmap.Width / sprite.Size.X, bitmap.Height / sprite.Size.Y);
            sprite.Artwork.Draw(canvas);
            return Convert.ToBase64String(bitmap.Bytes);
        }
    }
}
