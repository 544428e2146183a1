using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>One step of a level's script. Every action of a script hears of its start, each step and its end.</summary>
public abstract partial class ActionInfo
{
    protected ActionInfo() => name = GetName(GetType().Name);

    public static IReadOnlyDictionary<string, Type> types => field ??= new SortedDictionary<string, Type>(
        Utils.FindInheritorTypes<ActionInfo>().Where(type => !type.IsAbstract).ToDictionary(type => type.Name),
        StringComparer.Ordinal);

    public string name { get; }

    /// <summary>Set before <see cref="OnDialogueStart"/>.</summary>
    public Dialogue dialogue { get; set; } = null!;

    /// <summary>A cat that is on screen, if there is one.</summary>
    public MatchThreeCatBehaviour? cat => field = field.OrNull() ?? Scenes.Find<MatchThreeCatBehaviour>();

    /// <summary>"ActionHighlightSlots" gives "Highlight Slots".</summary>
    public static string GetName(string className) =>
        InnerCapital().Replace(className.StartsWith("Action") ? className["Action".Length..] : className, " $0");

    /// <summary>Null for an element that is no action, or whose settings cannot be read.</summary>
    public static ActionInfo? Parse(XElement xml)
    {
        if (!types.TryGetValue(xml.Name.LocalName, out var type)) return null;
        var action = (ActionInfo)Activator.CreateInstance(type)!;
        try
        {
            action.Deserialize(xml);
            return action;
        }
        catch (Exception mistake) when (mistake is FormatException or OverflowException or ArgumentException)
        {
            Log.Warning($"The level's script goes without {xml}: {mistake.Message}");
            return null;
        }
    }

    public static XElement ToXML(ActionInfo action)
    {
        var xml = new XElement(action.GetType().Name);
        action.Serialize(xml);
        return xml;
    }

    public abstract void Serialize(XElement xml);

    public abstract void Deserialize(XElement xml);

    /// <summary>The action's turn. The next one begins when this has ended.</summary>
    public abstract Routine Logic();

    public virtual void OnDialogueStart() => cat?.AnimateRandomly();

    public virtual void OnActionStart(ActionInfo action)
    {
    }

    public virtual void OnActionComplete(ActionInfo action)
    {
    }

    /// <summary>Also comes when the script is cut short, perhaps before it has started.</summary>
    public virtual void OnDialogueComplete()
    {
    }

    /// <summary>The script has been read; the level has not started yet.</summary>
    public virtual void OnDialogueCreated()
    {
    }

    /// <summary>
    /// What this action has left on show once it has run, named so that a later action of the same name takes its
    /// place. Null when nothing of it is left.
    /// </summary>
    public virtual string? Standing => null;

    /// <summary>For tools: what holds after this action.</summary>
    public virtual IEnumerable<KeyValuePair<string, string>> GetState() => [];

    /// <summary>For tools: the action in a few words.</summary>
    public virtual string GetDetails() => "";

    [GeneratedRegex("(?<!^)[A-Z]")]
    private static partial Regex InnerCapital();
}
