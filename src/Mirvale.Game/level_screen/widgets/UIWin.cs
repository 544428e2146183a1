namespace Mirvale.LevelScreen;

/// <summary>Notes a win, and the reward that the room will show for it, when the win panel appears.</summary>
public sealed class UIWin : Component
{
    protected override void OnEnable()
    {
        GameConstants.rewardType = ERewardType.Stars;
        GameConstants.winCounter++;
    }
}
