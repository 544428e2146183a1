namespace Mirvale.Board;

/// <summary>Gives every cell its own falling directions. In a cell without a record nothing falls.</summary>
public sealed class AntiGravitation : ILevelExtension
{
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
        }
    }
}
