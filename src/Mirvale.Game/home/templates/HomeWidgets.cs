namespace Mirvale.Home;

/// <summary>What the room screen and the map show alike. Their top bar is <see cref="HomeTopBar"/>.</summary>
public static class HomeWidgets
{
    /// <summary>The term that reads "Level N".</summary>
    public const string LevelTerm = "play_level";

    /// <summary>A paw that taps the air over what a newcomer should press.</summary>
    public static readonly Clip Pointing = Clip("Point")
        .MoveY(36, 0.45f, Ease.InOutSine).Then().MoveY(0, 0.35f, Ease.InOutSine).Looping();

    /// <summary>The big green button. Fill its label with <see cref="ShowLevel"/>.</summary>
    public static RectNode PlayButton(Action play, out Label level, float width = 700, float height = 200)
    {
        var button = TextButton(ButtonTone.Primary, "", play, width, height, "ui/icon-play").Named("PlayLevel");
        level = button.Find("Face/Label")!.Require<Label>();
        level.Style = ButtonTone.Primary.Type(MathF.Round(height * 0.44f));
        return button;
    }

    public static void ShowLevel(Label label) => label.SetTerm(LevelTerm, GameConstants.Level);

    /// <summary>The offer of one life for gems, switched off.</summary>
    public static RectNode NoLivesPopup(Action buyLife, out Label level)
    {
        var tag = Tag("", 340);
        level = tag.Find("Label")!.Require<Label>();
        var offer = ButtonFace(ButtonTone.Primary, 620, 160).Holding(
            Line(Term("buy_life"), ButtonTone.Primary.Type(58), 290).At(-110, 12),
            Picture("ui/gem", 88, 88).At(105, 12),
            Line($"{HomeActions.LifePrice}", ButtonTone.Primary.Type(58), 110).At(205, 12));
        return Notice("NotEnoughLives", Term("no_lives_title"),
            tag,
            Picture("level/heart-broken", 280, 280),
            Paragraph(Term("no_lives_text")),
            Pressable("BuyLife", offer, buyLife));
    }

    /// <summary>For a player who has won every level, switched off.</summary>
    public static RectNode NoMoreLevelsPopup() =>
        Message("NoMoreLevels", Term("more_levels_title"), "level/cat-cheer", Term("more_levels_text"));

    /// <summary>A switched-off pop-up with a close button that closes it.</summary>
    public static RectNode Notice(string name, Caption title, params IEnumerable<Node> contents)
    {
        var popup = Popup(name, title, contents).Hidden();
        return popup.Closable(() => popup.ClosePopup());
    }

    /// <summary>A notice with a picture, a few words and an OK button.</summary>
    public static RectNode Message(string name, Caption title, string art, Caption text)
    {
        RectNode popup = null!;
        return popup = Notice(name, title,
            Fitted(Sprite.Load(art), 420, 360), Paragraph(text), PrimaryButton(Term("ok"), () => popup.ClosePopup()));
    }

    /// <summary>A picture of any shape, as large as fits a box.</summary>
    public static RectNode Fitted(Sprite? sprite, float width, float height) =>
        new RectNode("Picture").Sized(width, height).With(new Image(sprite) { Mode = ImageMode.Fit });
}
