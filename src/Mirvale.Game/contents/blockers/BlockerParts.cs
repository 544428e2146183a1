namespace Mirvale.Contents;

/// <summary>What the blockers have in common, though some are blocks and some modifiers.</summary>
internal static class BlockerParts
{
    /// <summary>Whether a content that is about to go is a matched piece in or straight beside the cell.</summary>
    public static bool IsMatchedBeside(this ISlotContent content, Slot cell) =>
        content is IChip { IsPlaced: true, context.reason: HitReason.Matching }
        && content.slot.position.FourSideDistanceTo(cell.position) <= 1;

    /// <summary>Lays a new, still empty surface over the board.</summary>
    public static SlotRenderer NewSurface(SlotRenderer template)
    {
        var surface = Content.Emit(template) ?? throw new InvalidOperationException("The scene has no registry.");
        surface.Node.SetParent(FieldAssistant.main.sceneFolder);
        surface.Node.Reset();
        return surface;
    }

    /// <summary>Draws the cells of the contents of a kind that are not on their way out.</summary>
    public static void Cover<T>(this SlotRenderer surface, Func<T, bool>? condition = null) where T : ISlotContent =>
        surface.Rebuild(ILiveContent.GetAll(condition)
            .Where(content => content is { IsPlaced: true, destroying: false })
            .Select(content => content.slot.position)
            .Distinct());
}
