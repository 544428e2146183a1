namespace Mirvale.Services;

/// <summary>The lives that one friend sent. The row shares its record with the store, and goes once it is spent.</summary>
public sealed class FacebookFriendReceiveElement : Component
{
    private const float FadedOpacity = 0.5f;
    private const float FadeSeconds = 1;

    public ScriptHandler? scriptHandler { get; private set; }
    public FacebookData? facebookData { get; private set; }
    public required Node canvasGroup { get; init; }
    public required Label nameTextElement { get; init; }
    public required Label lifeTextElement { get; init; }
    public required WebImage webImage { get; init; }

    /// <summary>The hearts that fly from the row, shared by the rows of a panel.</summary>
    public UIParticle? heartParticle { get; private set; }

    public float width { get; init; } = 100;
    public float height { get; init; } = 100;
    public string imageURL { get; private set; } = "";
    public required Button claimButton { get; init; }
    public required IReadOnlyList<UIImageEffect> effects { get; init; }
    public RectNode? rectTransform { get; private set; }
    public RectNode? heartParent { get; private set; }
    public string sendEnergyNotificationKey { get; init; } = "sendEnergyNotification";

    public int EnergyCount => facebookData?.life ?? 0;

    private FacebookRecivePanel? Panel => scriptHandler?.UIHandler.FacebookRecivePanel;

    public void Init(ScriptHandler root, FacebookData record, RectNode heartParent)
    {
        (scriptHandler, facebookData, this.heartParent) = (root, record, heartParent);
        heartParticle = Panel?.hearts;
        rectTransform = (RectNode)Node;
        imageURL = LoadWebImage.Address(record.facebookID, width, height);
        webImage.OnInitialise(imageURL, width, height);
        nameTextElement.Text =
            $"{record.facebookName.ToUpperInvariant()} {Localization.Translate(sendEnergyNotificationKey)}";
        lifeTextElement.Text = $"x{record.life}";
    }

    public bool IsAvailable(string id) => facebookData?.facebookID == id;

    /// <summary>
    /// Takes as many of the friend's lives as fit. The count of lives claimed grows by all that the gift still offers,
    /// taken or not, and the row goes after <paramref name="delay"/> once none are left.
    /// </summary>
    public void OnReceiveButtonClick(float delay)
    {
        var lives = EnergyManager.instance;
        if (facebookData is not { } gift || scriptHandler is not { } root || lives is null) return;
        if (lives.ClaimEnergyCount < 1) return;

        root.TotalLife += gift.life;
        var taken = 0;
        for (var offered = gift.life; taken < offered && lives.ClaimEnergyCount >= 1; taken++) lives.AddEnergy();
        gift.life -= taken;
        root.FacebookStorageLife.ClearCache(gift);
        lifeTextElement.Text = $"x{gift.life}";
        if (gift.life > 0) return;

        claimButton.Interactable = false;
        effects.Show(unavailable: true);
        Remove(delay);
    }

    /// <summary>Sends the hearts that will fit on their way, or says that the lives are full.</summary>
    public void EnableParticle()
    {
        var lives = EnergyManager.instance;
        if (lives is not null && lives.ClaimEnergyCount <= 0)
        {
            Panel?.EnableEnergyBar();
            return;
        }
        GameConstants.heartCounter = Math.Min(EnergyCount, lives?.ClaimEnergyCount ?? EnergyCount);
        GameConstants.rewardType = ERewardType.Heart;
        if (heartParticle is null || heartParent is null) return;
        heartParticle.Node.Position = Node.Position;
        heartParticle.SetEndPosition(heartParent);
        heartParticle.OnInitialise(GameConstants.heartCounter, 0);
    }

    public void Remove(float delay)
    {
        Panel?.OnSelection();
        Panel?.RemoveSelected(this);
        GlobalRemove();
        canvasGroup.TweenOpacity(FadedOpacity, FadeSeconds).After(delay).OnComplete(Node.Destroy);
    }

    public void GlobalRemove() => (scriptHandler, facebookData) = (null, null);
}
