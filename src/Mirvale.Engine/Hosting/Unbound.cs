namespace Mirvale.Engine;

/// <summary>
/// Starts work on the thread pool without the flow of control of its caller, so that it never finds the caller's app
/// on its thread: a worker is handed what it needs, and reaching for the game from one fails at once.
/// </summary>
internal static class Unbound
{
    public static Task Run(Action work)
    {
        using (ExecutionContext.SuppressFlow()) return Task.Run(work);
    }

    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        using (ExecutionContext.SuppressFlow()) return Task.Run(work);
    }
}
