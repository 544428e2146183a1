using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Kestrane.GameCore;

public static partial class Utils
{
    public static TValue? Get<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, TKey key) =>
        dictionary.GetValueOrDefault(key);

    public static void Set<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) =>
        dictionary[key] = value;

    /// <summary>The value under a key, which is made and added when there is none yet.</summary>
    public static TValue GetAndAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key)
        where TValue : new() => dictionary.TryGetValue(key, out var value) ? value : dictionary[key] = new TValue();

    /// <summary>A new dictionary without the pairs that meet the condition. The given one is left as it is.</summary>
    [return: NotNullIfNotNull(nameof(dictionary))]
    public static Dictionary<TKey, TValue>? RemoveAll<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue>? dictionary, Func<KeyValuePair<TKey, TValue>, bool> condition)
        where TKey : notnull => dictionary?.Where(pair => !condition(pair)).ToDictionary();

    public static void AddPairs<TKey, TValue>(
        this IDictionary<TKey, TValue> target, IEnumerable<KeyValuePair<TKey, TValue>> source)
    {
        foreach (var (key, value) in source) target[key] = value;
    }

    /// <summary>The element at an index, or the default when the index is outside the list.</summary>
    public static T? Get<T>(this IReadOnlyList<T> collection, int index) =>
        index < Present(collection).Count && index >= 0 ? collection[index] : default;

    /// <summary>Unlike the standard search, this one takes an empty array for a mistake.</summary>
    public static int IndexOf<T>(T[]? array, T value) =>
        array is null or [] ? throw new ArgumentException("Array is null or empty") : Array.IndexOf(array, value);

    /// <summary>A new list with two positions exchanged. The given collection is left as it is.</summary>
    public static List<T> Swap<T>(this IEnumerable<T> collection, int from, int to)
    {
        var list = Present(collection).ToList();
        (list[from], list[to]) = (list[to], list[from]);
        return list;
    }

    public static bool Contains<T>(this IEnumerable<T> sequence, Func<T, bool> condition) => sequence.Any(condition);

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var item in sequence) action(item);
    }

    /// <summary>The first element with the smallest measure, or the default when there is none.</summary>
    public static T? GetMin<T>(this IEnumerable<T>? sequence, Func<T, int> measure) =>
        Extreme(sequence, measure, int.MaxValue, smallest: true);

    /// <inheritdoc cref="GetMin{T}(IEnumerable{T}, Func{T, int})"/>
    public static T? GetMin<T>(this IEnumerable<T>? sequence, Func<T, float> measure) =>
        Extreme(sequence, measure, float.MaxValue, smallest: true);

    /// <summary>The first element with the greatest measure, or the default when there is none.</summary>
    public static T? GetMax<T>(this IEnumerable<T>? sequence, Func<T, int> measure) =>
        Extreme(sequence, measure, int.MinValue, smallest: false);

    /// <inheritdoc cref="GetMax{T}(IEnumerable{T}, Func{T, int})"/>
    public static T? GetMax<T>(this IEnumerable<T>? sequence, Func<T, float> measure) =>
        Extreme(sequence, measure, int.MinValue, smallest: false);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? collection) =>
        collection is null || collection.Count == 0;

    /// <summary>The items that an enumerator has left.</summary>
    public static List<T> ToList<T>(this IEnumerator<T> enumerator)
    {
        var items = new List<T>();
        while (enumerator.MoveNext()) items.Add(enumerator.Current);
        return items;
    }

    public static List<T> ToList<T>(Func<IEnumerator<T>> makeEnumerator) => makeEnumerator().ToList();

    /// <summary>The items of the wanted kind that an enumerator has left.</summary>
    public static IEnumerable<T> Collect<T>(this IEnumerator enumerator)
    {
        while (enumerator.MoveNext())
            if (enumerator.Current is T item) yield return item;
    }

    private static T Present<T>(T? collection) where T : class =>
        collection ?? throw new ArgumentException("Collection is null");

    private static T? Extreme<T, TMeasure>(
        IEnumerable<T>? sequence, Func<T, TMeasure> measure, TMeasure record, bool smallest)
        where TMeasure : INumber<TMeasure>
    {
        T? holder = default;
        foreach (var item in sequence ?? [])
        {
            var value = measure(item);
            if (smallest ? value < record : value > record) (holder, record) = (item, value);
        }
        return holder;
    }
}
