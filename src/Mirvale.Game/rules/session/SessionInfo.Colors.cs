namespace Mirvale.Rules;

public sealed partial class SessionInfo
{
    /// <summary>The colours that a level is played in. A level's number and the project's seed decide them.</summary>
    public static Dictionary<ItemColor, ItemColor> GetMask(LevelDesign design)
    {
        var physical = ItemColorUtils.physiscalColors;
        var random = new URandom(design.number * Project.randomSeed);
        List<ItemColor> played =
            design.randomizeColors ? physical.Unsort(random)
            : design.mask.Count > 0 ? [.. design.mask]
            : [.. physical.Take(design.colorCount)];

        while (played.Count < design.colorCount) played.Add(ItemColor.Unknown);
        for (var i = 0; i < played.Count; i++)
            if (played[i] == ItemColor.Unknown) played[i] = physical.Except(played).GetRandom(random);

        return physical.Zip(played).Take(design.colorCount).ToDictionary();
    }
}
