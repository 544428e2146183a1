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

    // A message repeated word for word rewrites its one line. A line of the panel's own never reaches it again.
    private void OnEngineLog(LogEntry entry)
    {
        if (ignoreDefLog || _isWritingEngineLine) return;

        _isWritingEngineLine = true;
        try
        {
            var name = $"{StableHash(entry.Text)}";
            switch (entry.Level)
            {
                case LogLevel.Error or LogLevel.Exception:
                    Log(name, "Error", entry.Text);
                    break;
                case LogLevel.Warning:
                    Log(name, "Warning", entry.Text);
                    break;
                default:
                    Log(name, "Log", entry.Text);
                    break;
            }
        }
        finally
        {
            _isWritingEngineLine = false;
        }
    }

    // The same in every run, so that a line keeps its name from one try to the next.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var part in Encoding.UTF8.GetBytes(text)) hash = (hash ^ part) * 16777619u;
        return hash;
    }
}
