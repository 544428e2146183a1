/*
 * Rebuilds its buttons each time it is enabled, so that they follow the level being played.
 * OnEnable clears the old children, filters the booster templates by kind and by Validate, and has
 * AddButton clone and fill a button for each one left. SurpriseBooster also picks its content
 * through Validate, so a change to that rule reaches beyond this panel.
 */
namespace Mirvale.LevelScreen;

/// <summary>Fills itself with a button for each booster of one kind that suits the level.</summary>
public sealed class BoosterPanel : Component
{
    public enum Type
    {
        SingleUse = 0,
        MultipleUse = 1,
    }

    public required BoosterButton button { get; init; }
    public required Type type { get; init; }

    /// <summary>Holds the buttons' purchase panels.</summary>
    public required Node Shop { get; init; }

    /// <summary>In gems, for the boosters whose price is not fixed.</summary>
    public IReadOnlyDictionary<ItemID, int> Prices { get; init; } = new Dictionary<ItemID, int>();

    public static bool Validate(IBooster booster)
    {
        var session = SessionInfo.current;
        if (booster is ILevelRuleExclusive ruled && !ruled.IsCompatibleWith(session.rule)) return false;
        return booster is not IGoalExclusive aimed || session.GetGoals().Exists(aimed.IsCompatibleWithGoal);
    }

    protected override void OnEnable()
    {
        // The copied list keeps the loop valid while children go. Each button's OnDestroy also
        // removes its purchase panel, which hangs under Shop and not here.
        foreach (var child in Node.Children.ToList()) child.Hidden().Destroy();
        if (SessionInfo.CurrentOrNull is null) return;

        var isSingleUse = type == Type.SingleUse;
        var boosters = Content.GetPrefabList<IBooster>(booster => booster is ISingleUseBooster == isSingleUse);
        foreach (var booster in boosters.Where(Validate).OrderBy(booster => booster.Node.Name, StringComparer.Ordinal))
            AddButton(booster);
    }

    private void AddButton(IBooster booster)
    {
        var clone = Content.GetItem<BoosterButton>(button.Node.Name)!;
        clone.Node.Name = booster.itemID.ToString();
        clone.Node.SetParent(Node);
        clone.buyPanel.SetParent(Shop);
        clone.prefab = booster;
        clone.icon.Sprite = clone.buyIcon.Sprite = booster.icon;
        clone.title.Node.Active = type == Type.SingleUse;
        // A booster without an entry keeps the template's price and texts until UpdateButtonStats
        // applies a fixed offer, if it has one.
        if (!Prices.TryGetValue(booster.itemID, out var price)) return;

        clone.buyAmount = price;
        clone.title.Text = clone.header.Text = booster.title;
        clone.descriptionText.Text = booster.description;
    }
}
