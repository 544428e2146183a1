namespace Mirvale.Board;

/// <summary>Gives every cell its own falling directions. In a cell without a record nothing falls.</summary>
public sealed class AntiGravitation : ILevelExtension
{
    /// <summary>Makes the mark that a cell gets for a fall other than downwards. It points right.</summary>
    public Func<Node>? arrow { get; init; }

    public override void Setup(LevelExtensionInfo info)
    {
        foreach (var (position, slot) in Slot.all)
        {
            slot.falling.Clear();
            if (info.GetSlot(position) is not { } record) continue;

            foreach (var side in Utils.straightSides)
            {
                var name = side.ToString();
                if (record.HasParameter(name) && record[name].Bool) slot.falling.Add(side, null);
            }
            slot.CulculateFallingSlot();
            MarkFall(slot);
        }
    }

    private void MarkFall(Slot slot)
    {
        foreach (var (side, target) in slot.falling)
        {
            if (side == Side.Bottom || target is null || arrow?.Invoke() is not { } mark) continue;
            mark.SetParent(slot.Node);
            mark.LocalPosition = new Vector2(side.X(), side.Y()) * Project.main.slot_offset / 2;
            mark.LocalRotation = float.RadiansToDegrees(MathF.Atan2(side.Y(), side.X()));
        }
    }
}
