namespace Mirvale.Foundation;

/// <summary>
/// What a widget says: a plain string, or from <see cref="Widgets.Term"/> a term that follows the language.
/// </summary>
public readonly record struct Caption(string Text, bool IsTerm)
{
    public static implicit operator Caption(string text) => new(text, IsTerm: false);

    public Label ToLabel(TextStyle style)
    {
        var label = new Label("", style) { MinSize = MathF.Min(style.Size, Theme.SmallestType) };
        if (IsTerm) label.Term = Text;
        else label.Text = Text;
        return label;
    }
}
