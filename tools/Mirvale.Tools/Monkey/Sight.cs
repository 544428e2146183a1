namespace Mirvale.Tools;

/// <summary>
/// What the monkey sees at a glance: which screen is up, and the things on it that a finger could press. It reads
/// the scene tree and asks the game's own pointer what a press would land on.
/// </summary>
public sealed class Sight
{
    private readonly List<Node> _targets = [];
    private readonly List<Vector2> _cells = [];

    private Sight(string screen) => Screen = screen;

    /// <summary>The loaded scenes, the page of a level and the pop-ups that are open, such as "Level/Field>Pause".</summary>
    public string Screen { get; }

    /// <summary>Nodes that take presses, clicks or drags, whether or not something covers them.</summary>
    public IReadOnlyList<Node> Targets => _targets;

    /// <summary>The centres of the board's cells, where pieces lie, while a level is on.</summary>
    public IReadOnlyList<Vector2> Cells => _cells;

    public static Sight Now()
    {
        List<string> popups = [];
        List<Node> targets = [];
        foreach (var root in Scenes.Roots) Search(root, popups, targets);

        var page = gui_script.instance is not null ? UIAssistant.instance?.GetCurrentPage()?.name : null;
        var scenes = string.Join("+", Scenes.Loaded.Select(scene => scene.Name));
        var sight = new Sight(scenes + (page is null ? "" : $"/{page}") + string.Concat(popups.Select(name => $">{name}")));
        sight._targets.AddRange(targets);
        if (gui_script.instance is not null) sight._cells.AddRange(Slot.all.Values.Select(slot => slot.Node.Position));
        return sight;
    }

    /// <summary>Whether a press at the node's centre would reach it, and it would answer.</summary>
    public static bool IsPressable(GameDriver game, Node node) =>
        game.CanClick(node) && node.Components.OfType<Control>().All(control => control.Interactable);

    /// <summary>Whether a press would reach an enabled button: a way on that any player can see and take.</summary>
    public static bool IsButton(GameDriver game, Node node) =>
        node.Components.Any(part => part is IClickHandler) && IsPressable(game, node);

    private static void Search(Node node, List<string> popups, List<Node> targets)
    {
        if (!node.IsActiveInScene) return;
        if (node.Components.Any(TakesThePointer)) targets.Add(node);
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Name == "Scrim" && child.IsActiveInScene) popups.Add(node.Name);
            Search(child, popups, targets);
        }
    }

    // A blocker takes every press only to keep it from what lies behind: it is no way on.
    private static bool TakesThePointer(Component part) => part.Enabled && part is not Blocker
        && part is IClickHandler or IPressHandler or IDragHandler or IWheelHandler or Collider;
}
