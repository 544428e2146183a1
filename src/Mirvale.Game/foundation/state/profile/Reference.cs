namespace Mirvale.Foundation;

/// <summary>
/// Named figures about the profile in use, for the conditions of <see cref="Comparer"/> and <see cref="ItemMask"/>.
/// </summary>
public static class Reference
{
    private static readonly IReadOnlyDictionary<string, Func<int>> Sources = new SortedDictionary<string, Func<int>>
    {
        ["ExtraLifes"] = () => Math.Max(0, CurrentUser.main[ItemID.life] - CurrentUser.main[ItemID.lifeslot]),
        ["HasLife"] = () => CurrentUser.main.lifeSystem.HasLife() ? 1 : 0,
        ["Ready Rewarded Ad"] = () => Advertising.instance?.CountOfReadyAds(AdType.Rewarded) ?? 0,
        ["TimeIsKnown"] = () => TrueTime.IsKnown ? 1 : 0,
        ["UnlimitedLifesSpan"] = () => (int)MathF.Ceiling(CurrentUser.main.lifeSystem.GetUnlimitedHours()),
    };

    /// <summary>The names, sorted.</summary>
    public static IReadOnlyCollection<string> Keys { get; } = [.. Sources.Keys];

    /// <summary>The figure as it stands now; 0 for an unknown name.</summary>
    public static int Get(string name) => Sources.Get(name)?.Invoke() ?? 0;
}
