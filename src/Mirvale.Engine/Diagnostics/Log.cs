namespace Mirvale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>Diagnostics. No behaviour may depend on them.</summary>
public static class Log
{
    /// <summary>Hears every line of this run.</summary>
    public static Signal<LogEntry> Written => App.Current.Log.Written;

    public static void Info(string text) => App.Current.Log.Write(LogLevel.Info, text);

    public static void Warning(string text) => App.Current.Log.Write(LogLevel.Warning, text);

    public static void Error(string text) => App.Current.Log.Write(LogLevel.Error, text);

    public static void Exception(Exception exception, string? during = null) =>
        App.Current.Log.Write(LogLevel.Exception, during is null ? $"{exception}" : $"In {during}: {exception}");

    /// <summary>Runs foreign code so that its failure is logged and goes no further. False when it failed.</summary>
    internal static bool Guard(Action action, object context)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception)
        {
            Exception(exception, context.ToString());
            return false;
        }
    }
}

/// <summary>The log of one run: passes lines to the host and counts the exceptions.</summary>
public sealed class LogBook(IHost host)
{
    public int ExceptionCount { get; private set; }

    internal Signal<LogEntry> Written { get; } = new();

    internal void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Exception) ExceptionCount++;
        var entry = new LogEntry(level, text);
        host.WriteLog(entry);
        Written.Invoke(entry);
    }
}
