using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

// Trying on, buying, putting on and taking off.
public sealed partial class Emporium
{
    private static readonly Vector2 LeftHolder = new(-175, 10), RightHolder = new(175, 10), MiddleHolder = new(0, 10);

    /// <summary>Where the buy button's word stands beside a price, and its height on the button.</summary>
    private const float BuyTextPricedX = -70, BuyTextY = 10;

    public required Node buyButton { get; init; }
    public required Image buyButtonFace { get; init; }
    public required Label buyButtonText { get; init; }
    public required Sprite canBuySprite { get; init; }
    public required Sprite canNotBuySprite { get; init; }
    public required Label purchaseValueText { get; init; }

    /// <summary>The coin beside the price, which goes with it while nothing is chosen.</summary>
    public Node? purchaseCoin { get; init; }
    public required Node removeItemButton { get; init; }

    // The items picked in the store, each with its picture and price.
    public required Node skinsSelectedButton { get; init; }
    public required Image skinSelectedImage { get; init; }
    public required Label skinSelectedCostText { get; init; }
    public required Node emoticonSelectedButton { get; init; }
    public required Image emoticonSelectedImage { get; init; }
    public required Label emoticonSelectedCostText { get; init; }

    public required Node itemAlreadyUsedPopUp { get; init; }
    public required Node youHavePurchasedPopup { get; init; }
    public required RectNode purchase1 { get; init; }
    public required RectNode purchase2 { get; init; }
    public required Node notEnoughCoinsPopup { get; init; }

    /// <summary>The chosen skin: picked to buy in the store, worn in the wardrobe.</summary>
    public SelectMaterialButton? currentButton { get; private set; }

    public SelectMaterialButton? currentButtonEmoticons { get; private set; }

    public int totalPurchaseCost { get; private set; }

    /// <summary>The last choice was made in the store, so the buy button may act on it.</summary>
    public bool canBuyItems { get; private set; }

    /// <summary>What the last purchase held.</summary>
    public CharMaterials? purchasedSkin { get; private set; }

    public CharMaterials? purchasedEmoticon { get; private set; }

    /// <summary>The tile whose copies were all worn when it was chosen in the wardrobe.</summary>
    private SelectMaterialButton? _wanted;

    private bool IsStore => curMode == EmporiumModes.STORE;

    /// <summary>A tile was tapped: the store tries the item on, the wardrobe puts it on.</summary>
    public void Select(SelectMaterialButton button)
    {
        if (IsStore) TryOn(button);
        else PutOn(button);
    }

    /// <summary>Drops the choice of "BODY", "FACE" or "all", and dresses the cat as it is stored again.</summary>
    public void DeselectedSelected(string type)
    {
        if (type is "BODY" or "all")
        {
            (currentButton, skinsSelectedButton.Active) = (null, false);
            demoCat.RevertToSavedBody();
        }
        if (type is "FACE" or "all")
        {
            (currentButtonEmoticons, emoticonSelectedButton.Active) = (null, false);
            demoCat.RevertToSavedFace();
        }
        RefreshButtons();
        ShowHighlights();
        UpdatePurchaseButton();
    }

    public void UpdatePurchaseButton()
    {
        totalPurchaseCost = IsStore ? (currentButton?.matCost ?? 0) + (currentButtonEmoticons?.matCost ?? 0) : 0;
        purchaseValueText.Text = $"{totalPurchaseCost}";

        // With nothing chosen there is no price to show: the button says only what it would do.
        var priced = totalPurchaseCost > 0;
        purchaseValueText.Node.Active = priced;
        purchaseCoin?.Active = priced;
        buyButtonText.RectNode.AnchoredPosition = new Vector2(priced ? BuyTextPricedX : 0, BuyTextY);
        var canBuy = totalPurchaseCost > 0 && GameConstants.Coins >= totalPurchaseCost;
        buyButtonFace.Sprite = canBuy ? canBuySprite : canNotBuySprite;
        buyButtonText.Style = purchaseValueText.Style = (canBuy ? ButtonTone.Primary : ButtonTone.Cream).Type(50);
        coinsBalanceText.Text = $"{GameConstants.Coins}";
    }

    public void BuyItem()
    {
        if (!IsStore || !canBuyItems || totalPurchaseCost <= 0) return;
        if (GameConstants.Coins < totalPurchaseCost)
        {
            ShowNotEnoughCoins(true);
            return;
        }

        Play(AllSounds.BUTTON);
        Play(AllSounds.MEOWBUY);
        var price = totalPurchaseCost;
        GameConstants.Coins -= price;
        QuestManager.instance?.AddProgressForTask(AllQuests.SPEND_MONEY_RANGE, price);
        (purchasedSkin, purchasedEmoticon) = (Bought(currentButton), Bought(currentButtonEmoticons));
        if (purchasedSkin is { } skin) GameConstants.costumePurchasedInSameSession.Add(skin.mat.name);
        if (purchasedEmoticon is { } face) GameConstants.emoticonPurchasedInSameSession.Add(face.mat.name);
        UIManagerMirvale.instance?.UpdateCoinsAndGemsBalance();

        // The cat wears what it tried on, and what it wore before is free for another cat.
        demoCat.SaveCat();
        ShowHideYouHavePurchased(true);
        DeselectedSelected("all");
        Cheer();
    }

