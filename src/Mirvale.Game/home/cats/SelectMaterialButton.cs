namespace Mirvale.Home;

/// <summary>One item of the shop: a tile with its picture, its price and how many copies there are.</summary>
public sealed class SelectMaterialButton : Component
{
    public enum MaterialType
    {
        BODY = 0,
        FACE = 1,
    }

    /// <summary>The item's place in the library list of its type.</summary>
    public required int index { get; init; }

    public required MaterialType type { get; init; }

    /// <summary>Whether it is a tile of the wardrobe, and not of the store.</summary>
    public required bool inWardrobe { get; init; }

    public required Image picture { get; init; }

    /// <summary>The count line: copies owned in the store, copies worn of those owned in the wardrobe.</summary>
    public required Label statusText { get; init; }

    /// <summary>The price, which only the store shows.</summary>
    public required Node priceTag { get; init; }

    /// <summary>The frame that marks the chosen tile.</summary>
    public required Node highlight { get; init; }

    /// <summary>The tile never hides and never changes its count line.</summary>
    public bool alwaysShow { get; init; }

    public CharMaterials item => Library[index];
    public string matName => item.mat.name;
    public int matCost => item.costToUnlock;

    public int purchasedCount { get => CostumeCounts.Purchased(matName); set => CostumeCounts.SetPurchased(matName, value); }
    public int usedCount { get => CostumeCounts.Used(matName); set => CostumeCounts.SetUsed(matName, value); }
    public int freeCount => purchasedCount - usedCount;

    private IReadOnlyList<CharMaterials> Library => type == MaterialType.BODY
        ? CharCustomisationLibrary.bodyMaterials
        : CharCustomisationLibrary.faceMaterials;

    public void SelectMaterial() => Emporium.instance?.Select(this);

    /// <summary>Writes the count line, and hides the tile when this side of the shop has nothing to do with it.</summary>
    public void UpdateStatus(CharCustomizer shown)
    {
        if (alwaysShow) return;
        var worn = type == MaterialType.BODY ? shown.bodyMat : shown.faceMat;
        if (inWardrobe)
        {
            statusText.Text = $"{usedCount}/{purchasedCount}";
            Node.Active = purchasedCount > 0;
        }
        else
        {
            // An item with a spare copy is put on in the wardrobe; one that the cat wears needs no buying.
            statusText.Text = $"x {purchasedCount}";
            Node.Active = freeCount < 1 && worn != matName;
        }
    }
}
