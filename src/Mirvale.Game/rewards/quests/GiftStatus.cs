using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Rewards;

/// <summary>
/// The gift box of one reward tier on the quests screen: closed, opened once claimed, or carrying its gift into the
/// reward panel while that opens.
/// </summary>
public sealed class GiftStatus : Component
{
    public const string Jump = "giftJump";

    private const float JumpSeconds = 1.5f;
    private const float MoveSeconds = 0.5f;
    private const float RaysSeconds = 0.3f;
    private const float BlastDelay = 0.4f;
    private const float BlastSeconds = 0.4f;
    private const float OpenSoundDelay = 1.7f;
    private const float RewardSoundDelay = 0.5f;

    private Node? _home;
    private Vector2 _homePlace;

    /// <summary>The closed box.</summary>
    public required Image myImage { get; init; }

    public bool isUnlocked { get; set; }
    public required Node unlockedObj { get; init; }

    /// <summary>The gift that jumps and then flies; its first child plays the jump and holds the opened gift.</summary>
    public required RectNode giftAnimator { get; init; }

    public Button? detailsButton { get; init; }
    public required Node rays { get; init; }

    /// <summary>Where in the reward panel the gift comes to rest.</summary>
    public float movePosY { get; init; } = -100;

    /// <summary>The gift's size in the reward panel, against its size on the box.</summary>
    public float panelScale { get; init; } = 4;

    private RectNode Jumper => (RectNode)giftAnimator.Children[0];

    public void UpdateState()
    {
        myImage.Enabled = !isUnlocked;
        unlockedObj.Active = isUnlocked;
        detailsButton?.Interactable = !isUnlocked;
    }

    public void UnlockSequence()
    {
        StartRoutine(Unlock());
        StartRoutine(Sounds());
    }

    public void HideGiftAnimator() => giftAnimator.Active = false;

    /// <summary>The gift has arrived in the panel, and opens.</summary>
    public void MyCallback()
    {
        giftAnimator.LocalPosition = new Vector2(0, movePosY);
        Jumper.LocalScale = Vector2.One;
        Jumper.Require<Animator>().Enabled = false;
        Jumper.Require<Image>().Enabled = false;
        Jumper.Children[0].Active = true;
    }

    protected override void OnCreate() => (_home, _homePlace) = (giftAnimator.Parent, giftAnimator.LocalPosition);

    protected override void OnUpdate()
    {
        if (Input.DevKeyPressed(Key.N)) UnlockSequence();
    }

    private Routine Unlock()
    {
        var screen = QuestUI.instance;
        screen?.showingUnlockAnimation = true;
        rays.Active = true;
        unlockedObj.Active = false;
        screen?.giftsBlast.Active = false;
        myImage.Enabled = false;
        ComeHome();
        giftAnimator.Active = true;
        Jumper.Require<Animator>().Play(Jump);
        yield return Wait.Seconds(JumpSeconds);

        if (screen is not null)
        {
            giftAnimator.SetParent(screen.rewardGiftSpot, keepWorldPlacement: true);
            screen.rewardPanel.Active = true;
            giftAnimator.TweenScale(panelScale, MoveSeconds).Eased(Ease.OutQuad);
            giftAnimator.TweenLocalPosition(new Vector2(0, movePosY), MoveSeconds).Eased(Ease.OutQuad)
                .OnComplete(MyCallback);
        }
        yield return Wait.Seconds(RaysSeconds);

        rays.Active = false;
        yield return Wait.Seconds(BlastDelay);
        screen?.giftsBlast.Active = true;
        yield return Wait.Seconds(BlastSeconds);
        screen?.showingUnlockAnimation = false;
    }

    private static Routine Sounds()
    {
        yield return Wait.Seconds(OpenSoundDelay);
        AudioManager.instance?.PlayOneShot(AllSounds.DailyBonusClickBox);
        yield return Wait.Seconds(RewardSoundDelay);
        AudioManager.instance?.PlayOneShot(AllSounds.DailyBonusRewardOut);
    }

    // A gift that has flown before starts again from its box, closed.
    private void ComeHome()
    {
        if (giftAnimator.Parent != _home) giftAnimator.SetParent(_home);
        giftAnimator.LocalPosition = _homePlace;
        giftAnimator.LocalScale = Vector2.One;
        Jumper.Require<Animator>().Enabled = true;
        Jumper.Require<Image>().Enabled = true;
        Jumper.Children[0].Active = false;
    }
}
