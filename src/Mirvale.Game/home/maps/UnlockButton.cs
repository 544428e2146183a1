using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

/// <summary>The price of one ruined object, which pops out of it when it is tapped. One is out at a time.</summary>
public sealed class UnlockButton : Component
{
    public const string PopOut = "popout_buy_button";
    public const string PopIn = "popin_buy_button";

    public required SceneObject myObject { get; init; }
    public required Label unlockValueText { get; init; }
    public required Label displayName { get; init; }

    /// <summary>The face of the button, which looks spent while the balance is short.</summary>
    public required Image face { get; init; }

    public required Sprite unlockable { get; init; }
    public required Sprite notUnlockable { get; init; }
    public required ClipPlayer buyButtonAnim { get; init; }

    /// <summary>The coin on the face, which is a snowflake in the holiday room.</summary>
    public Image? currencyIcon { get; init; }

    public bool isButtonOut { get; private set; }

    /// <summary>The price button's own tap.</summary>
    public void UnlockMyObject() => myObject.UnlockThisObject();

    public void PopInOut()
    {
        AudioManager.instance?.PlayOneShot(AllSounds.BUYFURNITURE);
        if (isButtonOut)
        {
            TuckIn();
            return;
        }

        foreach (var other in Scenes.FindAll<UnlockButton>().Where(other => other != this)) other.TuckIn();
        ShowPrice();
        Node.Active = true;
        Node.BringToFront();
        buyButtonAnim.Play(PopOut);
        isButtonOut = true;
    }

    public void Hide()
    {
        isButtonOut = false;
        Node.Active = false;
    }

    protected override void OnCreate()
    {
        displayName.Term = myObject.displayName;
        Node.Active = false;
    }

    protected override void OnStart()
    {
        if (EventRewardSystem.instance is { } track) currencyIcon?.Sprite = track.memoryPointsSprite;
    }

    private void TuckIn()
    {
        if (!isButtonOut) return;
        isButtonOut = false;
        buyButtonAnim.Play(PopIn);
    }

    private void ShowPrice()
    {
        unlockValueText.Text = $"{myObject.costToUnlock}";
        face.Sprite = GameManager.Required.Balance < myObject.costToUnlock ? notUnlockable : unlockable;
    }
}
