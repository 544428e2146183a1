namespace Kestrane.GameCore;

public sealed partial class LumoStore
{
    /// <summary>So many of one item.</summary>
    public sealed class ItemPack(ItemID itemID, int itemCount)
    {
        public ItemID itemID { get; } = itemID;
        public int itemCount { get; } = itemCount;

        /// <summary>Gives the packs, raises the event, and keeps it all at once.</summary>
        public static void Purchase(IEnumerable<ItemPack>? packs, Action? onPurchase)
        {
            foreach (var pack in packs ?? []) ItemStock.Add(pack.itemID, pack.itemCount);
            onPurchase?.Invoke();
            UserUtils.WriteProfileOnDevice(CurrentUser.main);
            ItemCounter.RefreshAll();
            AudioAssistant.Shot("Buy");
        }

        /// <summary>Pays in gems and then gives; does nothing at all when the gems do not reach.</summary>
        /// <returns>Whether it was bought.</returns>
        public static bool Purchase(IEnumerable<ItemPack>? packs, Action? onPurchase, int cost)
        {
            if (cost < 0 || ItemStock.Count(ItemID.coin) < cost) return false;

            ItemStock.Add(ItemID.coin, -cost);
            if (cost > 0) QuestManager.instance?.AddProgressForTask(AllQuests.SPEND_GEMS_RANGE, cost);
            Purchase(packs, onPurchase);
            return true;
        }

        public ItemPack Clone() => new(itemID, itemCount);
    }
}
