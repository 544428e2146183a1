using System.Xml.Linq;

namespace Mirvale.Rules;

/// <summary>
/// Draw a chain, the "stack", through neighbours of one colour, and let go to clear it. A long one, a "long line",
/// takes every piece of its colour along.
/// </summary>
public partial class MatchChainRule : GroupRule
{
    private const int HighestPraise = 3;
    private const float LinkSeconds = 0.05f;

    /// <summary>The board also waits anew after a booster or a restart, which must not pay a second time.</summary>
    private bool _isPraiseDue;

    /// <summary>A released chain is being hit, which the turn waits for.</summary>
    private bool _isReleasing;

    /// <summary>The long lines released in a row, up to the highest that has a praise.</summary>
    public int longLineTrick { get; private set; }

    /// <summary>Runs through the chain, on a node with a <see cref="MeshRenderer"/>.</summary>
    public required Line line { get; init; }

    /// <summary>The length from which a chain is a long line.</summary>
    public int maxStackSize { get; init; } = 7;

    public override void Initialize()
    {
        base.Initialize();
        Project.onStackCountChanged.AddListener(OnStackSizeChanged);
        Project.onAllTargetsIsReached.AddListener(OnAllTargetsIsReached);
    }

    public override void OnKill()
    {
        base.OnKill();
        Project.onStackCountChanged.RemoveListener(OnStackSizeChanged);
        Project.onAllTargetsIsReached.RemoveListener(OnAllTargetsIsReached);
        ColoredBackground.SetEmpty();
    }

    public void OnAllTargetsIsReached() => longLineTrick = 0;

    public override IEnumerator<ModeStep> SessionModes(PlayingMode playingMode)
    {
        // The turn has ended under the player's finger, as when the time is up.
        if (filling && playingMode != PlayingMode.Wait) DropStack();

        // Links that only lose a layer do not hold gravity, and the turn must not go on without them.
        if (playingMode == PlayingMode.Matching && _isReleasing) yield return Wait.While(() => _isReleasing);

        if (playingMode != PlayingMode.Wait || !_isPraiseDue) yield break;
        _isPraiseDue = false;
        Feedback.Play($"LongLine{longLineTrick}");
    }

    public override void Serialize(XElement xml) => xml.SetAttributeValue(nameof(longLineTrick), longLineTrick);

    public override void Deserialize(XElement xml) =>
        longLineTrick = (int?)xml.Attribute(nameof(longLineTrick)) ?? longLineTrick;

    public void ReleaseStack()
    {
        Project.onReleaseStack.Invoke([.. slot_stack]);
        StartRoutine(ReleaseStackRoutine());
    }

    public Routine ReleaseStackRoutine()
    {
        filling = false;
        if (slot_stack.Count < 2 || !CanIWait())
        {
            DropStack();
            yield break;
        }

        // With no move to spend, the chain stays drawn and lit until the next one begins.
        if (SessionInfo.current.OutOfLimit()) yield break;

        SessionInfo.current.BurnMove();
        _isReleasing = true;
        SetMode(PlayingMode.Matching);
        var pressed = Slot.allActive.Values.Where(slot => slot.isPressed).ToList();
        if (pressed.Count >= maxStackSize) HitLongLine(pressed);
        else yield return Wait.For(HitLinkByLink());

        // Every hit released its own cell, and the next chain releases whatever else is still lit.
        matchDate++;
        slot_stack.Clear();
        UpdateStackLine();
        stackColor = ItemColor.Unknown;
        ColoredBackground.SetEmpty();
        _isReleasing = false;
    }

    private void HitLongLine(List<Slot> pressed)
    {
        Project.onSuperMatch.Invoke();
        var context = new HitContext(pressed, HitReason.Matching);
        foreach (var slot in pressed) slot.HitAndScore(context);
        longLineTrick = Math.Min(longLineTrick + 1, HighestPraise);
        _isPraiseDue = true;
    }

    private Routine HitLinkByLink()
    {
        var context = new HitContext(slot_stack, HitReason.Matching);
        while (slot_stack.Count > 0)
        {
            TintBackground();
            slot_stack[^1].HitAndScore(context);
            slot_stack.RemoveAt(slot_stack.Count - 1);
            UpdateStackLine();
            yield return Wait.Seconds(LinkSeconds);
        }

        longLineTrick = 0;
    }
}
