/*
 * Run takes one booster from stock check to clean-up: it emits a copy of the prefab, shows its
 * interface, waits for its Logic, charges for it and removes it. currentLogic holds the running
 * copy, through which Cancel reaches it.
 */
namespace Mirvale.LevelScreen;

/// <summary>Runs the booster that the player has chosen, and charges for it.</summary>
public sealed class BoosterAssistant : SingletonAssistant<BoosterAssistant>
{
    /// <summary>The mode that the rule reports in place of <see cref="PlayingMode.Booster"/>.</summary>
    public PlayingMode? boosterMode { get; set; }

    public IBooster? currentLogic { get; private set; }

    public Routine Run(IBooster prefab)
    {
        // With none in stock, the offer to buy is shown and nothing is emitted or charged.
        if (CurrentUser.main[prefab.itemID] <= 0)
        {
            BoosterButton.Of(prefab.itemID)?.ShowBuyPanel();
            yield break;
        }

        LumoAnalytics.Event("Booster Started", $"ItemID:{prefab.itemID}");
        var booster = currentLogic = Content.Emit(prefab)!;
        booster.Node.SetParent(FieldAssistant.main.sceneFolder);
        booster.Node.Reset();
        yield return Wait.For(BoosterUI.main.Show(booster));
        yield return Wait.For(booster.Logic());

        gui_script.ins.EnableInput(true);
        boosterMode = null;
        // A booster of another kind is always charged; a multiple-use one is free if it was
        // cancelled. This is asked before Kill, while the copy still exists.
        if (booster is not IMultipleUseBooster aimed || !aimed.IsCanceled()) Charge(booster.itemID);

        yield return Wait.For(BoosterUI.main.Hide());
        booster.Kill();
        currentLogic = null;
    }

    /// <summary>
    /// Does not stop Run, which goes on to its clean-up once Logic ends.
    /// </summary>
    public void Cancel() => (currentLogic as IMultipleUseBooster)?.Cancel();

    public IEnumerable<string> RequriedLocalizationKeys() =>
        Content.GetPrefabList<IBooster>().SelectMany(prefab => prefab.RequriedLocalizationKeys());

    private static void Charge(ItemID item)
    {
        LumoAnalytics.Event("Booster Used", $"ItemID:{item}");
        BoosterStock.Spend(item);
        QuestManager.instance?.AddProgressForTask(AllQuests.USE_BOOSTER_IN_MATCH_THREE, 1);
        gui_script.ins.setGameStarted = true;
    }
}
