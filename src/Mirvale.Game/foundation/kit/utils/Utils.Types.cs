/*
 * Looks up enum values, derived types and attributes by reflection.
 */
using System.Reflection;

namespace Kestrane.GameCore;

public static partial class Utils
{
    /// <summary>
    /// Sorted by unsigned value, so a member at -1 comes last.
    /// </summary>
    public static List<T> EnumValues<T>() where T : struct, Enum => [.. Enum.GetValues<T>()];

    /// <summary>The game's types that derive from or implement a type, abstract ones included.</summary>
    public static List<Type> FindInheritorTypes<T>() =>
        [.. typeof(Utils).Assembly.GetTypes().Where(type => type != typeof(T) && type.IsAssignableTo(typeof(T)))];

    /// <summary>
    /// Null when the type itself carries none; attributes on its base types are not seen.
    /// </summary>
    public static T? GetAttribute<T>(this Type type) where T : Attribute => type.GetAttributes<T>().FirstOrDefault();

    public static IEnumerable<T> GetAttributes<T>(this Type type) where T : Attribute =>
        type.GetCustomAttributes<T>(inherit: false);
}
