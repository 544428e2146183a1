/*
 * Photographs the costume shop, the costumes and the names that players give. InShop is the common
 * way in: it boots a save, enters a room and waits until the shop exists. Shop follows one
 * purchase through wardrobe and renaming, so its clicks rely on what earlier ones bought and
 * selected. Costumes tries on the materials one by one and then shows a dressed cat in its room,
 * while Naming feeds the table of names to doors and shop.
 */
namespace Mirvale.Tools;

/// <summary>The costume shop with its wardrobe and pop-ups, every costume on a cat, and the naming of cats and rooms.</summary>
public static class EmporiumTours
{
    // In every script that the game ships, and one with tags in it.
    private static readonly (int Room, string Name)[] Names =
    [
        (1, "Mürrischer Kater"), (2, "Барсик"), (3, "قطتي لولو"), (4, "น้องส้ม"), (5, "たまちゃん"), (6, "小白猫咪"),
        (7, "<b>Bold</b> Tom"),
    ];

    public static IEnumerable<Tour> All => [new("emporium", Shop), new("costumes", Costumes), new("names", Naming)];

    /// <summary>Two cats at home and coins to spend, in the second cat's room.</summary>
    private static GameSetup TwoCats(Album album) => album.Setup.Completed(1).Completed(2)
        .Having(("CataLogUnlocked", 1), ("showedCatalog", 1), ("Coins", 60));

    /// <summary>
    /// The room defaults to 2, the second cat's. The click on the Emporium needs a room that has
    /// been entered, and the shop can be used once its instance is set.
    /// </summary>
    private static GameDriver InShop(Album album, GameSetup setup, int room = 2)
    {
        var game = album.Boot(setup).ReachMenu().EnterRoom(room);
        game.RunFor(1.5f);
        game.Click("Emporium");
        game.RunUntil(() => Emporium.instance is not null);
        return game;
    }

    private static void Shop(Album album)
    {
        var game = album.Boot(album.Setup.Returning()).ReachMenu().EnterRoom(1);
        game.Click("Emporium");
        album.Snap("locked");
        game.Click("Tasks");

        game = album.Boot(album.Setup.Completed(1).Having(("CataLogUnlocked", 1))).ReachMenu().EnterRoom(1);
        // The panel is switched on directly, so the picture doesn't depend on the event that would
        // open it.
        UIManagerMirvale.Required.unlockedCatlogPanel.Active = true;
        album.Snap("news");

        game = InShop(album, TwoCats(album));
        album.Snap("store");
        game.Click("StoreSkins/Cat05");
        game.Click("Faces");
        game.Click("StoreFaces/Face07");
        album.Snap("store-selection");
        game.Click("BuyItem");
        album.Snap("purchased");
        game.Click("YouHavePurchased/Window/ok");
        game.Click("Wardrobe");
        album.Snap("wardrobe-faces");
        game.Click("Skins");
        album.Snap("wardrobe");
        game.Click("PrevCat");
        // Cat05 was bought while the second cat was shown, so choosing it for the previous cat
        // brings up the notice that it is already used.
        game.Click("WardrobeSkins/Cat05");
        album.Snap("already-used");
        game.Click("ItemAlreadyUsed/Window/Close");
        game.Click("EditCatName");
        // Selects the old name first, so that the typing replaces it instead of adding to it.
        game.PressKey(Key.SelectAll);
        game.Type("Sir Pounce");
        album.Snap("rename");
        game.Click("Okay");
        album.Snap("renamed");
        game.Click("Store");
        game.Click("StoreSkins/Cat07");
        // The coins are lowered behind the shop's back, so the purchase button has to be updated
        // by hand before it is clicked.
        GameConstants.Coins = 5;
        Emporium.instance!.UpdatePurchaseButton();
        game.Click("BuyItem");
        album.Snap("no-coins");

        // The cat of a room that is not the one open, whose coat comes from that room's archive.
        game = InShop(album, TwoCats(album).Having(("Room4_CatUnlocked", 1)));
        game.Click("NextCat");
        album.Snap("cat-of-another-room", after: 0.8f);
    }

    /// <summary>Each skin and each face, tried on in the shop.</summary>
    private static void Costumes(Album album)
    {
        var game = InShop(album, TwoCats(album));
        // The first entry of the library is left out, here and for the faces. The nodes to click
        // are named after the materials.
        foreach (var item in CharCustomisationLibrary.bodyMaterials.Skip(1))
        {
            game.Click($"StoreSkins/{item.mat.name}");
            album.Snap(item.mat.name, after: 0.9f);
            // The same item is clicked again after its picture, to take it off before the next one
            // is tried.
            game.Click($"StoreSkins/{item.mat.name}");
        }
        game.Click("Faces");
        foreach (var item in CharCustomisationLibrary.faceMaterials.Skip(1))
        {
            game.Click($"StoreFaces/{item.mat.name}");
            album.Snap(item.mat.name, after: 0.4f);
            game.Click($"StoreFaces/{item.mat.name}");
        }

        // The room's cats wear theirs, also when they walk and nap.
        var dressed = TwoCats(album).Having(
            ("room2_bodyMat", "Cat04"), ("room2_faceMat", "Face06"), ("Cat04_purchased", 1), ("Face06_purchased", 1));
        game = album.Boot(dressed).ReachMenu().EnterRoom(2);
        album.Snap("in-room", after: 3);
        var cat = WorldController.Required.currentRoom.cat!.Require<CharAnimator>();
        cat.Walk(right: false);
        album.Snap("in-room-walking", after: 0.8f);
        // The nap is asked for after the walk has ended, so that the two movements don't overlap.
        game.RunUntil(() => !cat.IsWalking);
        cat.GoToMeditation();
        album.Snap("in-room-napping", after: 2.5f);
    }

    private static void Naming(Album album)
    {
        var game = album.Boot(TwoCats(album)).ReachMap();
        game.Click("Rename2");
        album.Snap("door-dialog");
        game.Click("EditName/Window/Close");

        // One table fills three sets of keys: room 3 yields RoomName3, CatName3 and
        // Room3_Unlocked. The values are cast to object because the save takes numbers and texts
        // alike.
        var named = TwoCats(album).Having([.. Names.Select(pair => ($"RoomName{pair.Room}", (object)pair.Name))])
            .Having([.. Names.Select(pair => ($"CatName{pair.Room}", (object)pair.Name))])
            .Having([.. Names.Select(pair => ($"Room{pair.Room}_Unlocked", (object)1))]);
        game = album.Boot(named).ReachMap();
        // Odd rooms alone are scrolled to, 1, 3, 5 and 7, which makes four pictures.
        foreach (var (room, _) in Names.Where(pair => pair.Room % 2 == 1))
        {
            // The doors are counted from zero and the rooms from one, so room 3 is doors[2].
            LevelSelectMirvale.instance!.SnapToPosition(LevelSelectMirvale.instance.doors[room - 1].posToScroll);
            album.Snap($"doors-{room}", after: 0.8f);
        }

        game = InShop(album, named);
        foreach (var (room, _) in Names.Take(2))
        {
            Emporium.instance!.ShowCat(room);
            album.Snap($"shop-{room}");
        }
    }
}
