namespace Mirvale.LevelScreen;

/// <summary>A script's line, beside whoever says it. A tap anywhere on the screen answers it.</summary>
public sealed class SpeechBubble : ScriptActor
{
    private const float SquatScreen = 1.34f;
    private const float BesideSpeaker = 165;
    private const float Padding = 84, LeastHeight = 190, GreatestHeight = 350;

    public required RectNode Box { get; init; }
    public required RectNode arrow { get; init; }
    public required Label label { get; init; }
    public required Button clickHandler { get; init; }
    public bool clicked { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        clickHandler.Node.Active = false;
        clickHandler.Clicked.AddListener(OnClick);
    }

    /// <summary>The term "XML/" + <paramref name="path"/>, where there is one, takes the place of the text.</summary>
    public void Say(string text, Character? character, string path)
    {
        var term = "XML/" + path;
        var translation = Localization.Translate(term);
        label.Text = translation == term ? text : translation;
        clicked = false;
        clickHandler.Node.Active = true;

        // A character in the right corner is mirrored.
        var side = character is null ? 0 : MathF.Sign(character.Node.LocalScale.X);
        var height = label.Measure(((RectNode)label.Node).Size.X).Y + Padding;
        Box.Sized(Box.Size.X, Math.Clamp(height, LeastHeight, GreatestHeight))
            .At(side * BesideSpeaker, Box.AnchoredPosition.Y);
        arrow.At(side < 0 ? Anchor.Right : Anchor.Left).Scaled(side < 0 ? -1 : 1, 1);
        arrow.Active = character is not null && Screen.Tallness >= SquatScreen;
        character?.cat.myExpression.ShowStaticExpression();
    }

    public void OnClick()
    {
        clicked = true;
        clickHandler.Node.Active = false;
    }

    public Routine Show() => Enter();

    public Routine Hide() => Leave();
}
