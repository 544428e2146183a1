namespace Mirvale.Services;

/// <summary>The main menu's offer of a newer version.</summary>
public static class UpdateViews
{
    /// <summary>Without a store page there is nowhere to update from, so only the way out is offered.</summary>
    public static RectNode Offer(Action update, Action later) => Popup("UpdateOffer", Term("update_title"),
        Picture("ui/app-icon", 0.9f).Holding(Picture("ui/icon-download", 110, 110).At(Anchor.BottomRight, -6, 10)),
        Paragraph(Term("update_text")),
        PrimaryButton(Term("update_now"), update).Named("Update").Showing(GameSettings.Current.StorePageLink != ""),
        TextButton(ButtonTone.Cream, Term("update_later"), later, height: 120).Named("Later"));

    private static RectNode Showing(this RectNode button, bool isShown)
    {
        button.Active = isShown;
        return button;
    }
}
