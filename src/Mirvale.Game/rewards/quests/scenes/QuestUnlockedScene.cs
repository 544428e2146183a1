/*
 * Builds the popup around a single QuestUnlocked component, which the canvas carries. The button
 * calls OpenQuests, which runs Exit and then shows the quests, while closing the popup runs Exit
 * alone, so both ways save the flag and unload the scene.
 */
namespace Mirvale.Rewards;

/// <summary>The one-time news that the quests have opened.</summary>
public static class QuestUnlockedScene
{
    /// <summary>
    /// Ends at height 0, where it began, so the loop repeats each second without a jump.
    /// </summary>
    private static readonly Clip Bounce = Clip("Bounce")
        .MoveY(18, 0.5f, Ease.OutQuad).Then().MoveY(0, 0.5f, Ease.InQuad).Looping();

    public static Node[] Build()
    {
        var news = new QuestUnlocked();
        var popup = Popup("QuestNews", Term("Quests/unlockedTitle"),
            new RectNode("Picture").Sized(600, 340).Holding(
                new RectNode("Rays").Sized(520, 520).At(0, 10)
                    .With(new Image(Sprite.Load("level/rays")) { Color = Theme.Gold.Light }),
                new RectNode("Gift").Sized(250, 250).At(-150, -10).With(new Image(QuestsScene.GiftArt(1)))
                    .Playing(Bounce),
                Picture("ui/icon-quests", 220, 220).At(70, 20),
                new RectNode("Gift").Sized(170, 170).At(220, -70).With(new Image(QuestsScene.GiftArt(5)))),
            Paragraph(Term("Quests/unlockedText")),
            PrimaryButton(Term("Quests/unlockedGo"), news.OpenQuests).Named("Go"));
        popup.Closable(news.Exit);
        return [Canvas.Create("QuestUnlocked", new Sorting(Layers.Popups, 10)).With(news).Holding(popup)];
    }
}
