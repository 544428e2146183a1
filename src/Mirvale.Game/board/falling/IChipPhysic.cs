using System.Diagnostics.CodeAnalysis;

namespace Mirvale.Board;

/// <summary>Marks the one of a family of behaviours that serves when a level names none.</summary>
public interface IDefault;

/// <summary>Decides which cell a chip falls to next. A level chooses one by name.</summary>
public abstract class IChipPhysic
{
    /// <summary>Every behaviour, by its name.</summary>
    public static Dictionary<string, IChipPhysic> physics => s_physics.Value;
    private static readonly AppLocal<Dictionary<string, IChipPhysic>> s_physics = new(() =>
        new IChipPhysic[] { new StraightChipPhysic(), new RealisticChipPhysic() }.ToDictionary(GetName));

    public static IChipPhysic defaultPhysic => physics.Values.First(physic => physic is IDefault);

    public static string GetName(IChipPhysic physic) => physic.GetType().Name.NameFormat(null, "ChipPhysic", true);

    public static bool IsAvailableForFalling([NotNullWhen(true)] Slot? slot) => slot is { chip: null, block: null };

    /// <summary>Where the cell's chip goes next, or null when it stays.</summary>
    public abstract Slot? GetFallingSlot(Slot slot);

    /// <summary>Runs once for each board, when its cells are linked.</summary>
    public virtual void Initialize()
    {
    }
}
