using System.Diagnostics.CodeAnalysis;

namespace Kestrane.GameCore;

public static partial class Utils
{
    /// <summary>
    /// One element, or the default when there is none. It draws from <see cref="Rng.Game"/> unless told.
    /// </summary>
    public static T? GetRandom<T>(this IEnumerable<T>? collection, Rng? random = null) =>
        (random ?? Rng.Game).Pick(Listed(collection));

    /// <summary>One element, or the default when there is none.</summary>
    public static T? GetRandom<T>(this IEnumerable<T>? sequence, URandom random, string? key = null) =>
        Listed(sequence) is { Count: > 0 } items ? items[random.Range(0, items.Count - 1, key)] : default;

    /// <summary>Some distinct elements in their own order; all of them when there are no more than that.</summary>
    public static List<T> GetRandom<T>(this IEnumerable<T>? collection, int count, Rng? random = null)
    {
        random ??= Rng.Game;
        var items = Listed(collection);
        var chosen = new List<T>();
        for (var i = 0; i < items.Count && chosen.Count < count; i++)
            if (random.Range(0, items.Count - i) < count - chosen.Count) chosen.Add(items[i]);
        return chosen;
    }

    /// <summary>
    /// One element by weight: a number below the total is drawn, and the first element at which the running sum
    /// of the weights reaches it is taken. A weight of 0 is never drawn unless the number is 0 and every earlier
    /// weight is 0 too. Null when there is nothing to draw.
    /// </summary>
    public static T? PickByWeight<T>(this IEnumerable<T> items, Func<T, float> weight, Rng? random = null)
        where T : class
    {
        var listed = Listed(items);
        var rest = (random ?? Rng.Game).Range(0, listed.Sum(weight));
        foreach (var item in listed)
            if ((rest -= weight(item)) <= 0) return item;
        return null;
    }

    /// <summary>A new list in a random order in which no element keeps its place.</summary>
    [return: NotNullIfNotNull(nameof(collection))]
    public static List<T>? Unsort<T>(this IEnumerable<T>? collection, URandom? random = null) =>
        random is null ? collection.Unsort(Rng.Game) : Cycled(collection, below => random.Range(0, below - 1));

    /// <inheritdoc cref="Unsort{T}(IEnumerable{T}, URandom)"/>
    [return: NotNullIfNotNull(nameof(collection))]
    public static List<T>? Unsort<T>(this IEnumerable<T>? collection, Rng random) =>
        Cycled(collection, below => random.Range(0, below));

    /// <summary>A new dictionary in a random order in which no pair keeps its place.</summary>
    public static Dictionary<TKey, TValue> Unsort<TKey, TValue>(
        this Dictionary<TKey, TValue> dictionary, URandom? random = null)
        where TKey : notnull => dictionary.AsEnumerable().Unsort(random).ToDictionary();

    private static IReadOnlyList<T> Listed<T>(IEnumerable<T>? sequence) =>
        sequence as IReadOnlyList<T> ?? sequence?.ToArray() ?? [];

    [return: NotNullIfNotNull(nameof(collection))]
    private static List<T>? Cycled<T>(IEnumerable<T>? collection, Func<int, int> drawBelow)
    {
        if (collection is null) return null;

        var items = collection.ToList();
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = drawBelow(i);
            (items[i], items[j]) = (items[j], items[i]);
        }
        return items;
    }
}
