namespace Mirvale.Home;

/// <summary>
/// The dialog in which the player names a cat or a room: the shown cat of an open costume shop, or the room of the
/// home map's door that was pressed.
/// </summary>
public sealed class EditName : Component
{
    public static EditName? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<EditName?> s_instance = new();

    public required TextField inputName { get; init; }

    /// <summary>Shows the default name while the field is empty.</summary>
    public required Label placeholder { get; init; }

    public required Label title { get; init; }

    /// <summary>The room whose cat or whose own name is edited.</summary>
    public int room { get; private set; }

    public bool isForCat { get; private set; }

    public void Okay()
    {
        CatNames.Rename(room, isForCat, inputName.Text);
        if (Emporium.instance is { } shop) shop.UpdateCatName();
        else foreach (var door in LevelSelectMirvale.instance?.doors ?? []) door.UpdateRoomName(door.roomNum);
        Close();
    }

    public void Exit() => Close();

    public void ButtonClickAudio() => AudioManager.PlayButton();

    protected override void OnCreate()
    {
        instance = this;
        if (Emporium.instance is { } shop) (room, isForCat) = (shop.catRoomCounter, GameConstants.isChangingCatName);
        else (room, isForCat) = (GameConstants.changingNameForRoom, false);

        title.Term = isForCat ? "rename_cat" : "rename_room";
        inputName.Text = isForCat ? CatNames.CatName(room) : CatNames.RoomName(room);
        placeholder.Text = isForCat ? CatNames.DefaultCatName(room) : Localization.Translate(CatNames.DefaultRoomTerm(room));
        inputName.Submitted.AddListener(_ => Okay());
    }

    protected override void OnStart() => inputName.TakeKeyboard();

    private void Close()
    {
        GameConstants.isChangingCatName = false;
        inputName.ReleaseKeyboard();
        Scenes.Unload(SceneNames.EditName);
    }
}
