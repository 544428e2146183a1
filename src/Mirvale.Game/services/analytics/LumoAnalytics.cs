/*
 * Integrations are created from stored settings, and the static overloads pass them each event in
 * the form in which it was given. The overloads all go through Listeners, so a missing hub and a
 * cleared switch are handled in one place. Errors in the engine's log arrive in Log and leave as
 * events by the same path.
 */
namespace Mirvale.Services;

/// <summary>The kit's analytics hub: hands every event, and every logged error, to all integrations.</summary>
public sealed class LumoAnalytics : SingletonAssistant<LumoAnalytics>
{
    /// <summary>Events are handed on only while this is set.</summary>
    public bool log { get; set; } = true;

    public List<IAnalyticsIntegration> integrations { get; } = [];
    public IReadOnlyList<IntegrationParameters> parameters { get; init; } = [];

    private static List<IAnalyticsIntegration> Listeners => instance is { log: true } hub ? hub.integrations : [];

    public static void Event(string name) => Listeners.ForEach(listener => listener.Event(name));

    public static void Event(string name, float sum) => Listeners.ForEach(listener => listener.Event(name, sum));

    public static void Event(string name, IReadOnlyDictionary<string, string> segmentation) =>
        Listeners.ForEach(listener => listener.Event(name, segmentation));

    /// <param name="keys">Texts of the form "key:value".</param>
    public static void Event(string name, params string[] keys) =>
        Listeners.ForEach(listener => listener.Event(name, keys));

    public static void Event(string name, float sum, params string[] keys) =>
        Listeners.ForEach(listener => listener.Event(name, sum, keys));

    protected override void OnCreate()
    {
        // Engine.Log is written out because plain Log means this class's own method here.
        Engine.Log.Written.AddListener(Log);
        integrations.AddRange(
            IntegrationParameters.CreateAll<IAnalyticsIntegration>(IAnalyticsIntegration.allTypes, parameters));
        foreach (var integration in integrations) integration.Initialize();
    }

    protected override void OnDestroy() => Engine.Log.Written.RemoveListener(Log);

    private static void Log(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception)) return;
        // Two parts at most: a text of "Boom", "at A" and "at B" on three lines gives Boom as the
        // condition and the other two lines as the stack trace. A text of one line leaves the
        // stack trace empty.
        var lines = entry.Text.Split('\n', 2);
        Event(entry.Level.ToString(),
            "Condition:" + lines[0], "Stack Trace:" + lines.ElementAtOrDefault(1),
            "Version:" + GameConstants.gameVersion);
    }
}
