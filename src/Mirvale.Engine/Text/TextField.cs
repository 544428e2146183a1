namespace Mirvale.Engine;

/// <summary>
/// One line of plain text that the player can edit. A click gives it the keyboard; Enter, Escape, a click elsewhere or
/// being switched off takes it away. It shows text, caret and selection, and leaves the background to its node.
/// </summary>
public sealed partial class TextField(TextStyle style) : Control, ITextReceiver, IDragHandler
{
    private readonly EditedLine _line = new();

    /// <summary>Setting it raises no signal.</summary>
    public string Text
    {
        get => _line.Text;
        set
        {
            _line.Select(0, _line.Length);
            _line.Insert(value, MaxLength);
            ShowText();
        }
    }

    /// <summary>The most characters it takes, counted as a reader would. Set it before the text.</summary>
    public int MaxLength { get; init; } = 256;

    public bool HasKeyboard => Keyboard.TextReceiver == this;

    /// <summary>The player changed the text.</summary>
    public Signal<string> Changed { get; } = new();

    /// <summary>The player pressed Enter.</summary>
    public Signal<string> Submitted { get; } = new();

    private static InputState Keyboard => App.Current.Input;

    public void TakeKeyboard()
    {
        if (IsRunning && Interactable) Keyboard.TextReceiver = this;
        RestartBlink();
    }

    public void ReleaseKeyboard()
    {
        if (HasKeyboard) Keyboard.TextReceiver = null;
    }

    void ITextReceiver.OnText(string text) => Edit(() => _line.Insert(text, MaxLength));

    void ITextReceiver.OnKey(Key key)
    {
        RestartBlink();
        switch (key)
        {
            case Key.Left: StepCaret(ReadsRightToLeft ? 1 : -1); break;
            case Key.Right: StepCaret(ReadsRightToLeft ? -1 : 1); break;
            case Key.Home or Key.Up: _line.MoveTo(0); break;
            case Key.End or Key.Down: _line.MoveTo(_line.Length); break;
            case Key.SelectAll: _line.Select(0, _line.Length); break;
            case Key.Backspace: Edit(() => _line.Erase(-1)); break;
            case Key.Delete: Edit(() => _line.Erase(1)); break;
            case Key.Copy when _line.HasSelection: Device.Clipboard = _line.Selection; break;
            case Key.Cut when _line.HasSelection:
                Device.Clipboard = _line.Selection;
                Edit(() => _line.Erase(0));
                break;
            case Key.Paste when Device.Clipboard is { Length: > 0 } pasted:
                Edit(() => _line.Insert(pasted, MaxLength));
                break;
            case Key.Escape: ReleaseKeyboard(); break;
            case Key.Enter:
                ReleaseKeyboard();
                Submitted.Invoke(Text);
                break;
        }
    }

    bool IDragHandler.WantsDrag(Vector2 direction) => HasKeyboard && Math.Abs(direction.X) >= Math.Abs(direction.Y);

    void IDragHandler.OnDragStart(PointerEvent pointer) => RestartBlink();

    void IDragHandler.OnDrag(PointerEvent pointer) => _line.Select(_line.Mark, PlaceAt(pointer.Position));

    void IDragHandler.OnDragEnd(PointerEvent pointer) => RestartBlink();

    protected override void OnPressed(PointerEvent pointer)
    {
        _line.MoveTo(PlaceAt(pointer.Position));
        TakeKeyboard();
    }

    protected override void OnUpdate()
    {
        if (!HasKeyboard) return;
        var pressedElsewhere = Input.PointerPressed && Pointer.TopAt(Input.PointerPosition)?.IsWithin(Node) != true;
        if (!Interactable || pressedElsewhere) ReleaseKeyboard();
    }

    // A player who visits another window to copy something can come back and paste. A sheet over the game is
    // different: it needs the keys itself.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && App.Current.HasFocus) ReleaseKeyboard();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseKeyboard();
        ShowCaret();
    }

    private void StepCaret(int step) => _line.MoveTo(
        !_line.HasSelection ? _line.Caret + step : step < 0 ? _line.SelectionStart : _line.SelectionEnd);

    private void Edit(Action change)
    {
        var before = Text;
        change();
        RestartBlink();
        ShowText();
        if (Text != before) Changed.Invoke(Text);
    }
}
