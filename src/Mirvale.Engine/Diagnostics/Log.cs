using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Mirvale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <param name="StackTrace">Where a warning, an error or an exception came from; empty for other lines.</param>
public readonly record struct LogEntry(LogLevel Level, string Text, string StackTrace = "");

/// <summary>Diagnostics. No behaviour may depend on them.</summary>
public static class Log
{
    /// <summary>Hears every line of this run.</summary>
    public static Signal<LogEntry> Written => App.Current.Log.Written;

    public static void Info(string text) => App.Current.Log.Write(LogLevel.Info, text);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warning(string text) => App.Current.Log.Write(LogLevel.Warning, text, CallerTrace());

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(string text) => App.Current.Log.Write(LogLevel.Error, text, CallerTrace());

    public static void Exception(Exception exception, string? during = null) =>
        App.Current.Log.Write(LogLevel.Exception, during is null ? $"{exception}" : $"In {during}: {exception}",
            exception.StackTrace ?? "");

    // Without file names, so that the trace reads the same in every build of the same code.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string CallerTrace() => new StackTrace(2, fNeedFileInfo: false).ToString().TrimEnd();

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

    internal void Write(LogLevel level, string text, string stackTrace = "")
    {
        if (level == LogLevel.Exception) ExceptionCount++;
        var entry = new LogEntry(level, text, stackTrace);
        host.WriteLog(entry);
        Written.Invoke(entry);
    }
}
