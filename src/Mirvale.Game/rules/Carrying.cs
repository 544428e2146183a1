namespace Mirvale.Rules;

/// <summary>How a rule moves pieces by hand.</summary>
internal static class Carrying
{
    public const float LiftedScale = 1.12f;
    public const int LiftedOrder = 20;

    /// <summary>Takes a piece out of the hands of gravity, and puts it somewhere.</summary>
    public static void Place(IChip? chip, Vector2 position, float scale = 1)
    {
        if (chip.OrNull()?.Node is not { } node) return;
        chip!.IsCarried = true;
        node.Position = position;
        node.LocalScale = new Vector2(scale);
    }

    public static void Raise(IChip? chip, int orders)
    {
        if (chip.OrNull()?.Node is not { } node) return;
        foreach (var renderer in node.GetAllBelow<Renderer>(includeInactive: true))
            renderer.Sorting = renderer.Sorting with { Order = renderer.Sorting.Order + orders };
    }

    /// <summary>Lifts a piece over the one that it is about to mix with.</summary>
    public static Routine SlideOnto(IChip chip, Slot target, float seconds)
    {
        var (start, end) = (chip.slot.Node.Position, target.Node.Position);
        Raise(chip, LiftedOrder);
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            var progress = EasingFunctions.easeInOutQuad(elapsed / seconds);
            Place(chip, Maths.Lerp(start, end, progress), Maths.Lerp(1, LiftedScale, progress));
            yield return Wait.NextFrame;
        }
    }
}
