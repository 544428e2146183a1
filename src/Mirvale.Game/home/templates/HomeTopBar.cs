namespace Mirvale.Home;

/// <summary>The parts of the bar of lives, coins and gems. The screen that holds it writes the numbers.</summary>
public sealed class HomeTopBar
{
    private const float RowY = -100;

    /// <param name="openSettings">What the button at the right end does.</param>
    public HomeTopBar(Action openSettings)
    {
        var lives = Counter("ui/heart", out var timer, 250).Named("Lives").At(Anchor.Top, -372, RowY);
        var heart = (RectNode)lives.Find("heart")!;
        var count = Line("", Theme.OnColor(50, Theme.Gold), 80).At(0, 6);
        heart.Holding(
            Picture("home/heart-shine", 150, 150).Hidden().As(out var golden).Playing(Twinkle), count);
        lives.AddChild(Line(Term("lives_full"), Theme.Body, 140).At(30, 6).Hidden().As(out var full));
        timer.Text = "";

        var coins = Counter("ui/coin", out var coinsText, 250).Named("Coins").At(Anchor.Top, -80, RowY);
        var gems = Counter("ui/gem", out var gemsText, 250).Named("Gems").At(Anchor.Top, 212, RowY);
        Settings = RoundButton("Settings", "ui/icon-settings", openSettings, 136).At(Anchor.Top, 446, RowY);
        Root = Sheet("TopBar").Holding(lives, coins, gems, Settings);

        (Heart, LivesCount) = (heart.Require<Image>(), count.Require<Label>());
        (LivesTimer, Full, Golden) = (timer, full, golden);
        (Coins, Gems, CoinIcon, GemIcon) = (coinsText, gemsText, coins.Find("coin")!, gems.Find("gem")!);
    }

    private static Clip Twinkle => Clip("Twinkle")
        .Scale(1.1f, 0.9f, Ease.InOutSine).Fade(0.55f, 0.9f, Ease.InOutSine)
        .Then().Scale(1, 0.9f, Ease.InOutSine).Fade(1, 0.9f, Ease.InOutSine).Looping();

    public RectNode Root { get; }
    public RectNode Settings { get; }
    public Image Heart { get; }

    /// <summary>The number on the heart.</summary>
    public Label LivesCount { get; }

    /// <summary>Shares the pill with <see cref="Full"/>: show one of the two.</summary>
    public Label LivesTimer { get; }

    public Node Full { get; }

    /// <summary>Sparkles around the heart.</summary>
    public Node Golden { get; }

    public Label Coins { get; }
    public Label Gems { get; }

    /// <summary>Where flying coins land.</summary>
    public Node CoinIcon { get; }

    public Node GemIcon { get; }
}
