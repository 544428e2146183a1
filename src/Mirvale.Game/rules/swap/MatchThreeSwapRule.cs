namespace Mirvale.Rules;

/// <summary>The usual rule: swipe a piece onto a neighbour, and the swap stands if it matches or mixes.</summary>
public partial class MatchThreeSwapRule : LevelRule, IDefault, ISounded
{
    private const int MultimatchCount = 6;
    private const int MegamatchCount = 10;
    private const float ScriptOpeningSeconds = 1;

    /// <summary>The cells of the last swap. A special piece appears where the player moved.</summary>
    public static List<Slot> lastSwaped => s_lastSwaped.Value;
    private static readonly AppLocal<List<Slot>> s_lastSwaped = new(() => []);

    private Vector2 startPoint;
    private Slot? pressedSlot;

    /// <summary>The matches and mixes since the board last waited.</summary>
    private int matchTrick;

    private bool mixTrick;

    /// <summary>The first row that fits a match wins, so larger and rarer shapes come first.</summary>
    public List<Combination> combinations { get; init; } = [];

    public List<BombMix> bombMixes { get; init; } = [];

    /// <summary>Lets a piece be moved into an empty cell.</summary>
    public bool oneChipsSwaps { get; set; }

    /// <summary>Makes four pieces in a square a match.</summary>
    public bool squares { get; set; } = true;

    public bool swapOnlyInWaitMode { get; init; }
    public float swap_duration { get; init; } = 0.2f;

    /// <summary>The idle seconds before a hint; 0 for no hints.</summary>
    public float hint_delay { get; init; } = 10;

    public IEnumerable<string> GetSoundNames() => ["SwapBegin", "SwapFailed"];

    public override void Control(bool isBegan, bool isPress, bool IsOverUI, Vector2 point)
    {
        if (gui_script.ins.chipsMoving || gui_script.ins.curPlayingMode != PlayingMode.Wait) return;
        if (Dialogue.instance is not null && Time.Now < gui_script.ins.gameStartTime + ScriptOpeningSeconds) return;

        if (isBegan)
        {
            startPoint = point;
            pressedSlot = IsOverUI ? null : Picking.At(point)?.Node.Get<Slot>();
        }
        if (!isPress || IsOverUI || pressedSlot.OrNull() is not { } slot) return;

        var swipe = point - startPoint;
        if (!swipe.DistanceIsMoreThen(Project.main.slot_offset / 2)) return;

        if (slot.chip is not null) SwapByPlayer(slot, SideOf(swipe));
        pressedSlot = null;
    }

    /// <summary>Keeps a touch that is under way from ending in a swap.</summary>
    public void SetPressedSlotNull() => pressedSlot = null;

    public override IEnumerator<ModeStep> SessionModes(PlayingMode playingMode)
    {
        switch (playingMode)
        {
            case PlayingMode.Gravity:
                yield return Wait.NextFrame;
                if (mixTrick) StartRoutine(PraiseMix());
                mixTrick = false;
                break;
            case PlayingMode.Matching:
                if (FindSolutions() is { Count: > 0 } solutions) yield return StartRoutine(MatchSolutions(solutions));
                break;
            case PlayingMode.Wait:
                if (matchTrick >= MegamatchCount) Feedback.Play("Megamatch");
                else if (matchTrick >= MultimatchCount) Feedback.Play("Multimatch");
                matchTrick = 0;
                if (hint_delay > 0) ShowHintCor();
                break;
        }
    }

    /// <summary>The praise covers part of the board, so it lets the blast be seen first.</summary>
    private static Routine PraiseMix()
    {
        while (ISlotContent.gravityLockers.Count > 0) yield return Wait.NextFrame;
        Feedback.Play("Mix");
    }

    private static Side SideOf(Vector2 swipe) =>
        swipe.X >= MathF.Abs(swipe.Y) ? Side.Right
        : swipe.Y >= MathF.Abs(swipe.X) ? Side.Top
        : -swipe.X >= MathF.Abs(swipe.Y) ? Side.Left
        : Side.Bottom;
}
