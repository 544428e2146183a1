/*
 * Moves a paw over some cells until Hide is called. Show starts Animation, which repeats its way
 * without end, and with autohide also a routine that waits for the next move and then hides.
 * IsPointing follows from slots, so Hide has to empty that list.
 */
namespace Mirvale.LevelScreen;

/// <summary>The paw that shows a move by passing through its cells, again and again.</summary>
public sealed class DialogueHelper : ILiveContent
{
    private const float Speed = 2;
    private const float AppearSeconds = 0.1f;

    /// <summary>The rest at either end of the way, without which a swap's few frames could not be followed.</summary>
    private const float RestSeconds = 0.4f;

    public enum LoopingMode
    {
        Loop = 0,
        PingPong = 1,
        Circle = 2,
    }

    public static DialogueHelper? Live => GetAll<DialogueHelper>().FirstOrDefault();

    public required SpriteRenderer renderer { get; init; }
    public List<int2> slots { get; private set; } = [];
    public bool autohide { get; set; } = true;
    public LoopingMode loopingMode { get; set; }

    public bool IsPointing => slots.Count > 0;

    public void Show(List<int2> cells)
    {
        StopRoutines();
        // FindAll makes a new list, so the Clear in Hide doesn't empty the action's own cells.
        // Cells that the board lacks are dropped, as Way would throw on them.
        slots = cells.FindAll(Slot.all.ContainsKey);
        if (!IsPointing) return;

        StartRoutine(Animation());
        if (autohide) StartRoutine(Autohide());
    }

    public void Hide()
    {
        if (Dialogue.instance is null) gui_script.instance?.ShowHidePlayButton(true);
        renderer.Node.Active = false;
        slots.Clear();
        // Comes last because Autohide, which calls Hide, is among the routines it stops.
        StopRoutines();
    }

    private Routine Autohide()
    {
        yield return new NextMove();
        Hide();
    }

    private Routine Animation()
    {
        var way = Way();
        var player = Node.Require<ClipPlayer>();
        yield return Wait.Seconds(AppearSeconds);
        renderer.Node.Active = true;
        while (true)
        {
            // Each round starts with a jump to the first cell, which shows only if the way ended
            // elsewhere.
            Node.Position = way[0];
            player.Play("Press");
            yield return Wait.Seconds(RestSeconds);
            foreach (var point in way)
            {
                // The exact comparison relies on MoveTowards landing on the point and not passing
                // it. The paw already stands on the first point, so that one takes no frame.
                while (Node.Position != point)
                {
                    Node.Position = Maths.MoveTowards(Node.Position, point, Speed * Time.Delta);
                    yield return Wait.NextFrame;
                }
            }
            player.Play("Lift");
            yield return Wait.Seconds(RestSeconds);
        }
    }

    private List<Vector2> Way()
    {
        // For cells A, B, C the way is A B C with Loop, A B C B A with PingPong and A B C A with
        // Circle.
        var back = loopingMode switch
        {
            LoopingMode.PingPong => slots.SkipLast(1).Reverse(),
            LoopingMode.Circle => slots.Take(1),
            _ => [],
        };
        return [.. slots.Concat(back).Select(cell => Slot.all[cell].Node.Position)];
    }
}
