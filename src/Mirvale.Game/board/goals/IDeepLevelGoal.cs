namespace Mirvale.Board;

/// <summary>The way in which the window of a deep level travels over its board.</summary>
public enum DeepLevelDirection
{
    Down,
    Up,
}

/// <summary>A goal that can steer the window of a deep level.</summary>
public interface IDeepLevelGoal
{
    DeepLevelDirection GetDirection();

    /// <summary>The rows by which the window should move; positive is up.</summary>
    int ChangeDeepIndex();
}
