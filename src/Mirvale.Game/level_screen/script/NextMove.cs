namespace Mirvale.LevelScreen;

/// <summary>Done when the moves left differ from what they were when this was made.</summary>
internal sealed class NextMove : Waitable
{
    private readonly int? _movesLeft = MovesLeft;

    public override bool IsDone => MovesLeft != _movesLeft;

    private static int? MovesLeft => SessionInfo.CurrentOrNull?.GetMovesCount();
}
