namespace Mirvale.Board;

/// <summary>Marks the upper and lower edges of a deep level's window, and follows it as it moves.</summary>
public sealed class DeepLevelEdges : ILiveContent
{
    private const float CellsPerSecond = 9;

    public required Node top { get; init; }
    public required Node bottom { get; init; }

    /// <summary>One step towards a row, or the whole way; true once the marker is there.</summary>
    public static bool MoveEdge(Node marker, int row, bool immediate)
    {
        var cell = Project.main.slot_offset;
        var goal = new Vector2(0, row * cell);
        marker.LocalPosition = immediate
            ? goal
            : Maths.MoveTowards(marker.LocalPosition, goal, CellsPerSecond * cell * Time.UnscaledDelta);
        return marker.LocalPosition == goal;
    }

    public override void Initialize()
    {
        base.Initialize();
        Project.onLevelStart.AddListener(() => StartRoutine(Logic()));
        Project.onLevelEnd.AddListener(OnLevelEnd);
    }

    public void OnLevelEnd()
    {
        StopRoutines();
        top.Active = bottom.Active = false;
    }

    private Routine Logic()
    {
        var session = SessionInfo.current;
        var shown = session.activeArea;
        MoveEdges(shown, immediate: true);
        top.Active = bottom.Active = true;
        while (true)
        {
            yield return Wait.NextFrame;
            if (session.activeArea != shown && MoveEdges(session.activeArea, immediate: false))
                shown = session.activeArea;
        }
    }

    private bool MoveEdges(area window, bool immediate) =>
        MoveEdge(top, window.up + 1, immediate) & MoveEdge(bottom, window.down, immediate);
}
