/*
 * Builds the mystery sack's page in its constructor: a pop-up with the sack's picture, an empty
 * line for the prize and a button that leads to the store's page. The picture and the line go to a
 * PigInAPokeRewarder on the same pop-up, together with the prize list. Panel keeps the result, and
 * Page wraps it for UIAssistant.
 */
using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.Rewards;

/// <summary>The page that shows what the mystery sack held.</summary>
internal sealed class MysteryViews
{
    private static readonly Clip Reveal = Clip("Reveal")
        .FromScale(0.3f).FromRotation(-12).At(0.15f).Scale(1.18f, 0.25f, Ease.OutBack).Rotate(0, 0.3f, Ease.OutBack)
        .Then().Scale(1, 0.18f, Ease.InOutSine);

    public MysteryViews()
    {
        var popup = Popup("PigInAPoke", Term("mystery_title"),
            Stage(440,
                Sunburst(560),
                RewardTemplates.Sparkle(reach: 240, count: 16).At(0, 10),
                Picture("store/sack", 300, 300).Playing(Reveal).As(out var icon)),
            Line("", Theme.OnCream(56), PopupContentWidth).Named("Prize").As(out var description),
            GoButton(Term("mystery_ok"), () => UIAssistant.main.ShowPageWhenStill(LumoStore.PageName)));
        Panel = LevelLooks.Panel(popup.With(new PigInAPokeRewarder
        {
            rewards = Prizes(),
            icon = icon.Require<Image>(),
            description = description.Require<Label>(),
        }));
    }

    public CPanel Panel { get; }

    /// <summary>
    /// Each read makes a new Page, but around the same Panel.
    /// </summary>
    public UIAssistant.Page Page => new() { name = PigInAPokeRewarder.PageName, panels = [Panel] };

    /// <summary>
    /// The weights add up to 18, from 3 for the glove down to 1 for the coins.
    /// </summary>
    private static List<PigInAPokeRewarder.Reward> Prizes() =>
    [
        Prize(ItemID.glove, 2, 3, "ui/booster-glove"),
        Prize(ItemID.firework, 1, 2, "ui/booster-firework"),
        Prize(ItemID.tornado, 1, 2, "ui/booster-tornado"),
        Prize(ItemID.paint, 2, 2, "ui/booster-paint"),
        Prize(ItemID.pearl, 2, 2, "ui/booster-pearl"),
        Prize(ItemID.extramoves, 2, 2, "ui/booster-moves"),
        Prize(ItemID.surprise, 1, 2, "ui/booster-surprise"),
        Prize(ItemID.spin, 2, 2, "wheel/ticket"),
        Prize(ItemID.coin, 150, 1, "ui/gem"),
    ];

    /// <summary>
    /// The sprite is loaded here, so the pictures of all the prizes are requested when the page is
    /// built, not when one is won.
    /// </summary>
    private static PigInAPokeRewarder.Reward Prize(ItemID item, int count, float weight, string icon) =>
        new(item, count, weight) { icon = Sprite.Load(icon) };
}
