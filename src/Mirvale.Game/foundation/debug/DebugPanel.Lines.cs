using System.Text;

namespace Mirvale.Foundation;

// Making lines, categories and command buttons, and hearing the engine's own log.
public sealed partial class DebugPanel
{
    private bool _isWritingEngineLine;

    private Message RegisterNewMessage(string name, string category)
    {
        var line = logContent.AddChild(textItemTemplate(name, ColorOf(category)));
        RegisterNewCategory(category);
        var message = new Message { name = name, category = category, display = line.Require<Label>() };
        messages[name + "_" + category] = message;
        return message;
    }

    private void RegisterNewCategory(string name)
    {
        if (categories.ContainsKey(name)) return;

        Category? category = null;
        var node = categoryContent.AddChild(categoryItemTemplate(name, () => category!.Show(!category.state)));
        category = new Category { name = name, button = node.Require<Button>() };
        categories[name] = category;
        category.Show(!hideNewCategories);
    }

    private Button RegisterNewDelegate(string name)
    {
        var node = buttonContent.AddChild(buttonItemTemplate(name, () => { }));
        RegisterNewCategory(delegatesCategory);
        var button = node.Require<Button>();
        buttons[name] = button;
        node.Active = !locked && categories[delegatesCategory].state;
        return button;
    }

    // A message repeated from the same place rewrites its one line. A line of the panel's own never reaches it again.
    private void OnEngineLog(LogEntry entry)
    {
        if (ignoreDefLog || _isWritingEngineLine) return;

        _isWritingEngineLine = true;
        try
        {
            var name = $"{StableHash(entry.StackTrace + entry.Text)}";
            var category = entry.Level switch
            {
                LogLevel.Error or LogLevel.Exception => "Error",
                LogLevel.Warning => "Warning",
                _ => "Log",
            };
            if (category == "Log" || entry.StackTrace == "") Log(name, category, MessageOf(entry));
            else Log(name, category, entry.StackTrace, MessageOf(entry));
        }
        finally
        {
            _isWritingEngineLine = false;
        }
    }

    /// <summary>An exception's text ends with its trace, which the line shows once, below the message.</summary>
    private static string MessageOf(LogEntry entry) =>
        entry.StackTrace.Length > 0 && entry.Text.EndsWith(entry.StackTrace, StringComparison.Ordinal)
            ? entry.Text[..^entry.StackTrace.Length].TrimEnd()
            : entry.Text;

    // The same in every run, so that a line keeps its name from one try to the next.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var part in Encoding.UTF8.GetBytes(text)) hash = (hash ^ part) * 16777619u;
        return hash;
    }
}
