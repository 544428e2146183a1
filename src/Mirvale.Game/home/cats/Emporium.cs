using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

/// <summary>
/// The costume shop, loaded on top of a room. It shows the invited cats one at a time on a cat of its own: in the
/// store the player tries skins and emoticons on and buys them, and in the wardrobe puts owned ones on or takes them
/// off. It also shows, and leads to the renaming of, the cat's name and its room's name.
/// </summary>
public sealed partial class Emporium : Component
{
    public enum EmporiumModes
    {
        STORE = 0,
        WARDROBE = 1,
    }

    public static Emporium? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<Emporium?> s_instance = new();

    public EmporiumModes curMode { get; private set; } = EmporiumModes.STORE;

    /// <summary>The cat that wears what the shop shows.</summary>
    public required CharCustomizer demoCat { get; init; }

    public required Label catNameText { get; init; }
    public required Label catRoomNoText { get; init; }
    public required Label coinsBalanceText { get; init; }

    /// <summary>The rename dialog is open over the shop, which then waits for it.</summary>
    public bool isRenaming => Scenes.IsLoaded(SceneNames.EditName);

    /// <summary>Opens the shop over the room, when some cat is there to be dressed.</summary>
    public static bool Open()
    {
        if (instance is not null || InvitedCats().Count == 0) return false;
        Scenes.LoadOnTop(SceneNames.Emporium);
        return true;
    }

    /// <summary>The rooms whose cats have moved in, in the order of the house.</summary>
    public static List<int> InvitedCats() => [.. Enumerable.Range(1, GameConstants.maxNumberOf0Rooms)
        .Where(room => Saved.Flag(Room.NameOf(room) + "_CatUnlocked"))];

    /// <summary>Moves one worn copy from the skin that a cat took off to the one it put on.</summary>
    public static void SaveCatBody(string takenOff, string putOn) => CostumeCounts.MoveUse(takenOff, putOn);

    public static void SaveCatFace(string takenOff, string putOn) => CostumeCounts.MoveUse(takenOff, putOn);

    public void UpdateCatName()
    {
        catNameText.Text = CatNames.CatName(catRoomCounter);
        CatNames.ShowRoomName(catRoomNoText, catRoomCounter);
    }

    public void EditCatName() => Rename(cat: true);

    public void EditRoomName() => Rename(cat: false);

    public void ButtonClickAudio() => AudioManager.PlayButton();

    public void Exit()
    {
        if (isRenaming) return;
        var run = (GameConstants.costumePurchasedInSameSession, GameConstants.emoticonPurchasedInSameSession);
        List<(string, object)> values = [("cats_invited", GameConstants.catInvitedInSameSession)];
        if (run.emoticonPurchasedInSameSession.Count > 0)
            values.Add(("emoticonsPurchased", GameConstants.GetRangeForNumber3(run.emoticonPurchasedInSameSession.Count)));
        if (run.costumePurchasedInSameSession.Count > 0)
            values.Add(("costumePurchased", GameConstants.GetRangeForNumber3(run.costumePurchasedInSameSession.Count)));
        var room = WorldController.instance?.currentRoom.roomNumber ?? catRoomCounter;
        values.Add(("Room_Number", GameConstants.GetRangeForNumber3(room)));
        EventsHelper.LogEvent("Room_Complete", [.. values]);

        foreach (var figure in Scenes.FindAll<CharCustomizer>(includeInactive: true).Where(figure => figure != demoCat && figure.charName != ""))
            figure.RevertToSavedAvatar();
        UIManagerMirvale.instance?.UpdateCoinsAndGemsBalance();
        Scenes.Unload(SceneNames.Emporium);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        demoCat.charName = CharCustomizer.KeyOf(1);
        CostumeCounts.Recount();
        if (Prefs.GetInt("SkinsCount") != storeSkinButtons.Count) Saved.Set("SkinsCount", storeSkinButtons.Count);
        ShowSkins();
        ShowMode();
        ScrollToLast();
    }

    private void Rename(bool cat)
    {
        AudioManager.PlayButton();
        GameConstants.isChangingCatName = cat;
        if (!isRenaming) Scenes.LoadOnTop(SceneNames.EditName);
    }

    private static void Play(AllSounds sound) => AudioManager.instance?.PlayOneShot(sound);
}
