using System.Runtime.CompilerServices;

namespace Mirvale.Engine;

/// <summary>
/// A static whose value belongs to the running app, so that every app in a process has its own and a new one starts
/// from the first value. Declare it <c>static readonly</c> and read it through <see cref="Value"/>: a read is an index
/// into the app's own slots, cheap enough for what the board looks at every frame.
/// </summary>
public sealed class AppLocal<T> : IAppLocal
{
    private readonly int _index = AppLocals.Reserve();
    private readonly Func<T>? _first;

    /// <summary>A value that starts as the type's default.</summary>
    public AppLocal()
    {
    }

    /// <summary>A value that each app starts from what <paramref name="first"/> makes, when it is first read.</summary>
    public AppLocal(Func<T> first) => _first = first;

    /// <summary>The running app's value, which may be assigned through the reference.</summary>
    public ref T Value
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var slots = App.Current.Locals;
            var index = _index;
            if ((uint)index < (uint)slots.Length && slots[index] is { } box) return ref Unsafe.As<Box>(box).Value;
            return ref Create(App.Current).Value;
        }
    }

    object? IAppLocal.Peek()
    {
        var slots = App.Current.Locals;
        return (uint)_index < (uint)slots.Length && slots[_index] is Box box ? box.Value : null;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private Box Create(App app)
    {
        var box = new Box { Value = _first is null ? default! : _first() };
        app.SetLocal(_index, box);
        return box;
    }

    private sealed class Box
    {
        public T Value = default!;
    }
}

/// <summary>An app-bound static of any type, for what looks at all of them.</summary>
public interface IAppLocal
{
    /// <summary>The running app's value, or null before it was first read there, which it does not make.</summary>
    object? Peek();
}

/// <summary>Hands out the places of the app-bound statics in every app's slots.</summary>
internal static class AppLocals
{
    private static int s_count;

    /// <summary>How many there are, which is how many slots a new app makes room for.</summary>
    public static int Count => Volatile.Read(ref s_count);

    public static int Reserve() => Interlocked.Increment(ref s_count) - 1;
}
