using System.Diagnostics.CodeAnalysis;

namespace Mirvale.Engine;

/// <summary>Something that can be destroyed while references to it remain: a node or a component.</summary>
public interface IMortal
{
    /// <summary>True from the end of the frame in which it was destroyed.</summary>
    bool IsDestroyed { get; }
}

/// <summary>Lets a destroyed object count as absent.</summary>
public static class Mortal
{
    public static bool IsAlive([NotNullWhen(true)] this IMortal? thing) => thing is { IsDestroyed: false };

    /// <summary>The object while it lives, otherwise null: <c>target.OrNull()?.Position</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : class, IMortal => thing.IsAlive() ? thing : null;
}
