/*
 * Checks how labels parse tags, fit, measure, paint and translate their text. Show puts a label of
 * a given size, in canvas units, on the canvas that the game is built with, and takes one step
 * before it is examined. Ink then finds the box of lit pixels on the 540 by 960 screen, whose
 * centre is (270, 480). Properties changed after Show are mostly read back without another step,
 * so the label has to work out its layout anew when asked.
 */
using SkiaSharp;

namespace Mirvale.Tests;

public sealed class LabelTests : IDisposable
{
    private const string Sentence = "Every cat deserves a sunny windowsill";

    private readonly TestGame _game = TestGame.Showing(() => [new RectNode("Canvas").With(new Canvas())]);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("<b>a</b><i>b</i><color=#FF0000>c</color><size=60%>d</size>", "abcd")]
    [InlineData("5<icon=ui/coin><sprite name=\"ui/gem\">", "5@@")]
    [InlineData("1 < 2 <u> <color=red> <size=0%> <icon=ui/none> <icon=../x> <b", null)]
    public void ValidTagsAreObeyedAndOthersShown(string text, string? shown)
    {
        // A null means that the text is expected unchanged, since none of its tags is valid. An
        // icon counts as one character and appears here as @.
        Assert.Equal(shown ?? text, Shown(obeyTags: true));
        Assert.Equal(text, Shown(obeyTags: false));

        string Shown(bool obeyTags) =>
            string.Concat(MarkedText.Parse(text, obeyTags, 40).Select(c => (char)c.CodePoint));
    }

    [Fact]
    public void TextWrapsAndShrinksNoFurtherThanItMust()
    {
        var label = Show(new Label(Sentence), 400, 80);
        Assert.True(label.Overflows);

        label.Wraps = true;
        // Wrapping alone trades width for height, and the lines are still too tall for 80 units.
        // Allowing sizes down to 12 then has to stop near 35, the size at which two lines fit.
        Assert.True(label is { LineCount: > 1, Overflows: true });

        label.MinSize = 12;
        Assert.Equal((2, false), (label.LineCount, label.Overflows));
        Assert.InRange(label.ShownSize, 34, 36);

        // A single word has nowhere to wrap, so it has to shrink to the width on one line. With a
        // least size of 40 it stays at 40 and overflows.
        label.Text = "Donaudampfschifffahrtsgesellschaft";
        Assert.Equal((1, false), (label.LineCount, label.Overflows));

        label.MinSize = 40;
        Assert.True(label.Overflows);
        Assert.Equal(40, label.ShownSize, 0.01);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(400)]
    public void AMeasuredSizeHoldsTheText(float width)
    {
        var label = new Label(Sentence, TextStyle.Default.Outlined(Color.Black)) { Wraps = true };
        var size = label.Measure(width);
        // Giving the measured size back as the label's own must hold the text, outline included; a
        // width slightly too small would wrap one line more. The lower bound below rules out an
        // empty measurement.
        Assert.False(Show(label, size.X, size.Y).Overflows);
        Assert.InRange(size.X, 200, width);
    }

    [Fact]
    public void CapitalsAreCentredAndTypingMovesNothing()
    {
        var label = Show(new Label("HHHH", new TextStyle(100, Color.White)), 600, 300);
        var whole = Ink();
        Assert.Equal(270, whole.MidX, 1.5);
        Assert.Equal(480, whole.MidY, 1.5);

        label.VisibleCharacters = 2;
        var half = Ink();
        Assert.Equal((whole.Left, whole.Top), (half.Left, half.Top));
        // Two of four equal letters end just short of the centre at 270, while the left and top
        // edges stay where the whole word had them.
        Assert.InRange(half.Right, 255, 270);
    }

    [Fact]
    public void ArabicIsTypedOutFromTheRight()
    {
        Show(new Label("شروط الخدمة") { VisibleCharacters = 3 }, 600, 300);
        // The first three characters lie right of the centre, so the hidden rest must already have
        // its place to the left.
        Assert.True(Ink().Left > 270);
    }

    [Fact]
    public void APopUpIsNotPaintedInEveryFrame()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        _game.App.Draw(surface.Canvas);
        var label = Show(new Label("Play"), 400, 100);
        for (var frame = 0; frame < 40; frame++)
        {
            label.Text = "Play";
            // The scale grows from 0.7 to 1.1 by frame 20 and then rests, while the fade goes on
            // to the last frame. Neither that nor setting the same text again may cause a
            // painting.
            label.Node.Scaled(Math.Min(0.7f + frame * 0.02f, 1.1f)).Faded(0.5f + frame / 80f);
            _game.Step();
            _game.App.Draw(surface.Canvas);
        }

        // Once for the whole way, and once sharply where it came to rest.
        Assert.Equal(2, label.PicturesPainted);
    }

    [Fact]
    public void ATermFollowsTheLanguageUntilTextIsSet()
    {
        var label = Show(new Label { Term = "play" }, 400, 100);
        var english = label.Measure(1000);
        Localization.CurrentLanguage = "German";
        Assert.True(label.Measure(1000).X > english.X);
        Assert.Equal("Spielen", label.Text);

        // Setting text cuts the tie to the term, so the change to French must leave it alone.
        label.Text = "Level 3";
        Localization.CurrentLanguage = "French";
        Assert.Equal("Level 3", label.Text);
    }

    private Label Show(Label label, float width, float height)
    {
        new RectNode("Label").Sized(width, height).With(label).Spawn(Scenes.FindNode("Canvas"));
        _game.Step();
        return label;
    }

    /// <summary>
    /// The box of pixels that are clearly lit, with right and bottom one past the last. Indices run
    /// row by row, so at a width of 540 index 1085 is column 5 of row 2, and the first and last lit
    /// ones give top and bottom. With nothing lit, Min throws.
    /// </summary>
    private SKRect Ink()
    {
        using var picture = _game.Picture();
        var (pixels, width) = (picture.Pixels, picture.Width);
        var lit = Enumerable.Range(0, pixels.Length).Where(i => pixels[i].Green > 200).ToList();
        return new SKRect(lit.Min(i => i % width), lit[0] / width, lit.Max(i => i % width) + 1, lit[^1] / width + 1);
    }
}
