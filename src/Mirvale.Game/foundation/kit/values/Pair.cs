namespace Kestrane.GameCore;

/// <summary>Two values in no particular order, to serve as a key.</summary>
public record Pair<T>(T a, T b)
{
    public virtual bool Equals(Pair<T>? other) =>
        other is not null && (Same(a, other.a) && Same(b, other.b) || Same(a, other.b) && Same(b, other.a));

    public override int GetHashCode() => (a?.GetHashCode() ?? 0) + (b?.GetHashCode() ?? 0);

    private static bool Same(T first, T second) => EqualityComparer<T>.Default.Equals(first, second);
}

/// <summary>Two texts in no particular order, such as the kinds of two pieces that mix.</summary>
public sealed record Pair(string a, string b) : Pair<string>(a, b);
