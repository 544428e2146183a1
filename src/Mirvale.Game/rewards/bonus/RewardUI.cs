/*
 * Runs the chest from its arrival to the flight of its prizes. Arrive plays the entrance and then
 * lets TapToOpenChest through, which calls GetReward half a second later; Reveal pays the prizes,
 * shows their cards and marks the room as claimed. DoubleRewardOnWatchAd pays the list in _prizes
 * once more, and ExitRewards closes the scene. Unlimited lives are held as a debt of minutes until
 * the player collects or the focus changes, while the other kinds are granted at once.
 */
using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Rewards;

/// <summary>
/// The chest of a furnished room. Its reward and the room's claim on it are stored in one frame, so a game that is
/// cut off either offers the chest again or has all that was in it.
/// </summary>
public sealed partial class RewardUI : Component
{
    public const string ChestMove = "chestMove", ChestOpen = "chestOpen";

    private const int ChestGems = 60;
    private const int ChestMinutes = 30;
    private const float HalfArrival = 0.3f;
    private const float OpeningSeconds = 0.5f;
    private const int FlyingGems = 10;

    /// <summary>What has come out of the chest.</summary>
    private readonly List<Prize> _prizes = [];

    private bool chestMoveAnimationActive = true;

    /// <summary>A video was asked for and has not come back.</summary>
    private bool doubleRewar;

    public static RewardUI? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<RewardUI?> s_instance = new();

    public required Node chest { get; init; }
    public required Animator chestAnimator { get; init; }
    public required Node tapToOpen { get; init; }
    public required Button openChestButton { get; init; }
    public required Node toHide { get; init; }
    public required Node card { get; init; }
    public required Node particles { get; init; }
    public required Node Rays { get; init; }

    /// <summary>One for each kind that the chest can hold.</summary>
    public required IReadOnlyDictionary<ERewardType, RewardPanel> Panels { get; init; }

    public required Node collectButton { get; init; }
    public required Node x2RewardButton { get; init; }
    public required Node noAdAvailablePopup { get; init; }

    public void TapToOpenChest()
    {
        if (chestMoveAnimationActive) return;
        // The button goes at once, since chestMoveAnimationActive stays false from here on and
        // would let a second tap schedule another GetReward.
        tapToOpen.Active = toHide.Active = openChestButton.Node.Active = false;
        chestAnimator.Play(ChestOpen);
        CallAfter(OpeningSeconds, GetReward);
        Play(AllSounds.DailyBonusClickBox);
        GameConstants.RewardOpened++;
    }

    public void GetReward()
    {
        // Index 0 is the tornado in DrawnKinds, so a DrawBooster that follows this chest gives
        // something else.
        GameConstants.LastBoosterValue = 0;
        Reveal(new(ERewardType.InfiniteHeart, ChestMinutes), new(ERewardType.Fish, ChestGems));
    }

    public void ExitRewards()
    {
        Play(AllSounds.MEOWBUY);
        EnergyManager.instance?.GrantOwedUnlimitedLives();
        UIManagerMirvale.instance?.UpdateCoinsAndGemsBalance();
        WorldController.instance?.currentRoom.PopulateTaskList();
        Scenes.Unload(SceneNames.Reward);
        if (!GameConstants.GameRated) Scenes.LoadOnTop(SceneNames.RateApp);
        if (Scenes.Find<UIParticleEffectHandler>() is { } flights) FlyPrizes(flights);
    }

    public void DoubleReward()
    {
        EventsHelper.LogAdPlacement("doubleReward", "rewarded", "DoubleReward");
        noAdAvailablePopup.Active = false;
        if (AdsManager.instance is { } ads && ads.CheckIfRewardedAdIsLoaded())
        {
            // Set before the video opens, so that a focus change it causes does not start the owed
            // lives in OnFocusChanged.
            doubleRewar = true;
            ads.showRewardedAdVideo();
        }
        else ShowNoAdPanel();
    }

