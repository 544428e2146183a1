namespace Mirvale.Board;

public sealed partial class FieldAssistant
{
    private static readonly Side[] StruckSides = [Side.Right, Side.Top, Side.Left, Side.Bottom];

    /// <summary>
    /// The reason that a script gives for the pieces that it places, which replace what is there uncounted.
    /// </summary>
    public const string ScriptedReason = "script";

    private static bool IsInPlay => gui_script.ins is { doingHeadstartBoostres: false } screen
        && (screen.setGameStarted || screen.tutorialLevels.Contains(GameConstants.Level));

    /// <summary>
    /// Puts a new content in a cell, in place of the chip or block that is there. Without a cell, a fitting one is
    /// picked at random; without a colour, the content takes that of the one it replaces.
    /// </summary>
    public ISlotContent? Add(
        ISlotContent reference, Slot? slot = null, ItemColor color = ItemColor.Unknown, bool isBooster = false,
        string reason = "")
    {
        slot ??= PickCellFor(reference);
        if (slot is null) return null;
        if (isBooster) gui_script.ins.boosterPositions.Add(slot.Node.Position);

        var offset = Vector2.Zero;
        ISlotContent? replaced = reference switch { IChip => slot.chip, IBlock => slot.block, _ => null };
        if (replaced is not null)
        {
            if (color.IsUnknown() && replaced.colored is { } colored) color = colored.color;
            if (replaced is IChip) offset = replaced.Node.LocalPosition;

            // A content that holds gravity is far enough gone to have been announced already. What the pre-level bombs
            // and a script's own pieces replace is not the player's doing; what play replaces while a script runs is,
            // and it counts for the goals, or a lesson could leave a level that cannot be won.
            var isStaged = !gui_script.ins.bombAnimatinDone || reason == ScriptedReason;
            if (!isStaged && !ISlotContent.gravityLockers.Contains(replaced))
                Project.onSlotContentPrepareToDestroy.Invoke(replaced);
            replaced.Hide();
        }

        return CreateNewContent(reference, slot, offset, color, reason);
    }

    public ISlotContent? Add(
        ISlotContent reference, int2 position, ItemColor color = ItemColor.Unknown, string reason = "") =>
        Slot.HasSlot(position) is { } slot ? Add(reference, slot, color, reason: reason) : null;

    public T? Add<T>(Slot? slot, ItemColor color = ItemColor.Unknown) where T : ISlotContent =>
        Content.GetPrefab<T>() is { } template ? (T?)Add(template, slot, color) : null;

    public T? Add<T>(int2 position, ItemColor color = ItemColor.Unknown) where T : ISlotContent =>
        Slot.HasSlot(position) is { } slot ? Add<T>(slot, color) : null;

    /// <summary>A random cell that has room for such a content, if there is one.</summary>
    public static Slot? PickCellFor(ISlotContent reference) =>
        Slot.allActive.Values.Where(candidate => HasRoomFor(reference, candidate)).GetRandom();

    /// <summary>Makes a content in a cell during play. A chip that starts at an offset falls into place.</summary>
    public ISlotContent? CreateNewContent(
        ISlotContent reference, Slot? slot, Vector2 offset = default, ItemColor color = ItemColor.Unknown,
        string reason = "")
    {
        if (slot is null || Content.Emit(reference) is not { } content) return null;
        content.creationTime = Time.Now;
        ISlotContent.Repaint(content, color);

        if (content is IChip && slot.chip is { } former) offset = former.Node.LocalPosition;
        content.Setup(slot);
        content.Node.LocalPosition = offset;

        // The set-up may pick a colour of its own, but the caller's goes first.
        (content as INeedToBeSetup)?.OnSetup(slot);
        if (!color.IsUnknown()) ISlotContent.Repaint(content, color);

        if (content is not IBomb) return content;

        ReportBomb();
        if (reason == "" && IsInPlay) StrikeObstaclesBeside(slot);
        return content;
    }

    private static bool HasRoomFor(ISlotContent reference, Slot slot) => reference switch
    {
        IChip or IBlock => slot is { block: null, chip: IDefaultSlotContent },
        ISlotModifier => !slot.CheckModifier(modifier => modifier.GetType() == reference.GetType()),
        _ => true,
    };

    /// <summary>The piece that became a bomb was never destroyed, so its neighbours have not felt its match.</summary>
    private static void StrikeObstaclesBeside(Slot slot)
    {
        foreach (var side in StruckSides)
            if (slot[side] is { } neighbour && IsObstacle(neighbour)) neighbour.Hit();
    }

    private static bool IsObstacle(Slot cell) => cell.block is not LockBlock
        && (cell.block is Sandwich or Ice || cell.chip is not (null or SimpleChip or IBomb or Dynamite));

    private static void ReportBomb()
    {
        // The level is asked first whether it has started, so that a bomb made by the first move counts too.
        var screen = gui_script.ins;
        if (!screen.doingHeadstartBoostres && !screen.tutorialLevels.Contains(GameConstants.Level))
            screen.SetGameStarted(false);
        if (screen.setGameStarted) QuestManager.instance?.AddProgressForTask(AllQuests.CREATE_BOOSTERS_IN_LEVEL, 1);
    }
}
