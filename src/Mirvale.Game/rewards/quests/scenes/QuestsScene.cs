/*
 * Assembles the node tree of the quests screen and wires it to a new QuestUI. Build makes the
 * rows' container and the gifts first, places them in the main panel, then makes the reward panel
 * and the hidden pop-ups, and gives QuestUI a reference to each node it has to change. Texts, bars
 * and the list are left empty, since QuestUI fills them when it starts. The tiers come from
 * QuestManager.Required, so the quest manager must exist before Build runs.
 */
namespace Mirvale.Rewards;

/// <summary>The quests screen: the day's stars with their gifts, the week's, and the list of today's quests.</summary>
public static partial class QuestsScene
{
    private const float Width = PopupContentWidth;

    // Wider than the day's tag: "this week" is the longer phrase in most languages.
    private const float WeekTagWidth = 300;
    private const float ListHeight = 820;
    private const float RowHeight = 176;
    private const float TrackWidth = 560;
    private const float GiftSize = 124;

    /// <summary>
    /// Read only inside button callbacks, and these must stay lambdas: a method group such as
    /// Screen.ExitQuests would read the instance while the tree is being built, before this
    /// screen's QuestUI has been created.
    /// </summary>
    private static QuestUI Screen => QuestUI.instance!;

    public static Node[] Build()
    {
        // Starts one row high and is fitted to its rows by the layout. The pivot at the top makes
        // it grow downwards, so the first row keeps its place. The 30 taken off the width leaves a
        // margin at the side for the scroll track.
        var rows = new RectNode("Rows").Sized(Width - 30, RowHeight).Pivoted(Anchor.Top).At(Anchor.Top, -15)
            .With(new ColumnLayout { Spacing = 14, FitHeight = true, Alignment = Anchor.Top });
        // The position doubles as the look: daily gifts use looks 0 to 2 and weekly ones 3 to 5. A
        // fourth daily tier would take a weekly look, and a fourth weekly tier would run past the
        // end of Looks. ToArray matters, as the gifts are gone through again below and a lazy
        // sequence would build a second set of nodes.
        var dailyGifts = QuestManager.Required.DailyTiers.Select((tier, i) => Gift("Daily", tier, i)).ToArray();
        var weeklyGifts = QuestManager.Required.WeeklyTiers.Select((tier, i) => Gift("Weekly", tier, i + 3)).ToArray();

        var main = Popup("QuestsPanel", Term("Quests/title"),
            Line("", Theme.OnCream(38), Width).As(out var timeLeft),
            Today(dailyGifts, out var dailyStars, out var starBar),
            ThisWeek(weeklyGifts, out var weeklyStars),
            List(rows, out var list));
        main.Closable(() => Screen.ExitQuests());

        var reward = RewardPanel(out var spot, out var slots, out var blast, out var claims);
        // Initialisers run from top to bottom, so detailsPanel has to stay ahead of
        // rewardContainersDetails, which uses the slots that DetailsPanel hands out.
        var screen = new QuestUI
        {
            questInfoStat = new Template("QuestRow", QuestRow),
            questsContainer = rows,
            questsList = list,
            dailyQuestPointText = dailyStars,
            weeklyQuestPointsText = weeklyStars,
            progressSlider = starBar,
            remainingTimeDailyQuest = timeLeft.Require<Label>(),
            mainPanel = main,
            feedbackThankYou =
                Thanks("FeedbackThanks", "Quests/feedbackThanks", () => Screen.ShowHideFeedbackThankYou(false)),
            shareThankYou = Thanks("ShareThanks", "Quests/shareThanks", () => Screen.ShowHideShareThankYou(false)),
            loadingScreen = LoadingCover(),
            noAdsPanel = Notice(
                "NoVideo", "no_video_title", "level/cat-think", "no_video_text", () => Screen.ShowHideNoads(false)),
            giftsBlast = blast,

            rewardPanel = reward,
            rewardGiftSpot = spot,
            rewardContainers = slots,
            rewardInfo = new Template("RewardItem", RewardItem),
            dailyQuestClaimButtons = claims.Daily,
            weeklyQuestClaimButtons = claims.Weekly,
            doubleRewardDailyButton = claims.DailyDouble,
            doubleRewardWeeklyButton = claims.WeeklyDouble,
            dailyGifts = [.. dailyGifts.Select(gift => gift.Require<GiftStatus>())],
            weeklyGifts = [.. weeklyGifts.Select(gift => gift.Require<GiftStatus>())],
            dailyCompletePanel = Notice("DailyDone", "Quests/dailyDoneTitle", "level/cat-cheer", "Quests/dailyDoneText",
                () => Screen.ShowHidedailyCompleted(false)),
            weeklyCompletePanel = Notice("WeeklyDone", "Quests/weeklyDoneTitle", "level/cat-cheer",
                "Quests/weeklyDoneText", () => Screen.ShowHideWeeklyCompleted(false)),
            detailsPanel = DetailsPanel(out var detailSlots),
            rewardContainersDetails = detailSlots,
            rewardInfoDetails = new Template("DetailItem", RewardItem),
        };
        // Only the main panel starts visible. The pop-ups come after it, and the loading cover is
        // last because it has to lie over all the others.
        return
        [
            Canvas.Create("Quests", new Sorting(Layers.Popups)).With(screen).Holding(
                main, reward, screen.detailsPanel, screen.noAdsPanel, screen.dailyCompletePanel,
                screen.weeklyCompletePanel, screen.feedbackThankYou, screen.shareThankYou, screen.loadingScreen),
        ];
    }

