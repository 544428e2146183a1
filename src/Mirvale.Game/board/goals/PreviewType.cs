namespace Mirvale.Board;

/// <summary>What a panel outside play shows of a goal.</summary>
public enum PreviewType
{
    /// <summary>The amount that the level asks for.</summary>
    Target,
    Complete,

    /// <summary>What is left of the running goal.</summary>
    Current,
}
