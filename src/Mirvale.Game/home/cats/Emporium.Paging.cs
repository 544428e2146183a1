namespace Mirvale.Home;

// The cats, the two sides of the shop and the two kinds of item.
public sealed partial class Emporium
{
    /// <summary>
    /// The coats of rooms that are not open, from their files, each read once while the shop is open.
    /// </summary>
    private readonly Dictionary<int, Coat> _coats = [];

    private List<int> _cats = [];
    private bool _showsSkins = true;

    public required Node skinsPanel { get; init; }
    public required Node emoticonsPanel { get; init; }
    public required Node skinsPanelWardrobe { get; init; }
    public required Node emoticonsPanelWardrobe { get; init; }

    // Each tab has a look to press and a look for the one that is open.
    public required Node skinsButtonEnabled { get; init; }
    public required Node skinsButtonDisabled { get; init; }
    public required Node emoticonsButtonEnabled { get; init; }
    public required Node emoticonsButtonDisabled { get; init; }
    public required Node storeButtonEnabled { get; init; }
    public required Node storeButtonDisabled { get; init; }
    public required Node wardrobeButtonEnabled { get; init; }
    public required Node wardrobeButtonDisabled { get; init; }

    public required IReadOnlyList<SelectMaterialButton> storeSkinButtons { get; init; }
    public required IReadOnlyList<SelectMaterialButton> storeEmoticonButtons { get; init; }
    public required IReadOnlyList<SelectMaterialButton> wardrobeSkinButtons { get; init; }
    public required IReadOnlyList<SelectMaterialButton> wardrobeEmoticonButtons { get; init; }

    public required Node prevButton { get; init; }
    public required Node nextButton { get; init; }

    /// <summary>The room number of the cat that is shown. Paging reaches only cats that have moved in.</summary>
    public int catRoomCounter { get; private set; } = 1;

    /// <summary>How many cats paging goes through.</summary>
    public int maxNumOfCats => _cats.Count;

    public IEnumerable<SelectMaterialButton> AllButtons =>
        storeSkinButtons.Concat(storeEmoticonButtons).Concat(wardrobeSkinButtons).Concat(wardrobeEmoticonButtons);

    private int Place => _cats.IndexOf(catRoomCounter);

    public void NextCat()
    {
        if (Place >= 0 && Place < _cats.Count - 1) ShowCat(_cats[Place + 1]);
    }

    public void PrevCat()
    {
        if (Place > 0) ShowCat(_cats[Place - 1]);
    }

    public void ShowSkins() => ShowTab(skins: true);

    public void ShowEmoticons() => ShowTab(skins: false);

    public void ToggleModes()
    {
        curMode = curMode == EmporiumModes.STORE ? EmporiumModes.WARDROBE : EmporiumModes.STORE;
        DeselectedSelected("all");
        ShowMode();
    }

    /// <summary>Opens on the cat of the room that the player is in, or the last one before it that has come.</summary>
    public void ScrollToLast()
    {
        _cats = InvitedCats();
        if (_cats.Count == 0) return;
        var here = WorldController.instance?.currentRoom.roomNumber ?? _cats[^1];
        ShowCat(_cats.LastOrDefault(room => room <= here, _cats[0]));
    }

    /// <summary>Puts a cat's stored costume on the shop's cat and shows what there is for it.</summary>
    public void ShowCat(int room)
    {
        catRoomCounter = room;
        demoCat.charName = CharCustomizer.KeyOf(room);
        demoCat.roomCoat = CoatOf(room);
        demoCat.RevertToSavedAvatar();
        storeSkinButtons[0].picture.Sprite = wardrobeSkinButtons[0].picture.Sprite = SkinPicture(storeSkinButtons[0]);
        prevButton.Active = Place > 0;
        nextButton.Active = Place < _cats.Count - 1;
        DeselectedSelected("all");
        UpdateCatName();
    }

    /// <summary>Refreshes every tile, and in the wardrobe marks what the cat wears.</summary>
    public void RefreshButtons()
    {
        foreach (var button in AllButtons) button.UpdateStatus(demoCat);
        if (curMode != EmporiumModes.WARDROBE) return;
        Mark(wardrobeSkinButtons.FirstOrDefault(button => button.matName == demoCat.wornBody));
        Mark(wardrobeEmoticonButtons.FirstOrDefault(button => button.matName == demoCat.wornFace));
    }

    private void ShowTab(bool skins)
    {
        _showsSkins = skins;
        (skinsButtonEnabled.Active, skinsButtonDisabled.Active) = (!skins, skins);
        (emoticonsButtonEnabled.Active, emoticonsButtonDisabled.Active) = (skins, !skins);
        ShowPanels();
    }

    private void ShowMode()
    {
        var store = curMode == EmporiumModes.STORE;
        (storeButtonEnabled.Active, storeButtonDisabled.Active) = (!store, store);
        (wardrobeButtonEnabled.Active, wardrobeButtonDisabled.Active) = (store, !store);
        buyButton.Active = store;
        removeItemButton.Active = !store;
        ShowPanels();
        RefreshButtons();
    }

    private void ShowPanels()
    {
        var store = curMode == EmporiumModes.STORE;
        skinsPanel.Active = store && _showsSkins;
        emoticonsPanel.Active = store && !_showsSkins;
        skinsPanelWardrobe.Active = !store && _showsSkins;
        emoticonsPanelWardrobe.Active = !store && !_showsSkins;
    }

    private void Mark(SelectMaterialButton? button)
    {
        if (button is null) return;
        if (button.type == SelectMaterialButton.MaterialType.BODY) currentButton = button;
        else currentButtonEmoticons = button;
        ShowHighlights();
    }

    private void ShowHighlights()
    {
        foreach (var button in AllButtons)
            button.highlight.Active = button == currentButton || button == currentButtonEmoticons;
    }

    /// <summary>The coat that the room gives its cat, which the default skin stands for.</summary>
    private Coat CoatOf(int room)
    {
        if (WorldController.instance?.allRooms.FirstOrDefault(each => each.roomNumber == room) is { } open)
            return open.catCoat;
        if (_coats.TryGetValue(room, out var known)) return known;
        if (CoatInFile(room) is not { } coat) return Coat.Ginger;
        return _coats[room] = coat;
    }

    /// <summary>
    /// The coat in the room's file, which the first rooms ship loose and the others in their archives.
    /// </summary>
    private static Coat? CoatInFile(int room)
    {
        IRoomSource? source = room <= ShippedRoom.Count ? new ShippedRoom(room) : BundledRoom.Kept(room);
        try
        {
            if (source is not null) return RoomReader.Parse<RoomFile>(source).Cat.Coat;
            Log.Warning($"The archive of {Room.NameOf(room)} is neither kept nor shipped, so its cat is shown ginger.");
        }
        catch (InvalidDataException refusal)
        {
            Log.Warning($"{refusal.Message} Its cat is shown ginger.");
        }
        return null;
    }
}
