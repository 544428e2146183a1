/*
 * Builds the node tree of the language popup: a two-column grid with one button for each entry of
 * Languages.All, and an OK button that closes it. The buttons are made first, because
 * SelectLanguage takes their Button components in the same order and adds the choice handlers
 * itself.
 */
namespace Mirvale.Services;

/// <summary>The fourteen languages, each named in its own script.</summary>
public static class LanguageScene
{
    private const float ButtonWidth = 356;
    private const float ButtonHeight = 132;

    public static Node[] Build()
    {
        var choices = Languages.All.Select(Choice).ToList();
        var screen = new SelectLanguage { allButtons = [.. choices.Select(choice => choice.Require<Button>())] };
        var grid = new RectNode("Languages")
            .With(new GridLayout { Columns = 2, Spacing = new Vector2(18, 12), FitWidth = true, FitHeight = true });

        var popup =
            Popup("Language", Term("language"), grid.Holding(choices), PrimaryButton(Term("ok"), null).As(out var ok));
        // Added after the chain, since the handler needs popup, which is not assigned until the
        // whole tree is built.
        ok.Require<Button>().Clicked.AddListener(() => popup.ClosePopup(screen.Exit));
        return [Canvas.Create("Language", new Sorting(Layers.Popups, 10)).With(screen).Holding(popup)];
    }

    private static RectNode Choice(GameLanguage language)
    {
        var chosen = Face(ButtonTone.Teal, language).Named("Chosen")
            .Holding(Picture("ui/check", 0.7f).At(Anchor.TopRight, -16, -14));
        // The cream face holds the teal one, which ButtonLook gets as its mark. The null handler
        // leaves the click to SelectLanguage.
        var button = Pressable(language.StoredName, Face(ButtonTone.Cream, language).Holding(chosen), null);
        button.Require<ButtonLook>().ChosenMark = chosen;
        return button;
    }

    private static RectNode Face(ButtonTone tone, GameLanguage language)
    {
        var name = Line(language.DisplayName, tone.Type(48), ButtonWidth - 56).At(0, 10);
        name.Require<Label>().Language = language.PackageName;
        return ButtonFace(tone, ButtonWidth, ButtonHeight).Holding(name);
    }
}
