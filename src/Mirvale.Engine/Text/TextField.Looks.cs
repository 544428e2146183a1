/*
 * Builds and updates what a text field shows: a masked window with a sheet inside it that carries
 * text, placeholder, selection and caret. ShowText copies the edited line into the label and must
 * run after each change of the text. ShowCaret runs on every late update, places caret and
 * selection from the label's caret positions and slides the sheet. PlaceAt goes the other way,
 * from a pointer to a place in the line.
 */
namespace Mirvale.Engine;

public sealed partial class TextField
{
    private const int BlinkFrames = 32;
    private const float PlaceholderOpacity = 0.45f;
    private const float SelectionOpacity = 0.25f;
    private const float CaretWidth = 4;

    /// <summary>
    /// Plain, because an obeyed tag would take characters out of the label that the edited line
    /// still counts.
    /// </summary>
    private readonly Label _label = new("", style) { IsPlain = true };
    private readonly RectNode _sheet = new("Text");
    private readonly RectNode _caret = new("Caret");
    private readonly RectNode _selection = new("Selection");
    private long _blinkStart;

    /// <summary>Shown faintly while the field is empty: give it a text or a term.</summary>
    public Label Placeholder { get; } = new("", style) { Color = Color.White.WithAlpha(PlaceholderOpacity) };

    /// <summary>The room left free at each side.</summary>
    public float Padding { get; init; } = 32;

    /// <summary>
    /// True when the end of the text lies left of its start. The arrow keys use it to move the
    /// caret the way they point; an empty line gives false.
    /// </summary>
    private bool ReadsRightToLeft => XOf(_line.Length) < XOf(0);

    protected override void OnCreate()
    {
        var ink = _label.Style.Color;
        // The sheet is inset by a caret's width because the caret reaches half its width past the
        // text's edge, where the mask would cut it.
        new RectNode("Window").Filling(new Insets(Padding, 0)).With(new Mask()).Holding(
            _sheet.Filling(new Insets(CaretWidth, 0)).Holding(
                _selection.With(new Image { Color = ink.WithAlpha(SelectionOpacity) }).Hidden(),
                new RectNode("Placeholder").Filling().With(Placeholder),
                new RectNode("Label").Filling().With(_label),
                _caret.With(new Image { Color = ink }).Hidden())).Spawn(Node);
    }

    protected override void OnLateUpdate() => ShowCaret();

    private void RestartBlink() => _blinkStart = Time.Frame;

    private void ShowText()
    {
        _label.Text = Text;
        Placeholder.Enabled = Text.Length == 0;
    }

    private void ShowCaret()
    {
        _selection.Active = HasKeyboard && _line.HasSelection;
        // Shown for frames 0 to 31 after a restart, hidden for 32 to 63, and so on. A restart thus
        // shows the caret at once.
        _caret.Active = HasKeyboard && !_line.HasSelection && (Time.Frame - _blinkStart) / BlinkFrames % 2 == 0;
        if (!HasKeyboard)
        {
            _sheet.AnchoredPosition = Vector2.Zero;
            return;
        }

        var x = XOf(_line.Caret);
        Cover(_caret, x - CaretWidth / 2, x + CaretWidth / 2);
        var (left, right) = SpanOf(_line.SelectionStart, _line.SelectionEnd);
        Cover(_selection, left, right);
        ScrollTo(x);
    }

    private void Cover(RectNode node, float left, float right)
    {
        var height = _label.Style.Size * _label.Style.LineHeight;
        // Follows the label's vertical alignment, measured from the middle: a bar 50 high in a
        // sheet 80 high is moved by 0.5 * 30 = 15 at alignment 1, and by 0 at 0.5.
        var y = (_label.Style.Alignment.Y - 0.5f) * (_sheet.Size.Y - height);
        node.Sized(right - left, height).AnchoredPosition = new Vector2((left + right) / 2, y);
    }

    /// <summary>Slides the text as little as brings the caret into view and leaves no gap beside hidden text.</summary>
    private void ScrollTo(float caretX)
    {
        var view = _sheet.Rect;
        var (left, right) = SpanOf(0, _line.Length);
        // With a view from -100 to 100 and the caret at 200, a shift of 0 becomes -100.
        var shift = Math.Max(Math.Min(_sheet.AnchoredPosition.X, view.Right - caretX), view.Left - caretX);
        // If that text now shrinks to end at 150, the shift goes from -100 to -50, so its end
        // stays at the view's edge. Text that fits gets 0. The lower bound is at most 0 and the
        // upper at least 0, as Clamp requires.
        shift = Math.Clamp(shift, Math.Min(view.Right - right, 0), Math.Max(view.Left - left, 0));
        _sheet.AnchoredPosition = new Vector2(shift, 0);
    }

    /// <summary>In text of mixed directions the outermost places need not be the first and the last.</summary>
    private (float Left, float Right) SpanOf(int start, int end)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        for (int i = _line.CharactersBefore(start), last = _line.CharactersBefore(end); i <= last; i++)
            (left, right) = (Math.Min(left, _label.CaretX(i)), Math.Max(right, _label.CaretX(i)));
        return (left, right);
    }

    /// <summary>
    /// Places in the edited line and characters in the label are counted differently, so a place
    /// must be converted before the label is asked.
    /// </summary>
    private float XOf(int place) => _label.CaretX(_line.CharactersBefore(place));

    private int PlaceAt(Vector2 worldPoint)
    {
        var x = _sheet.WorldToLocal(worldPoint).X;
        var nearest = 0;
        // Looks at every place, since x need not rise with the place in mixed directions. On a tie
        // the later place wins.
        for (var place = 1; place <= _line.Length; place++)
            if (Math.Abs(XOf(place) - x) <= Math.Abs(XOf(nearest) - x)) nearest = place;
        return nearest;
    }
}