    public void DoubleRewardOnWatchAd()
    {
        // The button doubles as the guard: it is hidden on the first call, so a repeated one pays
        // nothing.
        if (!x2RewardButton.Active) return;
        x2RewardButton.Active = noAdAvailablePopup.Active = doubleRewar = false;
        foreach (var (kind, amount) in _prizes)
        {
            Give(kind, amount);
            if (IsBooster(kind)) Report(AllQuests.EARN_MAGIC_BOOSTERS, amount);
            // Give has added the same amount again, so the card shows the sum: 60 gems become 120,
            // and 30 minutes become 60, which RewardPanel words as one hour.
            Panels[kind].Show(amount * 2);
        }
        particles.Active = false;
        particles.Active = true;
        Play(AllSounds.DailyBonusRewardOut);
    }

    public void ShowNoAdPanel() => noAdAvailablePopup.Active = true;

    public void ChestActive() => chest.Active = false;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => StartRoutine(Arrive());

    // The lives wait for the collect button so that none of their time is spent here, unless the player walks away.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!doubleRewar) EnergyManager.instance?.GrantOwedUnlimitedLives();
    }

    /// <summary>
    /// Whatever is neither gems nor lives counts as a booster, so a kind added to ERewardType is
    /// taken for one until it is excluded here.
    /// </summary>
    private static bool IsBooster(ERewardType kind) => kind is not (ERewardType.Fish or ERewardType.InfiniteHeart);

    private static void Give(ERewardType kind, int amount)
    {
        // Minutes only pile up here; GrantOwedUnlimitedLives is what hands them out later.
        if (kind == ERewardType.InfiniteHeart) EnergyManager.OwedUnlimitedMinutes += amount;
        else kind.Grant(amount);
        // Counted here so that a doubled chest adds its gems to the quest twice;
        // EARN_INFINITE_LIVES is reported in Reveal and counts once.
        if (kind == ERewardType.Fish) Report(AllQuests.EARN_GEMS, amount);
    }

    private static void Report(AllQuests quest, int amount) => QuestManager.instance?.AddProgressForTask(quest, amount);

    private static void Play(AllSounds sound) => AudioManager.instance?.PlayOneShot(sound);

    private Routine Arrive()
    {
        UIManagerMirvale.instance?.RewardUIBoxImage(false);
        CatAgent.instance?.HideDialogForcefull();
        Loading.Dismiss();
        chestAnimator.Play(ChestMove);
        yield return Wait.Seconds(HalfArrival);
        Play(AllSounds.TRUMPET);
        yield return Wait.Seconds(HalfArrival);
        // Only after both waits, 0.6 seconds in all, does a tap open the chest.
        chestMoveAnimationActive = false;
        tapToOpen.Active = true;
    }

    private void Reveal(params Prize[] prizes)
    {
        card.Active = Rays.Active = particles.Active = collectButton.Active = x2RewardButton.Active = true;
        _prizes.AddRange(prizes);
        foreach (var (kind, amount) in prizes)
        {
            Give(kind, amount);
            if (kind == ERewardType.InfiniteHeart) Report(AllQuests.EARN_INFINITE_LIVES, 1);
            Panels[kind].Show(amount);
        }
        Play(AllSounds.DailyBonusRewardOut);
        // Keep this in the same call as the payments, with no wait between, or a game cut off
        // there could offer a chest that has already paid.
        WorldController.instance?.currentRoom.rewardClaimed = 1;
    }

    // These flights are only for show: the shared reward slots stay empty, so their ends grant nothing a second time.
    private void FlyPrizes(UIParticleEffectHandler flights)
    {
        GameConstants.rewardType = ERewardType.None;
        flights.ShowPendingWins();
        foreach (var (kind, _) in _prizes)
        {
            // Ten icons stand for gems whatever the amount; each other kind sends one, 0.7 seconds
            // later.
            if (kind == ERewardType.Fish) flights.ShowParticle(kind, FlyingGems, startDelay: 0);
            else flights.ShowParticle(kind, count: 1, startDelay: 0.7f);
        }
    }

    private readonly record struct Prize(ERewardType Kind, int Amount);
}