    /// <summary>The day's stars on a bar, with the gift of each daily tier above its place.</summary>
    private static RectNode Today(RectNode[] gifts, out Label stars, out Slider bar)
    {
        var track = Bar(TrackWidth, out bar).At(0, -126);
        // Taking the last tier as the full bar relies on the tiers being in rising order;
        // UpdateQuestPoints makes the same assumption for the slider's maximum.
        var full = QuestManager.Required.DailyTiers[^1];
        // Places each gift in proportion to its stars. With tiers of 20, 60 and 100 the centres
        // are -280 + 520 * 0.2 = -176, then 32 and 240; the 40 taken off keeps the last gift
        // inside the right end of the track at 280. TrackWidth is a float, so the division keeps
        // its fraction.
        foreach (var (gift, tier) in gifts.Zip(QuestManager.Required.DailyTiers))
            gift.At(-TrackWidth / 2 + (TrackWidth - 40) * tier / full, 8);
        return Picture("ui/card", Width, 350).Named("Today").Holding(
            Tag(Term("Quests/today"), 250).At(Anchor.TopLeft, 150, -56),
            Counter("ui/star", out stars, 250).Named("DailyStars").At(Anchor.TopRight, -150, -56),
            track).Holding(gifts);
    }

    /// <summary>The week's stars and the gifts of the weekly tiers.</summary>
    private static RectNode ThisWeek(RectNode[] gifts, out Label stars)
    {
        // The week has no bar, so its gifts are spaced evenly and not by stars: centres at 5, 155
        // and 305 leave 26 between boxes of 124 and keep the left side for the tag and the
        // counter.
        foreach (var (gift, i) in gifts.Select((gift, i) => (gift, i))) gift.At(5 + i * 150, 10);
        // Adding half the tag's width keeps its left edge at 25 whatever WeekTagWidth is, in line
        // with the day's tag, whose edge is at 150 - 125.
        return Picture("ui/card", Width, 250).Named("ThisWeek").Holding(
            Tag(Term("Quests/thisWeek"), WeekTagWidth).At(Anchor.TopLeft, 25 + WeekTagWidth / 2, -56),
            Counter("ui/star", out stars, 230).Named("WeeklyStars").At(Anchor.BottomLeft, 145, 66)).Holding(gifts);
    }

