namespace Mirvale.Tools;

/// <summary>What a sensible player sees in a match beyond its own pieces: stones broken, and dynamite defused.</summary>
public static class SpecialsWorth
{
    private const float StoneWorth = 20;
    private const float LavaWorth = 30;

    /// <summary>For a dynamite on its last move; one with more time is worth that much less.</summary>
    private const float DefusingWorth = 150;

    public static float Of(IReadOnlyCollection<ISlotContent> matched)
    {
        var broken = ILiveContent.GetAll<StoneChip>(stone => stone.slot is { block: null } cell
            && matched.Any(piece => piece.slot.position.FourSideDistanceTo(cell.position) == 1));
        return broken.Sum(stone => stone is LavaChip ? LavaWorth : StoneWorth)
            + matched.OfType<Dynamite>().Sum(dynamite => DefusingWorth / Math.Max(1, dynamite.layer));
    }
}
