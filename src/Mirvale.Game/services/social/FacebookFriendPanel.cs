namespace Mirvale.Services;

/// <summary>The friends to whom the player may send a life, to be picked one by one or all at once.</summary>
public sealed class FacebookFriendPanel : Component
{
    public ScriptHandler? scriptHandler { get; private set; }
    public required RectNode contentRectElement { get; init; }
    public ScrollView? scroll { get; init; }

    /// <summary>One row.</summary>
    public required Template friendElement { get; init; }

    public Node? facebookFriendElementObject { get; private set; }
    public FacebookFriendElement? facebookFriendElement { get; private set; }

    /// <summary>The rows, in the order they were made.</summary>
    public List<FacebookFriendElement> facebookFriendElements { get; } = [];

    public Button? sendEnergyButton { get; init; }
    public UIImageEffect? sendEnergyButtonEffect { get; init; }
    public required Button selectAllButton { get; init; }
    public required UIImageEffect selectAllEffect { get; init; }

    /// <summary>The tick of select-all.</summary>
    public Node? confirmRectElement { get; init; }

    /// <summary>Said when there is nobody on the list.</summary>
    public required Node notificationRectElement { get; init; }

    public string selectedID { get; private set; } = "";
    public int selectionCount { get; private set; }
    public bool allSelected { get; private set; }

    public void OnInitialise(ScriptHandler root)
    {
        Node.Active = false;
        FacebookManager.OnFacebookLogin += OnFacebookLogin;
        FacebookManager.OnFacebookLogout += OnFacebookLogout;
        scriptHandler = root;
    }

    public void OnEnterAnimation()
    {
        scroll?.Offset = Vector2.Zero;
        Node.Active = true;
        OnSelection();
    }

    public void OnExitAnimation() => ((RectNode)Node).ClosePopup();

    public void OnClickBackButton() => OnExitAnimation();

    /// <summary>
    /// A friend from the network's list. A friend who is listed already is shown anew. The buttons follow at once, so
    /// that a list that has just come can be picked from.
    /// </summary>
    public void AddFriendElementToTheContent(FacebookData record)
    {
        if (scriptHandler is null) return;
        if (HasFriendInTheList(record.facebookID) is { } known) known.Init(scriptHandler, record);
        else
        {
            facebookFriendElementObject = friendElement.Spawn(contentRectElement);
            facebookFriendElement = facebookFriendElementObject.Require<FacebookFriendElement>();
            facebookFriendElement.Init(scriptHandler, record);
            facebookFriendElements.Add(facebookFriendElement);
        }
        OnSelection();
    }

    public FacebookFriendElement? HasFriendInTheList(string id) =>
        facebookFriendElements.Find(row => row.IsAvailable(id));

    /// <summary>Sets the buttons and the note by what is selected and what can be.</summary>
    public void OnSelection()
    {
        selectionCount = facebookFriendElements.Count(row => row.Selected);
        ShowUsable(sendEnergyButton, sendEnergyButtonEffect, selectionCount > 0);

        // A list of locked friends is still a list, so the note that it is empty goes.
        notificationRectElement.Active = facebookFriendElements.Count == 0;
        if (facebookFriendElements.Exists(row => row.CanReveiveEnergy))
        {
            ShowUsable(selectAllButton, selectAllEffect, true);
            return;
        }
        allSelected = false;
        confirmRectElement?.Active = false;
        ShowUsable(selectAllButton, selectAllEffect, false);
    }

    public void OnClickSelectAllButton()
    {
        foreach (var row in facebookFriendElements)
        {
            if (allSelected) row.OnDeSelect();
            else row.OnSelect();
        }
        OnSelection();
        allSelected = !allSelected;
        confirmRectElement?.Active = allSelected;
    }

    /// <summary>Asks the network to send a life to each selected friend, naming them by id, separated by commas.</summary>
    public void OnClickSendEnergyButton()
    {
        var selectedRows = facebookFriendElements.Where(row => row.Selected).ToList();
        selectionCount = selectedRows.Count;
        selectedID = string.Join(',', selectedRows.Select(row => row.GetFriendID()).Where(id => id != ""));
        if (selectionCount > 0 && selectedID != "") ShowUsable(sendEnergyButton, sendEnergyButtonEffect, true);
        scriptHandler?.FacebookManager.Request(selectedID);
    }

    /// <summary>The network's word that the lives went out.</summary>
    public void OnSucessfullRequest()
    {
        foreach (var row in facebookFriendElements.Where(row => row.Selected).ToList()) row.OnSucessfullRequest();
    }

    public void OnFacebookLogin(string id)
    {
    }

    public void OnFacebookLogout(string id)
    {
        allSelected = false;
        ShowUsable(sendEnergyButton, sendEnergyButtonEffect, false);
        confirmRectElement?.Active = false;
    }

    protected override void OnDestroy()
    {
        FacebookManager.OnFacebookLogin -= OnFacebookLogin;
        FacebookManager.OnFacebookLogout -= OnFacebookLogout;
    }

    internal static void ShowUsable(Button? button, UIImageEffect? effect, bool usable)
    {
        button?.Interactable = usable;
        effect?.Enabled = !usable;
    }
}
