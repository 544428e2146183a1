namespace Mirvale.Home;

/// <summary>The pop-ups of a chapter room that refuse, offer or tell something, each switched off.</summary>
public static class ChapterPanels
{
    private static readonly Clip Bob = Clip("Bob")
        .MoveY(24, 0.3f, Ease.OutQuad).Then().MoveY(0, 0.3f, Ease.InQuad).Looping();

    private static UIManager Screen => ChapterScreen.Screen;

    /// <summary>The balance is short of a price: what the currency is, and where more of it comes from.</summary>
    public static RectNode NotEnoughCoins(out Label title, out Label playMore, out Label tip, out Image[] coins)
    {
        var heading = Paragraph("", style: Theme.OnCream(48));
        var text = Paragraph("");
        var hint = Paragraph("", style: Theme.Small);
        (title, playMore, tip) = (heading.Require<Label>(), text.Require<Label>(), hint.Require<Label>());
        var wish = new RectNode("Wish").Sized(560, 330).Holding(
            Picture("level/cat-think", 330, 330).At(-60, 0),
            Picture("ui/coin", 140, 140).At(200, 60).Playing(Bob).As(out var big),
            Picture("ui/coin", 84, 84).At(170, -70).As(out var small));
        coins = [big.Require<Image>(), small.Require<Image>()];
        var button = HomeWidgets.PlayButton(() => Screen.StartGame(), out var level, 600, 160).Named("EarnCoins");
        var notice = HomeWidgets.Notice("NotEnoughCoins", Term("no_coins_title"), wish, heading, text, hint, button);
        button.Add(new LevelOnButton { label = level, header = notice.SelfAndDescendants().First(node => node.Name == "Title").Require<Label>() });
        return notice;
    }

    /// <summary>The offer of gems for videos: its count of videos left, or that there are none left today.</summary>
    public static RectNode FreeGems(out Node normal, out Node spent, out Label videosLeft)
    {
        var count = Tag("", 300);
        videosLeft = count.Find("Label")!.Require<Label>();
        normal = Column(
            Paragraph(Term("ChapterRoom/free_gems_text")),
            TextButton(ButtonTone.Primary, Term("ChapterRoom/free_gems_watch"), () => Screen.WatchAd(), 560, 150,
                "ui/icon-video").Named("WatchVideo")).Named("Normal");
        spent = Paragraph(Term("ChapterRoom/free_gems_spent")).Named("Spent");
        RectNode popup = null!;
        return popup = HomeWidgets.Notice("FreeGemsOffer", Term("ChapterRoom/free_gems_title"),
            new RectNode("Gems").Sized(420, 260).Holding(
                Picture("ui/gem", 220, 220).At(-60, 0).Playing(Bob),
                Picture("ui/icon-video", 150, 150).At(120, -50)),
            count,
            normal,
            spent);
    }

    public static RectNode GemsReceived(out Label gems)
    {
        var amount = Line("", Theme.OnColor(96, Theme.Blue), 300);
        gems = amount.Require<Label>();
        RectNode popup = null!;
        return popup = HomeWidgets.Notice("GemsReceived", Term("ChapterRoom/gems_received_title"),
            Row(Picture("ui/gem", 180, 180), amount),
            PrimaryButton(Term("ok"), () => popup.ClosePopup()));
    }

    /// <summary>Keeps the level on a play button up to date whenever its pop-up opens.</summary>
    // In the holiday room the panel is about snowflakes, and its button opens the winter's track at its next level.
    private sealed class LevelOnButton : Component
    {
        public required Label label { get; init; }
        public required Label header { get; init; }

        protected override void OnEnable()
        {
            if (!GameManager.IsHolidayTrackPresent())
            {
                HomeWidgets.ShowLevel(label);
                return;
            }
            header.Term = "no_snow_title";
            label.SetTerm("Events/playButton", EventRewardSystem.NextPlace);
        }
    }
}
