using System.Collections;
using System.Reflection;

namespace Mirvale.Tools;

/// <summary>
/// Puts the game's static fields back to their first values, so that one process can boot it many times. Fields that
/// can be assigned get their first value again; signals, and collections that started empty, are emptied.
/// </summary>
public static class GameStatics
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Action[] Steps = [.. Fields().SelectMany(StepsFor)];

    public static void Reset()
    {
        foreach (var step in Steps) step();
    }

    /// <summary>Every static field of the game, those that its classes inherit from generic bases included.</summary>
    public static IEnumerable<FieldInfo> Fields() => typeof(MirvaleGame).Assembly.GetTypes()
        .SelectMany(SelfAndGenericBases)
        .Distinct()
        .Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<'))
        .SelectMany(type => type.GetFields(Statics))
        .Where(field => !field.IsLiteral);

    private static IEnumerable<Type> SelfAndGenericBases(Type type)
    {
        yield return type;
        for (var above = type.BaseType; above is not null; above = above.BaseType)
            if (above.IsGenericType) yield return above;
    }

    private static IEnumerable<Action> StepsFor(FieldInfo field)
    {
        var first = field.GetValue(null);
        if (!field.IsInitOnly) yield return () => field.SetValue(null, first);

        var holdsNothing = first is not IEnumerable items || !items.GetEnumerator().MoveNext();
        if (holdsNothing
            && first?.GetType().GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, []) is { } clear)
            yield return () => clear.Invoke(first, null);
    }
}
