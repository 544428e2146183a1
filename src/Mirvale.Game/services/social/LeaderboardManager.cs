namespace Mirvale.Services;

/// <summary>
/// The game-services leaderboard of the platform. No platform signs the player in, so nothing is ever shown by it.
/// </summary>
public sealed class LeaderboardManager : Lasting<LeaderboardManager>
{
    public void ShowLeaderboard()
    {
        if (IsAuthenticated()) ServicesHelper.ShowLeaderboard();
        else AuthenticateUser();
    }

    public bool IsAuthenticated() => ServicesHelper.IsAuthenticated;

    public void AuthenticateUser() => ServicesHelper.SignIn();
}
