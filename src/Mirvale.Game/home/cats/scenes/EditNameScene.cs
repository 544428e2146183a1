/*
 * Builds the rename dialog from a text field, a hint and an OK button, and hands the field, its
 * placeholder and the title label to an EditName component.
 */
namespace Mirvale.Home;

/// <summary>The small dialog in which a cat or a room gets its name.</summary>
public static class EditNameScene
{
    private const float FieldHeight = 130;

    /// <summary>
    /// Read only when a button is pressed or the dialog is closed, because Build creates the
    /// EditName component last.
    /// </summary>
    private static EditName Dialog => EditName.instance!;

    public static Node[] Build()
    {
        var field = new TextField(Theme.OnCream(52)) { MaxLength = CatNames.MaxLength, Padding = 40 };
        field.Placeholder.Style = Theme.OnCream(52);
        var popup = Popup("EditName", "",
            Picture("ui/pill", PopupContentWidth, FieldHeight).Named("NameField").With(field),
            Paragraph(Term("rename_hint"), style: Theme.Small),
            PrimaryButton(Term("rename_ok"), () => Dialog.Okay()).Named("Okay"));
        popup.Closable(() => Dialog.Exit());
        var title = popup.Find("Window/popup-ribbon/Title")!.Require<Label>();
        return
        [
            Canvas.Create("EditName", new Sorting(Layers.Popups, 20)).Holding(popup)
                .With(new EditName { inputName = field, placeholder = field.Placeholder, title = title }),
        ];
    }
}
