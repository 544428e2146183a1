/*
 * Hands the social root to the friend, receive and main panels and starts with the loading spinner
 * hidden. ScriptHandler calls OnInitialise before it initialises the stores, so a panel must not
 * count on loaded records while it is being wired.
 */
namespace Mirvale.Services;

/// <summary>The social panels, as the room screen reaches them.</summary>
public sealed class UIHandler : Component
{
    public required FacebookPanel facebookPanel { get; init; }
    public required FacebookFriendPanel facebookFriendPanel { get; init; }
    public required FacebookRecivePanel facebookRecivePanel { get; init; }
    public required UILoadingPanel loadingPanel { get; init; }
    public ScriptHandler? scriptHandler { get; private set; }

    public FacebookPanel FacebookPanel => facebookPanel;
    public FacebookFriendPanel FacebookFriendPanel => facebookFriendPanel;
    public FacebookRecivePanel FacebookRecivePanel => facebookRecivePanel;
    public UILoadingPanel LoadingPanel => loadingPanel;

    public void OnInitialise(ScriptHandler root)
    {
        // Set before the panels are wired, so one that reaches back through this handler finds the
        // root.
        scriptHandler = root;
        facebookFriendPanel.OnInitialise(root);
        facebookRecivePanel.OnInitialise(root);
        facebookPanel.OnInitialise(root);
        loadingPanel.OnInitialise();
    }
}
