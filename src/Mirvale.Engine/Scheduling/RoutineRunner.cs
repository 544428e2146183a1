/*
 * Keeps unfinished routines in one list, in starting order. Start runs a routine at once and lists
 * it only if it is still waiting. Finished handles leave the list in EndFrame alone, so Count can
 * include them until then.
 */
namespace Mirvale.Engine;

/// <summary>Resumes a world's routines, in the order they were started.</summary>
internal sealed class RoutineRunner(FrameClock clock)
{
    private readonly List<RoutineHandle> _running = [];

    public int Count => _running.Count;

    public RoutineHandle Start(Component owner, Routine routine)
    {
        var handle = new RoutineHandle(owner, routine, clock);
        handle.ResumeIfDue();
        if (!handle.IsDone) _running.Add(handle);
        return handle;
    }

    public void Resume()
    {
        // The count is read once, so a routine started during this pass is not resumed twice.
        for (int i = 0, count = _running.Count; i < count; i++) _running[i].ResumeIfDue();
    }

    public void EndFrame()
    {
        var kept = 0;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = _running[i];
            if (handle.WaitsForEndOfFrame) handle.ResumeAtEndOfFrame();
            if (!handle.IsDone) _running[kept++] = handle;
        }
        // Handles added during the loop lie past count and slide down intact.
        _running.RemoveRange(kept, count - kept);
    }
}
