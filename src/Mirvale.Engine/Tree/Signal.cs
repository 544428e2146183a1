namespace Mirvale.Engine;

/// <summary>What every signal tells about itself, for finding leaks. No behaviour may depend on it.</summary>
public interface ISignal
{
    int ListenerCount { get; }
}

/// <summary>An event that anyone may raise or clear. Listeners are called in the order they subscribed.</summary>
public class Signal : ISignal
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void Invoke() => _listeners?.Invoke();

    public void Clear() => _listeners = null;

    public int ListenerCount => _listeners?.GetInvocationList().Length ?? 0;
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public class Signal<T> : ISignal
{
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void Invoke(T value) => _listeners?.Invoke(value);

    public void Clear() => _listeners = null;

    public int ListenerCount => _listeners?.GetInvocationList().Length ?? 0;
}
