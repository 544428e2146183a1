namespace Mirvale.Board;

/// <summary>Knows, for one special kind of chip, at which generators it may come.</summary>
public abstract class GeneratedChipController
{
    public abstract bool CanItBeGenerated(int2 position);
}

public sealed class GeneratedWithProbability : GeneratedChipController
{
    public const string keyFormat = "probability_{0}";

    private readonly Dictionary<int2, float> _mask = [];

    public float GetMask(int2 position) => _mask.GetValueOrDefault(position);

    public void SetProbabilityMask(int2 position, float value) => _mask[position] = Maths.Clamp01(value);

    // No draw where the kind never comes, so that a new kind does not change the games of levels without it.
    public override bool CanItBeGenerated(int2 position) =>
        GetMask(position) is > 0 and var odds && Rng.Game.Chance(odds);
}

public sealed class GeneratedWithCondition(IGeneratedWithCondition chip) : GeneratedChipController
{
    public const string keyFormat = "condition_{0}";

    private readonly Dictionary<int2, bool> _mask = [];

    public bool GetMask(int2 position) => _mask.GetValueOrDefault(position);

    public void SetConditionMask(int2 position, bool value) => _mask[position] = value;

    public override bool CanItBeGenerated(int2 position) => GetMask(position) && chip.GenerationCondition();
}
