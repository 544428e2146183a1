namespace Mirvale.Services;

/// <summary>
/// Where a social network would be reached. None is part of the game, so nothing here goes out, and the player never
/// logs in.
/// </summary>
public sealed class FacebookManager : Component
{
    public delegate void FacebookLogin(string id);

    public delegate void FacebookLogout(string id);

    private static readonly AppLocal<FacebookLogin?> s_login = new();
    private static readonly AppLocal<FacebookLogout?> s_logout = new();

    // A client of a network would raise these with the player's id; without one, nothing does.
    public static event FacebookLogin? OnFacebookLogin
    {
        add => s_login.Value += value;
        remove => s_login.Value -= value;
    }

    public static event FacebookLogout? OnFacebookLogout
    {
        add => s_logout.Value += value;
        remove => s_logout.Value -= value;
    }

    public ScriptHandler? scriptHandler { get; private set; }

    /// <summary>What a login would ask the network for.</summary>
    public IReadOnlyList<string> permissions { get; private set; } = [];

    public void OnInitialise(ScriptHandler root) => scriptHandler = root;

    public void OnClickFacebookLogin() => permissions = ["public_profile", "email"];

    public void FacebookPlayerFriends()
    {
    }

    public void FacebookPlayerFriendsRequest(bool show)
    {
    }

    /// <param name="ids">Social ids, separated by commas.</param>
    public void Request(string ids)
    {
    }
}
