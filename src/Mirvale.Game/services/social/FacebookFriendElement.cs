namespace Mirvale.Services;

/// <summary>One friend on the send-lives list. A friend who had a life from the player today is locked.</summary>
public sealed class FacebookFriendElement : Component
{
    public ScriptHandler? scriptHandler { get; private set; }
    public FacebookData? facebookData { get; private set; }
    public required Button buttonElement { get; init; }
    public required Label nameTextElement { get; init; }
    public required WebImage webImage { get; init; }
    public required Node confirmRectElement { get; init; }
    public required Node selectedRectElement { get; init; }

    /// <summary>The size of the picture asked for.</summary>
    public float width { get; init; } = 100;

    public float height { get; init; } = 100;
    public string imageURL { get; private set; } = "";

    /// <summary>Switched on while the friend cannot have a life.</summary>
    public required IReadOnlyList<UIImageEffect> effects { get; init; }

    public bool canReceiveEnergy { get; private set; } = true;
    public bool selected { get; private set; }

    public bool CanReveiveEnergy => canReceiveEnergy;
    public bool Selected => selected;

    private FacebookFriendPanel? Panel => scriptHandler?.UIHandler.FacebookFriendPanel;

    public void Init(ScriptHandler root, FacebookData record)
    {
        (scriptHandler, facebookData) = (root, record);
        imageURL = LoadWebImage.Address(record.facebookID, width, height);
        webImage.OnInitialise(imageURL, width, height);
        nameTextElement.Text = record.facebookName.ToUpperInvariant();
        SetLocked(root.FacebookStorageFriend.HasFriendInTheList(record.facebookID));
    }

    /// <summary>Whether this row is the friend of that id; ids are compared whole.</summary>
    public bool IsAvailable(string id) => facebookData?.facebookID == id;

    public string GetFriendID() => facebookData?.facebookID ?? "";

    public void OnSelect()
    {
        if (canReceiveEnergy) ShowSelected(true);
    }

    public void OnDeSelect()
    {
        if (canReceiveEnergy) ShowSelected(false);
    }

    public void OnClickSelectButton()
    {
        if (selected) OnDeSelect();
        else OnSelect();
        Panel?.OnSelection();
    }

    /// <summary>The life went out: the friend is remembered for today, and locked.</summary>
    public void OnSucessfullRequest()
    {
        if (facebookData is null || scriptHandler is null) return;
        var record = new FacebookData(0, SocialTime.Write(Device.Now), facebookData.facebookID, facebookData.facebookName);
        effects.Show(unavailable: true);
        (canReceiveEnergy, selected, buttonElement.Interactable) = (false, false, false);
        scriptHandler.FacebookStorageFriend.SaveData(record);
        Panel?.OnSelection();
    }

    private void SetLocked(bool locked)
    {
        effects.Show(unavailable: locked);
        buttonElement.Interactable = !locked;
        confirmRectElement.Active = selectedRectElement.Active = locked;
        canReceiveEnergy = !locked;
        if (!locked) selected = false;
    }

    private void ShowSelected(bool on) => confirmRectElement.Active = selectedRectElement.Active = selected = on;
}
