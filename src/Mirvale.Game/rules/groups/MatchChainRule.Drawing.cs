namespace Mirvale.Rules;

// The chain under the player's finger.
public partial class MatchChainRule
{
    private bool filling;

    /// <summary>The chain's cells, in the order in which they were drawn.</summary>
    public List<Slot> slot_stack { get; } = [];

    /// <summary>Universal for as long as the chain holds only universal pieces.</summary>
    public ItemColor stackColor { get; private set; } = ItemColor.Unknown;

    /// <summary>Raised whenever the line has been laid anew, also while a released chain runs out.</summary>
    public Signal Redrawn { get; } = new();

    private MeshRenderer line_renderer => field ??= line.Node.Require<MeshRenderer>();

    public bool IsFillingStack() => filling;

    public bool CanIWait() => GetMode() == PlayingMode.Wait && SessionInfo.CurrentOrNull is { isPlaying: true };

    public override void Control(bool isBegan, bool isPress, bool IsOverUI, Vector2 point)
    {
        if (isBegan)
        {
            if (IsOverUI || Picking.At(point) is null) return;
            StartFillingStack();
        }

        if (!filling) return;
        if (!isPress) ReleaseStack();
        else if (!IsOverUI && Picking.At(Probe(point))?.Node.Get<Slot>() is { } slot) AddSlotToStack(slot);
    }

    public void StartFillingStack()
    {
        if (!CanIWait()) return;
        slot_stack.Clear();
        filling = true;
        stackColor = ItemColor.Unknown;
        line.Clear();
        Project.onStartFillingStack.Invoke();
    }

    /// <summary>Adds a cell that continues the chain. The cell before the last shortens it instead.</summary>
    public void AddSlotToStack(Slot slot)
    {
        if (!filling || !slot.isActiveSlot || !slot.color.IsMatchableColor() || !Slot.IsInteractive(slot)) return;

        if (slot_stack.Count == 0 || Continues(slot)) slot_stack.Add(slot);
        else if (slot_stack is [.., var previous, _] && previous == slot) slot_stack.RemoveAt(slot_stack.Count - 1);
        else return;

        stackColor = slot_stack.Find(link => !link.color.IsUniversalColor())?.color ?? ItemColor.Universal;
        slot.OnPress();
        Project.onStackCountChanged.Invoke();
        TintBackground();
        UpdateStackLine();
    }

    public void UpdateStackLine()
    {
        line.Clear();
        foreach (var slot in slot_stack) line.AddPoint(line.Node.WorldToLocal(slot.Node.Position));
        line_renderer.Color = RealColors.Get(stackColor);
        Redrawn.Invoke();
    }

    /// <summary>Leaves exactly those cells pressed that letting go would hit.</summary>
    public void OnStackSizeChanged()
    {
        foreach (var slot in Slot.allActive.Values)
        {
            if (slot_stack.Contains(slot)) continue;
            if (slot_stack.Count >= maxStackSize && JoinsLongLine(slot)) slot.OnPress();
            else slot.OnUnpress();
        }
    }

    private bool JoinsLongLine(Slot slot) =>
        slot.color == stackColor || stackColor.IsUniversalColor() && slot.color.IsColored();

    private bool Continues(Slot slot) => slot.color.IsMatchWith(stackColor) && !slot_stack.Contains(slot)
        && MatchingNeighbours(slot).Contains(slot_stack[^1]);

    /// <summary>A fast finger is followed one cell at a time, so that the chain skips none.</summary>
    private Vector2 Probe(Vector2 finger) => slot_stack is [.., var last]
        ? Maths.MoveTowards(last.Node.Position, finger, Project.main.slot_offset)
        : finger;

    private void TintBackground() =>
        ColoredBackground.SetTargetColor(RealColors.Get(stackColor), (float)slot_stack.Count / maxStackSize);

    private void DropStack()
    {
        filling = false;
        foreach (var slot in Slot.allActive.Values) slot.OnUnpress();
        slot_stack.Clear();
        UpdateStackLine();
        ColoredBackground.SetEmpty();
    }
}
