/*
 * Fills Targets with cells that the open goals call for, then with obstacles whatever the goals,
 * before the constructor turns to ordinary pieces. Want runs a pass's test over the active cells
 * and leaves each match to TryWant, which enters new cells and keeps _count and the flags that
 * HasEnough reads. Passes with an order of their own then rebuild Targets through Arrange. Weights
 * stay 0 here, so position alone ranks these cells.
 */
namespace Mirvale.Contents;

// What a rocket plainly wants, most urgent first. A cell keeps the place of the first pass that names it.
public sealed partial class RocketSearch
{
    private const int LongestIngredientPath = 10;

    private static bool Is<T>(ISlotContent? content) => content is T && !content.destroying;

    private static bool Lies<T>(Slot cell) => cell.CheckModifier(static modifier => Is<T>(modifier));

    private static ItemColor FirstMissingColor(ColorCollectionGoal goal) =>
        goal.colorTarget.Where(left => left.Value > 0).Select(left => left.Key).FirstOrDefault(ItemColor.Uncolored);

    /// <summary>Where an ingredient's way down ends: at the first thing that can be cleared, or at the floor.</summary>
    private static Slot EndOfTheWayDown(Slot cell)
    {
        for (var step = 0; step < LongestIngredientPath; step++)
        {
            // The step comes before the test, so the search starts past the ingredient itself.
            // With nowhere further to fall, the cell stays as it is and the step limit ends the
            // walk.
            cell.CulculateFallingSlot();
            cell = cell.falling.Values.LastOrDefault(next => next is not null) ?? cell;
            if (!IsBeyondClearing(cell) && cell.GetCurrentContent() is not null) break;
        }
        return cell;
    }

    private static bool IsBeyondClearing(Slot cell) => cell.chip is IngredientChip || cell.block is UndeadBlocker;

    private void AddWhatTheGoalsWant()
    {
        // Runs whatever the goals are. A new find here skips only the ice goal's pass;
        // AddObstacles still adds ice, further down.
        var isAnyAboutToBlow = Want(cell => cell.chip is Dynamite { layer: 1, destroying: false });
        if (IsOpen("DynamiteGoal")) Want(cell => Is<Dynamite>(cell.chip));
        if (IsOpen("IceGoal") && !isAnyAboutToBlow) WantInAnyOrder(cell => Is<Ice>(cell.block));
        if (IsOpen("IngredientsGoal")) WantWhatHoldsIngredientsUp();
        if (IsOpen("SandwichGoal")) WantInAnyOrder(cell => Is<Sandwich>(cell.block));
        if (IsOpen("LockGoal")) Want(cell => Is<LockBlock>(cell.block));
        if (IsOpen("GlassGoal")) Want(Lies<Glass>);
        if (IsOpen("StoneGoal")) WantStonesOldestFirst();
        if (IsOpen("DirtGoal")) Want(Lies<Dirt>, isDirt: true);
        if (IsOpen("PearlGoal"))
        {
            Want(cell => Is<Pearl>(cell.chip));
            Want(cell => Is<Shell>(cell.block));
        }
        if (IsOpen("GummyBearGoal")) Want(cell => Lies<GummyBear>(cell) && Lies<Dirt>(cell));
        if (_openGoals.OfType<ColorCollectionGoal>().LastOrDefault() is { } colors)
        {
            var color = FirstMissingColor(colors);
            Want(cell => Is<SimpleChip>(cell.chip) && cell.chip!.colored!.color == color);
        }
    }

    private void AddObstacles()
    {
        Want(cell => Is<Dynamite>(cell.chip));
        Want(cell => Is<Ice>(cell.block));
        Want(cell => Is<LockBlock>(cell.block));
        Want(cell => Is<Sandwich>(cell.block));
        WantStonesOldestFirst();
        Want(Lies<Glass>);
        Want(cell => Lies<Dirt>(cell) && cell.chip is IColored, isDirt: true);
    }

    private void WantWhatHoldsIngredientsUp()
    {
        Want(cell => cell is { chip: IngredientChip, block: not null });
        foreach (var cell in Slot.allActive.Values.Where(cell => cell.chip is IngredientChip).Select(EndOfTheWayDown))
            if (!IsBeyondClearing(cell)) TryWant(cell);
    }

    private void WantStonesOldestFirst()
    {
        // The sort covers all of Targets, yet earlier finds stay in front: without a stone their
        // key is null, which sorts first, and ties keep their order. Ice, stone 9, stone 4 becomes
        // ice, stone 4, stone 9.
        if (Want(cell => Is<StoneChip>(cell.chip)))
            Arrange(Targets.Keys.OrderBy(cell => (cell.GetCurrentContent() as StoneChip)?.creationTime));
    }

    /// <summary>The order is left to chance, unless something more urgent was found before.</summary>
    private void WantInAnyOrder(Func<Slot, bool> isWanted)
    {
        // Read before Want adds anything, because Arrange would shuffle the finds of earlier
        // passes too.
        var isFirst = Targets.Count == 0;
        if (!Want(isWanted) || !isFirst) return;

        // Every cell draws its own place, so that any of them may come first.
        var places = Targets.Keys.ToDictionary(cell => cell, _ => Rng.Game.Range(0, int.MaxValue));
        Arrange(Targets.Keys.OrderBy(cell => places[cell]));
    }

    private bool IsOpen(string goalName) => _openGoals.Exists(goal => goal.Node.Name == goalName);

    /// <summary>Answers whether any cell was new.</summary>
    private bool Want(Func<Slot, bool> isWanted, bool isDirt = false)
    {
        var before = Targets.Count;
        foreach (var cell in Slot.allActive.Values.Where(isWanted)) TryWant(cell, isDirt);
        return Targets.Count > before;
    }

    private void TryWant(Slot cell, bool isDirt = false)
    {
        // TryAdd comes last because it changes Targets. A cell that is inactive, reserved by a
        // rocket or already named leaves _count and the flags untouched.
        if (!cell.isActiveSlot || RocketChip.stack.Contains(cell) || !Targets.TryAdd(cell, 0)) return;
        _count++;
        if (isDirt) hasDirtGoal = true;
        else _isWantedByKind = true;
    }

    private void Arrange(IEnumerable<Slot> order)
    {
        // Copied first, because the order is read lazily from Targets.Keys, which Clear empties.
        // Weights restart at 0, so this has to precede the ordinary pieces.
        var cells = order.ToList();
        Targets.Clear();
        foreach (var cell in cells) Targets.Add(cell, 0);
    }
}
