namespace Mirvale.Services;

/// <summary>The first card of a leaderboard, which asks friends to play too.</summary>
public sealed class LeaderboardInvite : Component
{
    public IEnumerable<string> RequriedLocalizationKeys() => ["invite/message", "invite/title"];

    public void OnClick() => StartRoutine(Invite());

    protected override void OnCreate() => Node.Require<Button>().Clicked.AddListener(OnClick);

    private static Routine Invite()
    {
        LumoAnalytics.Event("Invite Button Press");
        Invitation.Share();
        yield break;
    }
}
