/*
 * Drives a text field by simulated typing, keys and pointer, and checks its text, its events and
 * its hold on the keyboard. The constructor shows the field on a canvas and clicks it, so a test
 * starts with the field already receiving text. xUnit builds a new instance for each theory row,
 * so no text carries over from one row to the next.
 */
namespace Mirvale.Tests;

public sealed class TextFieldTests : IDisposable
{
    /// <summary>
    /// The limit counts characters as a reader sees them: seven digits and one joined emoji make 8,
    /// so a 9 typed after them is dropped.
    /// </summary>
    private readonly TextField _field = new(TextStyle.Default with { Alignment = Anchor.Left }) { MaxLength = 8 };
    private readonly TestGame _game;

    public TextFieldTests()
    {
        _game = TestGame.Showing(() =>
            [new RectNode("Canvas").With(new Canvas()).Holding(new RectNode("Name").Sized(600, 120).With(_field))]);
        _game.Click("Name");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A row is played from left to right, and its last entry is the expected text. With the caret
    /// before "abcdef" there is room for just the 12 of "1234". In the Arabic row Right moves the
    /// caret by sight, back over the second letter, so Backspace removes the first.
    /// </summary>
    [Theory]
    [InlineData("Tom", "Tom")]
    [InlineData("Tm", Key.Left, "o", Key.Home, Key.Delete, Key.End, "!", "om!")]
    [InlineData("ae\u0301👩‍👧", Key.Backspace, Key.Left, "x", "axe\u0301")]
    [InlineData("1234567👩‍👧9", "1234567👩‍👧")]
    [InlineData("abcdef", Key.Home, "1234", "12abcdef")]
    [InlineData("ab", Key.SelectAll, Key.Cut, Key.Paste, Key.Paste, "abab")]
    [InlineData("ab", Key.SelectAll, Key.Copy, Key.Right, "-", Key.Paste, "ab-ab")]
    [InlineData("a\r\n\0<b>", Key.Delete, Key.Home, Key.Backspace, "a <b>")]
    [InlineData("قط", Key.Right, Key.Backspace, "ط")]
    public void EditingGivesTheLastOfTheRow(params object[] steps)
    {
        var reported = "";
        _field.Changed.AddListener(text => reported = text);
        foreach (var step in steps[..^1])
        {
            if (step is Key key) _game.PressKey(key);
            else _game.Type((string)step);
        }
        Assert.Equal(steps[^1], _field.Text);
        Assert.Equal(_field.Text, reported);
    }

    [Fact]
    public void ADragSelects()
    {
        // Eight characters fill the field. The drag selects four of them and typing replaces
        // those, which leaves 8 - 4 + 1 = 5.
        _game.Type("00000000");
        var label = _field.Node.Find("Window/Text/Label")!.Require<Label>();
        _game.Drag(Before(2), Before(6));
        _game.Type("x");
        Assert.Equal("00x00", _field.Text);

        Vector2 Before(int character) => label.Node.LocalToWorld(new Vector2(label.CaretX(character), 0));
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("escape")]
    [InlineData("click elsewhere")]
    [InlineData("hide")]
    [InlineData("lock")]
    public void TheKeyboardIsGivenBack(string how)
    {
        var submitted = false;
        _field.Submitted.AddListener(_ => submitted = true);
        Assert.Same(_field, _game.App.Input.TextReceiver);

        switch (how)
        {
            case "enter": _game.PressKey(Key.Enter); break;
            case "escape": _game.PressKey(Key.Escape); break;
            case "click elsewhere": _game.ClickAt(_field.Node.LocalToWorld(new Vector2(0, 400))); break;
            case "hide": _field.Node.Active = false; break;
            case "lock": _field.Interactable = false; break;
        }
        // Escape is used up by leaving the field and must not also count as going back.
        Assert.False(Input.BackPressed);
        _game.Step();

        Assert.Null(_game.App.Input.TextReceiver);
        Assert.Equal(how == "enter", submitted);
    }
}
