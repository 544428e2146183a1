namespace Kestrane.GameCore;

/// <summary>An event with one argument.</summary>
public sealed class Event<T> : Signal<T>;

/// <summary>An event with two arguments, which listeners get as a tuple.</summary>
public sealed class Event<T1, T2> : Signal<(T1, T2)>;

/// <summary>An event with three arguments, which listeners get as a tuple.</summary>
public sealed class Event<T1, T2, T3> : Signal<(T1, T2, T3)>;

/// <summary>An event with four arguments, which listeners get as a tuple.</summary>
public sealed class Event<T1, T2, T3, T4> : Signal<(T1, T2, T3, T4)>;
