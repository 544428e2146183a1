namespace Mirvale.Foundation;

/// <summary>
/// The developer's panel across the top of the screen: its controls, a button for each category, the lines, and the
/// commands. It exists only in development mode, and starts locked, so that the game can be played through it.
/// </summary>
public static class DebugPanelScene
{
    private const float Width = 1024;
    private const float Inner = Width - 2 * Padding;
    private const float Padding = 24;
    private const float Spacing = 12;
    private const float ControlHeight = 96;
    private const float CategoryHeight = 84;
    private const int CategoryColumns = 4;
    private const float CommandHeight = 96;
    private const float LineSize = 32;
    private const float GroundAlpha = 0.88f;
    private const float TopMargin = 28;
    private const float UnlockSize = 120;

    private static readonly string[] ControlNames = ["Lock", "Clear", "Log", "All", "None", "Close"];

    /// <summary>Nothing outside development mode. Put it before whatever registers lines or commands with it.</summary>
    public static Node[] Nodes() => Device.IsDevMode ? [Build()] : [];

    public static RectNode Build()
    {
        var controls = ControlNames.Select(Control).ToArray();
        var unlock = RoundButton("Unlock", "ui/icon-paw", null, UnlockSize);
        var unlockPanel = new RectNode("UnlockPanel").Sized(Inner, UnlockSize).Holding(unlock.At(Anchor.Right, -UnlockSize / 2, 0));
        var categories = Grid("Categories", CategoryColumns);
        var lines = new RectNode("Lines").Sized(Inner, 0)
            .With(new ColumnLayout { Spacing = 2, Alignment = Anchor.Left, FitHeight = true });
        var commands = Grid("Commands", 2);
        var controlPanel = new RectNode("Controls").Sized(Inner, ControlHeight)
            .With(new RowLayout { Spacing = Spacing, Alignment = Anchor.Center, FitHeight = true })
            .Holding(controls);

        var group = Picture("ui/card", Width, 200).Named("Group")
            .At(Anchor.Top, 0, -TopMargin)
            .Pivoted(Anchor.Top)
            .With(new ColumnLayout { Spacing = Spacing, Padding = Padding, Alignment = Anchor.Center, FitHeight = true })
            .Holding(unlockPanel, controlPanel, categories, lines, commands);
        var ground = group.Require<Image>();
        ground.Color = Theme.Shadow.WithAlpha(GroundAlpha);
        ground.CatchesPointer = true;

        return Canvas.Create("DebugPanel", new Sorting(Layers.Overlay, 90)).Holding(group).With(new DebugPanel
        {
            lockOnStart = true,
            ignoreDefLogOnStart = true,
            textItemTemplate = TextLine,
            buttonItemTemplate = Command,
            categoryItemTemplate = CategoryButton,
            logContent = lines,
            buttonContent = commands,
            categoryContent = categories,
            controlPanel = controlPanel,
            lockButton = ButtonOf(controls[0]),
            clearButton = ButtonOf(controls[1]),
            deflogButton = ButtonOf(controls[2]),
            showAllButton = ButtonOf(controls[3]),
            hideAllButton = ButtonOf(controls[4]),
            closeButton = ButtonOf(controls[5]),
            unlockButton = ButtonOf(unlock),
            group = group,
            unlockPanel = unlockPanel,
        });
    }

    private static RectNode Control(string caption) =>
        TextButton(ButtonTone.Cream, caption, null, (Inner - Spacing * (ControlNames.Length - 1)) / ControlNames.Length, ControlHeight);

    private static RectNode Grid(string name, int columns) => new RectNode(name).Sized(Inner, 0)
        .With(new GridLayout
        {
            Columns = columns,
            CellSize = new Vector2((Inner - Spacing * (columns - 1)) / columns, columns == 2 ? CommandHeight : CategoryHeight),
            Spacing = new Vector2(Spacing, Spacing),
            FitHeight = true,
        });

    private static RectNode TextLine(string name, Color color)
    {
        var style = new TextStyle(LineSize, color) { OutlineColor = Theme.Shadow, OutlineWidth = 0.22f };
        // A warning or an error carries the trace of where it came from under its message, so a line is as tall as
        // its text.
        var line = Paragraph("", Inner, style with { Alignment = Anchor.Left }).Named(name);
        line.Require<Label>().IsPlain = true;
        return line;
    }

    private static RectNode Command(string name, Action onClick) =>
        TextButton(ButtonTone.Teal, name, onClick, (Inner - Spacing) / 2, CommandHeight).Named(name);

    // Cream, so that the category's colour tints the button as it is.
    private static RectNode CategoryButton(string name, Action onClick) =>
        TextButton(ButtonTone.Cream, name, onClick, (Inner - Spacing * (CategoryColumns - 1)) / CategoryColumns, CategoryHeight)
            .Named(name);

    private static Button ButtonOf(RectNode node) => node.Require<Button>();
}
