namespace Mirvale.Rules;

/// <summary>What a running level is busy with.</summary>
public enum PlayingMode
{
    /// <summary>No session is running.</summary>
    NA,

    /// <summary>It is the player's turn.</summary>
    Wait,

    Matching,
    Gravity,
    Reaction,
    TargetChecking,
    Shuffle,

    /// <summary>The moves left are checked, and more are offered when there are none.</summary>
    ResourceChecking,

    Bonus,
    YouWin,
    YouLose,
    Booster,
}