    private static RectNode List(RectNode rows, out ScrollView list)
    {
        var thumb = Picture("ui/scroll-thumb", 16, 120).Filling();
        list = new ScrollView { Content = rows, Thumb = thumb, Elastic = true };
        // The mask cuts off rows outside the list's height. With 176 for a row and 14 between
        // rows, four fit whole and part of a fifth shows.
        return new RectNode("List").Sized(Width, ListHeight).With(new Mask { CornerRadius = 40 }, list).Holding(
            rows,
            new RectNode("Track").Sized(16, ListHeight - 40).At(Anchor.Right, -8).Holding(thumb));
    }

    /// <summary>One quest: its picture, its words and progress, and a button to go and do it or a tick.</summary>
    private static Node QuestRow()
    {
        var text = new RectNode("Text").Sized(330, 86).At(Anchor.Left, 335, 32)
            .With(new Label("", Theme.Small) { Wraps = true, MinSize = Theme.SmallestType });
        var track = Bar(330, out var bar).At(Anchor.Left, 335, -42);
        var progress = Line("", Theme.OnColor(34, Theme.Wood), 200).At(0, 4);
        track.AddChild(progress);
        var stars = Line("", Theme.OnColor(34, Theme.Gold), 60).At(0, 1);
        // The button needs the row's component, and the component needs the button. The lambda
        // captures the variable and not its present null, so a press finds the component assigned
        // further down; nothing may call it before that.
        QuestInfoStat row = null!;
        var go = TextButton(ButtonTone.Primary, Term("Quests/go"), () => row.Go(), 190, 116).Named("Go");
        // The Go button and the tick have the same place at the right, so they would overlap if
        // both were shown.
        var node = Picture("ui/card", Width - 30, RowHeight).Holding(
            Picture("home/tile", 132, 150).At(Anchor.Left, 84).Holding(
                new RectNode("Icon").Sized(104, 104).At(0, 8).With(new Image { Mode = ImageMode.Fit }).As(out var icon),
                Picture("ui/star", 64, 64).At(Anchor.BottomRight, -10, 14).Holding(stars)),
            text, track,
            go.At(Anchor.Right, -100),
            Picture("ui/check", 104, 104).Named("Done").At(Anchor.Right, -100).As(out var tick));
        row = node.Add(new QuestInfoStat
        {
            questDescriptionText = text.Require<Label>(),
            iconImage = icon.Require<Image>(),
            progressText = progress.Require<Label>(),
            progressBar = bar,
            rewardStarText = stars.Require<Label>(),
            goButton = go,
            correctSign = tick,
        });
        return node;
    }

    /// <summary>
    /// Both thank-yous share title and picture and differ in text and in what closing does: the
    /// callback ends in ShowHideThankYou, which checks the quests and reloads the screen.
    /// </summary>
    private static RectNode Thanks(string name, string text, Action close) =>
        Notice(name, "rate_thanks", "characters/kim-happy", text, close);

    /// <summary>A switched-off pop-up with a picture, a few words and an OK button, the only way out.</summary>
    private static RectNode Notice(string name, string title, string art, string text, Action close) => Popup(
        name, Term(title),
        HomeWidgets.Fitted(Sprite.Load(art), 420, 340),
        Paragraph(Term(text)),
        PrimaryButton(Term("ok"), close)).Hidden();

    /// <summary>
    /// QuestUI shows this for two seconds, in which the paw makes about one and two thirds turns.
    /// </summary>
    private static RectNode LoadingCover() => Sheet("Loading").With(new Blocker()).Hidden().Holding(
        Scrim(),
        Picture("ui/icon-paw", 180, 180).Playing(Clip("Spin").Rotate(-360, 1.2f, Ease.Linear).Looping()),
        Line(Term("loading"), Theme.OnColor(56, Theme.Teal), 700).At(0, -150));
}
