namespace Mirvale.Home;

/// <summary>One door of the home map: locked, open, or finished with its cat looking out.</summary>
public sealed class LevelSelectButton : Component
{
    private const float LongestPeepDelay = 1.5f;

    public required int roomNum { get; init; }

    /// <summary>The height of the map's content that brings this door into view.</summary>
    public required int posToScroll { get; init; }

    public required Image doorImage { get; init; }
    public required Sprite lockedDoorSprite { get; init; }
    public required Sprite unlockedDoorSprite { get; init; }

    /// <summary>The door of a finished room.</summary>
    public required Sprite doorUnlocked { get; init; }

    /// <summary>The room's pictures come in a bundle that may have to be downloaded first.</summary>
    public bool assetBundleLevel => roomNum > ShippedRoom.Count;

    /// <summary>Where the door can be entered; the download button takes its place while the room is not here.</summary>
    public required Node visitButton { get; init; }

    public required Node downloadButton { get; init; }
    public required Label downloadSizeText { get; init; }
    public required Node lockIcon { get; init; }

    public required Node lockedDoorLightObject { get; init; }
    public required Node unlockedDoorLightObject { get; init; }
    public required Node completedDoorLightObject { get; init; }
    public required IReadOnlyList<Label> roomNumberTextElement { get; init; }
    public required Label roomNameText { get; init; }

    /// <summary>Renames the room; only an open door shows it.</summary>
    public required Node roomEditButton { get; init; }

    /// <summary>Raised with the term that tells the player why the door stayed shut.</summary>
    public Signal<string> Refused { get; } = new();

    /// <summary>The room's scene, from whose name its stored keys are formed.</summary>
    public string levelToLoad => "Room" + roomNum;

    public bool IsOpen => levelToLoad == SceneNames.FirstRoom || Saved.Flag(levelToLoad + "_Unlocked");
    public bool IsCatInvited => Saved.Flag(levelToLoad + "_CatUnlocked");

    public void ForceOpen() => Prefs.SetInt(levelToLoad + "_Unlocked", 1);

    public void StartLevel()
    {
        if (!IsOpen) Refuse("door_locked");
        else if (assetBundleLevel) VisitAssetBundle();
        else if (!Scenes.CanLoad(levelToLoad)) Refuse("door_not_ready");
        else LevelSelectMirvale.instance?.EnterRoom(levelToLoad);
    }

    /// <summary>The download button: fetches the room with the progress panel.</summary>
    public void StartDownload()
    {
        AudioManager.PlayButton();
        AssetBundleGUI.Required.SelectRoomToDownload(levelToLoad);
        AssetBundleGUI.Required.StartDownload();
    }

    /// <summary>Opens a room that comes in a bundle, fetching the bundle first when it is not cached.</summary>
    public void VisitAssetBundle()
    {
        if (AssetBundleGUI.Required.GetAssetBundleInfoByName(levelToLoad) is null)
        {
            Refuse("door_not_ready");
            return;
        }
        GameConstants.levelToStart = levelToLoad;
        AudioManager.PlayButton();
        GameConstants.visitingAssetBundleRoom = true;
        AssetBundleGUI.Required.SelectRoomToDownload(levelToLoad);
        AssetBundleGUI.Required.StartRoom();
    }

    /// <summary>Shows the visit button of a room that is here, and the download button, with its size, of one that is not.</summary>
    public void UpdateDownloadStatus()
    {
        var record = assetBundleLevel ? AssetBundleGUI.instance?.GetAssetBundleInfoByName(levelToLoad) : null;
        if (!assetBundleLevel || (IsOpen && record is { IsCached: true }))
        {
            downloadButton.Active = false;
            visitButton.Active = IsOpen;
            return;
        }

        downloadSizeText.Text = BundleRecords.SizeText(record?.sizsToDownloadInMBAndroid ?? 0);
        downloadButton.Active = IsOpen && record is not null;
        visitButton.Active = false;
        if (!Saved.Flag("Cloudfront_" + levelToLoad)) Saved.Set("Cloudfront_" + levelToLoad, 1);
    }

    public void UpdateRoomName(int room)
    {
        foreach (var label in roomNumberTextElement) label.Text = room.ToString();
        CatNames.ShowRoomName(roomNameText, room);
    }

    /// <summary>Opens the rename dialog for this room.</summary>
    public void EditName()
    {
        if (!IsOpen) return;
        AudioManager.PlayButton();
        GameConstants.isChangingCatName = false;
        GameConstants.changingNameForRoom = roomNum;
        if (!Scenes.IsLoaded(SceneNames.EditName)) Scenes.LoadOnTop(SceneNames.EditName);
    }

    /// <summary>Lets the cat of a finished room look out.</summary>
    public void EnableDoorAnime()
    {
        if (IsCatInvited) completedDoorLightObject.Active = true;
    }

    protected override void OnStart()
    {
        var (isOpen, isFinished) = (IsOpen, IsOpen && IsCatInvited);
        doorImage.Sprite = isFinished ? doorUnlocked : isOpen ? unlockedDoorSprite : lockedDoorSprite;
        lockedDoorLightObject.Active = !isOpen;
        lockIcon.Active = true;
        UpdateDownloadStatus();
        unlockedDoorLightObject.Active = isOpen && !isFinished;
        roomEditButton.Active = isOpen;
        if (isFinished) CallAfter(Rng.Looks.Range(0, LongestPeepDelay), EnableDoorAnime);
        UpdateRoomName(roomNum);
    }

    private void Refuse(string term)
    {
        AudioManager.instance?.PlayOneShot(IsOpen ? AudioManager.AllSounds.MEOW : AudioManager.AllSounds.POPUP);
        Refused.Invoke(term);
    }
}
