namespace Mirvale.Tools;

/// <summary>
/// Finds the labels on the screen whose text does not fit their rectangle even at their smallest allowed size, or
/// had a word cut: the label itself judges it, as it lays its text out.
/// </summary>
public static class Overflows
{
    /// <summary>One line for each such label: the node's path and its text on one line.</summary>
    public static IEnumerable<string> OnScreen()
    {
        List<string> found = [];
        foreach (var root in Scenes.Roots) Search(root, 1);
        return found;

        void Search(Node node, float opacity)
        {
            opacity *= node.Opacity;
            if (!node.IsActiveInScene || opacity <= 0) return;
            if (node.Get<Label>() is { Enabled: true, Overflows: true } label && IsShown(label))
                found.Add($"{node}: \"{label.Text.ReplaceLineEndings("\\n")}\"");
            for (var i = 0; i < node.Children.Count; i++) Search(node.Children[i], opacity);
        }
    }

    private static bool IsShown(Label label) => label.Text.Length > 0 && label.Color.A > 0 && label.VisibleCharacters > 0;
}
