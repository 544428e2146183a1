namespace Mirvale.LevelScreen;

/// <summary>A booster that acts at once and cannot be called off.</summary>
public abstract class ISingleUseBooster : IBooster;
