using System.Reflection;

namespace Mirvale.Tools;

/// <summary>The game's static fields, for what counts or checks them.</summary>
public static class GameStatics
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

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
}
