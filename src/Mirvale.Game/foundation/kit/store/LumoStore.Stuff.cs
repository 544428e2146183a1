namespace Kestrane.GameCore;

public sealed partial class LumoStore
{
    /// <summary>What offers and group headings share. Two records are the same when their identities are.</summary>
    public abstract class Stuff : IEquatable<Stuff>
    {
        /// <summary>The record's key in phrase keys and in analytics.</summary>
        public string id { get; set; } = "";

        /// <summary>Whether the title and the description come from the phrase table.</summary>
        public bool localized { get; init; }

        public string Name { get; init; } = "";
        public string Descrition { get; init; } = "";
        public int instanceID { get; set; } = NewID();

        public string NameKey => $"item/{id}/name";
        public string DescriptionKey => $"item/{id}/description";

        public string Title => localized ? LocalizationAssistant.main[NameKey] : Name;
        public string Description => localized ? LocalizationAssistant.main[DescriptionKey] : Descrition;

        public static bool operator ==(Stuff? a, Stuff? b) => a is null ? b is null : a.Equals(b);

        public static bool operator !=(Stuff? a, Stuff? b) => !(a == b);

        /// <summary>A copy with a new identity, whose id tells where it came from.</summary>
        public virtual Stuff Clone()
        {
            var copy = (Stuff)MemberwiseClone();
            copy.id += "-clone";
            copy.instanceID = NewID();
            return copy;
        }

        public bool Equals(Stuff? other) => other is not null && other.instanceID == instanceID;

        public override bool Equals(object? other) => Equals(other as Stuff);

        public override int GetHashCode() => instanceID;

        public override string ToString() => id.Length > 0 ? id : "-";

        protected static int NewID() => Rng.Looks.Range(int.MinValue, int.MaxValue);
    }

    public sealed class Group : Stuff
    {
        public static Group New() => new();
    }

    /// <summary>An offer: what it gives, what it costs, and when it can be taken.</summary>
    public sealed class Item : Stuff
    {
        public enum PurchaseType
        {
            RewardedVideo = 1,
            SoftCurrency = 2,
        }

        public Sprite? icon { get; init; }
        public Group? group { get; init; }
        public PurchaseType purchaseType { get; init; } = PurchaseType.SoftCurrency;

        /// <summary>The price in gems.</summary>
        public int cost { get; init; } = 1;

        public List<ItemPack> pack { get; private set; } = [];

        /// <summary>Raised after each grant of the offer.</summary>
        public Action? onPurchase { get; init; }

        public ItemID type { get; init; }

        /// <summary>When false, the offer can be taken only while <see cref="avaliableWhen"/> holds.</summary>
        public bool alwaysAvaliable { get; init; } = true;

        public Comparer avaliableWhen { get; init; } = new(new(), default, new());

        public static Item New(Group? group) => new() { group = group };

        /// <summary>Also copies the packs, so that the copy can change them alone.</summary>
        public override Item Clone()
        {
            var copy = (Item)base.Clone();
            copy.pack = [.. pack.Select(each => each.Clone())];
            return copy;
        }
    }
}
