namespace Mirvale.Home;

/// <summary>One template of a map piece, and the levels that its buttons stand for.</summary>
public sealed record MapLocationInfo(Template prefab, int order, int firstLevel, int levelCount)
{
    public int lastLevel => firstLevel + levelCount - 1;
}

/// <summary>Knows the pieces of the level map, and numbers the levels through them from the bottom up.</summary>
public sealed class LevelMapAssistant : SingletonAssistant<LevelMapAssistant>
{
    /// <summary>The width of the map, in hundredths of a unit.</summary>
    public required float mapSize { get; init; }

    public required IReadOnlyList<Template> locationPrefabs { get; init; }

    public IReadOnlyList<MapLocationInfo> locationsInfo => field ??= NumberLevels();

    public int GetLocationCount() => locationPrefabs.Count;

    public MapLocationInfo? GetLocationInfo(int order) => locationsInfo.ElementAtOrDefault(order);

    /// <summary>A dormant piece; null when there is none of that order.</summary>
    public MapLocation? CreateNewLocation(int order)
    {
        var piece = GetLocationInfo(order)?.prefab.Build().Require<MapLocation>();
        piece?.order = order;
        return piece;
    }

    /// <summary>The piece that holds a level, or else the one nearest to it.</summary>
    public MapLocation CreateNewLocationByLevelNumber(int level) =>
        CreateNewLocation((locationsInfo.FirstOrDefault(info => level <= info.lastLevel) ?? locationsInfo[^1]).order)!;

    private List<MapLocationInfo> NumberLevels()
    {
        var table = new List<MapLocationInfo>();
        foreach (var prefab in locationPrefabs)
        {
            var firstLevel = table is [.., var below] ? below.lastLevel + 1 : 1;
            table.Add(new(prefab, table.Count, firstLevel, prefab.Prototype.Require<MapLocation>().GetLevelCount()));
        }
        return table;
    }
}
