namespace Mirvale.Contents;

internal static class SharedSurface
{
    /// <summary>Makes one surface under all the cells to which the level gives such a content.</summary>
    public static SlotRenderer? EmitUnder(this SlotRenderer template, ISlotContent content)
    {
        if (Content.Emit(template) is not { } surface) return null;
        surface.Node.SetParent(FieldAssistant.main.sceneFolder);
        surface.Node.Reset();
        surface.Rebuild(SessionInfo.current.design.slots
            .Where(cell => cell.HasContent(content.Node.Name)).Select(cell => cell.position));
        return surface;
    }
}
