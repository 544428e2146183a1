namespace Mirvale.Tools;

/// <summary>Using the boosters of a level by pointer input.</summary>
public static class BoosterSteps
{
    extension(GameDriver game)
    {
        /// <summary>The boosters that the running level offers, in the tray or in the bag.</summary>
        public List<ItemID> OfferedBoosters =>
        [
            .. Content.GetPrefabList<IBooster>(booster => BoosterPanel.Validate(booster) && IsAllowed(booster))
                .Select(booster => booster.itemID),
        ];

        /// <summary>The cells that the running booster waits for; empty when it waits for none.</summary>
        public IReadOnlyList<Slot> BoosterTargets =>
            (BoosterAssistant.main.currentLogic?.Acting as IMultipleUseBooster)?.Targets ?? [];

        public void GiveBooster(ItemID item, int count = 1) => BoosterStock.Add(item, count);

        /// <summary>Clicks a booster's button, after opening the bag if it is in there.</summary>
        public void PressBooster(ItemID item)
        {
            game.RunUntil(() => BoosterButton.IsBoardReady);
            if (BoosterButton.Of(item) is null)
            {
                game.Click("BoosterBag");
                game.RunUntil(() => BoosterButton.IsBoardReady || !BoosterMenu.main.IsOpen);

                // The last move's late effects may have ended the level meanwhile.
                if (SessionInfo.current.IsCompleteTarget() || !SessionInfo.current.isPlaying) return;
            }
            game.Click(item.ToString());
        }

        /// <summary>Presses a booster that is in stock, and runs until it asks for a cell or is over.</summary>
        public void ArmBooster(ItemID item)
        {
            game.PressBooster(item);
            game.RunUntil(() => SessionInfo.current is { mBooster: null } or { isPlaying: false }
                || game.BoosterTargets.Count > 0 && !gui_script.ins.touchBooster.Active);
        }

        /// <summary>
        /// Uses a booster that is in stock, and runs until the board takes the pointer again. The cell is the one that
        /// <paramref name="choose"/> picks from its targets, or else the first.
        /// </summary>
        public void UseBooster(ItemID item, Func<IReadOnlyList<Slot>, Slot>? choose = null)
        {
            game.ArmBooster(item);
            if (game.BoosterTargets is [var first, ..] targets)
                game.ClickAt((choose?.Invoke(targets) ?? first).Node.Position);
            game.WaitForBooster();
        }

        /// <summary>Puts away the booster that waits for a cell.</summary>
        public void CancelBooster()
        {
            game.Click("CancelBooster");
            game.WaitForBooster();
        }

        public void WaitForBooster() => game.RunUntil(() =>
            SessionInfo.current is { mBooster: null } or { isPlaying: false } && !gui_script.ins.touchBooster.Active);
    }

    private static bool IsAllowed(IBooster booster) => booster is ISingleUseBooster
        ? SessionInfo.current.settings.sBoostersEnable
        : SessionInfo.current.settings.mBoostersEnable;
}