    /// <summary>Dresses the cat in the defaults, which frees a copy of each item that it wore.</summary>
    public void RemoveItems()
    {
        if (IsStore) return;
        (purchasedSkin, purchasedEmoticon) = (null, null);
        demoCat.CustomiseBody(CharCustomisationLibrary.DefaultSkin);
        demoCat.CustomiseFace(CharCustomisationLibrary.DefaultFace);
        demoCat.SaveCat();
        RefreshButtons();
    }

    public void ShowHideYouHavePurchased(bool show)
    {
        youHavePurchasedPopup.Active = show;
        if (!show) return;

        var (skin, face) = (purchasedSkin is not null, purchasedEmoticon is not null);
        purchase1.Parent!.Active = skin;
        purchase2.Parent!.Active = face;
        ((RectNode)purchase1.Parent).AnchoredPosition = face ? LeftHolder : MiddleHolder;
        ((RectNode)purchase2.Parent).AnchoredPosition = skin ? RightHolder : MiddleHolder;
        if (purchasedSkin is { } bought) purchase1.Require<Image>().Sprite = SkinPicture(bought);
        if (purchasedEmoticon is { } boughtFace) purchase2.Require<Image>().Sprite = FacePicture(boughtFace);
    }

    public void ShowHideAlreadyPurchasedItem(bool show) => itemAlreadyUsedPopUp.Active = show;

    public void ShowNotEnoughCoins(bool show)
    {
        notEnoughCoinsPopup.Active = show;
        if (show) Play(AllSounds.NOTENOUGHCOINSGEMS);
    }

    /// <summary>From the already-used note: the store, with one more copy of the item picked.</summary>
    public void BuyAnotherCopy()
    {
        ShowHideAlreadyPurchasedItem(false);
        if (_wanted is not { } wanted) return;
        if (!IsStore) ToggleModes();
        if (wanted.type == SelectMaterialButton.MaterialType.BODY) ShowSkins();
        else ShowEmoticons();
        var list = wanted.type == SelectMaterialButton.MaterialType.BODY ? storeSkinButtons : storeEmoticonButtons;
        if (list.FirstOrDefault(button => button.index == wanted.index && button.Node.Active) is { } offer) TryOn(offer);
    }

    /// <summary>From the not-enough-coins note: out of the shop and into the next level.</summary>
    public void PlayForCoins()
    {
        notEnoughCoinsPopup.Active = false;
        Exit();
        UIManagerMirvale.instance?.StartGame();
    }

    public static Sprite SkinPicture(CharMaterials item) => item.mat is SkinMaterial skin
        ? skin.FurFor(instance?.demoCat.roomCoat ?? Coat.Ginger).Paint(CatRig.Drawing)
        : CatRig.Drawing;

    public static Sprite FacePicture(CharMaterials item) =>
        CatRig.Portrait(Fur.Of(Coat.Ginger), item.mat is FaceMaterial face ? face.face : CatFace.Calm);

    private static Sprite SkinPicture(SelectMaterialButton button) => SkinPicture(button.item);

    private void TryOn(SelectMaterialButton button)
    {
        canBuyItems = true;
        var isSkin = button.type == SelectMaterialButton.MaterialType.BODY;
        if (button == (isSkin ? currentButton : currentButtonEmoticons))
        {
            DeselectedSelected(isSkin ? "BODY" : "FACE");
            return;
        }

        if (isSkin)
        {
            currentButton = button;
            demoCat.CustomiseBody(button.matName);
        }
        else
        {
            currentButtonEmoticons = button;
            demoCat.CustomiseFace(button.matName);
        }
        ShowSelectedButtons(button);
        ShowHighlights();
        UpdatePurchaseButton();

        // A cheer would cover a new face with its laugh.
        if (isSkin) Cheer();
    }

    private void PutOn(SelectMaterialButton button)
    {
        canBuyItems = false;
        var isSkin = button.type == SelectMaterialButton.MaterialType.BODY;
        if (button.matName == (isSkin ? demoCat.wornBody : demoCat.wornFace)) return;
        if (button.freeCount <= 0)
        {
            _wanted = button;
            ShowHideAlreadyPurchasedItem(true);
            return;
        }

        if (isSkin) demoCat.CustomiseBody(button.matName);
        else demoCat.CustomiseFace(button.matName);
        demoCat.SaveCat();
        RefreshButtons();
        if (isSkin) Cheer();
    }

    private void ShowSelectedButtons(SelectMaterialButton button)
    {
        var isSkin = button.type == SelectMaterialButton.MaterialType.BODY;
        var (holder, image, cost) = isSkin
            ? (skinsSelectedButton, skinSelectedImage, skinSelectedCostText)
            : (emoticonSelectedButton, emoticonSelectedImage, emoticonSelectedCostText);
        holder.Active = true;
        image.Sprite = button.picture.Sprite;
        cost.Text = $"{button.matCost}";
    }

    private static CharMaterials? Bought(SelectMaterialButton? button)
    {
        if (button is null) return null;
        button.purchasedCount++;
        GameConstants.AccessoriesPurchased++;
        return button.item;
    }

    private void Cheer() => SittingCat.MakeHappy(demoCat.Node);
}
