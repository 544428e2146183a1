/*
 * Networks are built from the stored settings at start, updated at intervals, and asked for an
 * advertisement when a caller or a page tagged ADS wants one. ShowAds stores the reward, picks
 * among the networks that are ready for the type, and starts Show, which checks again and applies
 * the limits on regular advertisements. The completion callback handed to the network is
 * GiveReward, which pays the stored reward.
 */
namespace Mirvale.Services;

/// <summary>The kit's advertising hub: shows an advertisement from any integration that has one ready.</summary>
public sealed class Advertising : SingletonAssistant<Advertising>
{
    private const float SecondsBetweenUpdates = 2;

    /// <summary>
    /// Belongs to the latest ShowAds call, which replaces it even with null; GiveReward empties it.
    /// </summary>
    private Action? reward;

    /// <summary>The least number of minutes between two regular advertisements.</summary>
    public int adDelay { get; init; } = 3;

    /// <summary>Regular advertisements wait until this level has been won.</summary>
    public int adFreeLevels { get; init; } = 5;

    public List<IAdIntegration> integrations { get; } = [];
    public IReadOnlyList<IntegrationParameters> parameters { get; init; } = [];

    /// <summary>
    /// Built on first use, because adDelay is set only after field initializers have run. Minutes
    /// become seconds, so 3 gives 180.
    /// </summary>
    private DelayedAccess timeAccess => field ??= new DelayedAccess(adDelay * 60);
    private DelayedAccess adsUpdate => field ??= new DelayedAccess(SecondsBetweenUpdates);

    public int CountOfReadyAds(AdType type) => Ready(type).Count();

    /// <summary>A rewarded advertisement when there is a reward, otherwise a regular one.</summary>
    /// <param name="force">Shows a regular advertisement even when it is not due.</param>
    public void ShowAds(Action? reward = null, bool force = false)
    {
        this.reward = reward;
        var type = reward is null ? AdType.Regular : AdType.Rewarded;
        if (Ready(type).ToList() is not [_, ..] ready) return;
        var network = Rng.Looks.Pick(ready)!;
        DebugPanel.Log("Ad Request", "Ads", $"{network.GetName()}: {type}");
        StartRoutine(Show(network, type, force));
    }

    protected override void OnStart()
    {
        timeAccess.ResetTimer();
        integrations.AddRange(IntegrationParameters.CreateAll<IAdIntegration>(IAdIntegration.allTypes, parameters));
        foreach (var integration in integrations) integration.Initialize();
        UIAssistant.onShowPage.AddListener(OnShowPage);
        DebugPanel.AddDelegate("Show Video Ads", () => ShowAds(force: true));
    }

    protected override void OnUpdate()
    {
        // The count comes first, so without integrations the timer is not asked.
        if (integrations.Count == 0 || !adsUpdate.GetAccess()) return;
        foreach (var integration in integrations) integration.OnUpdate();
        if (Device.IsDevMode) ShowReadiness();
    }

    private void ShowReadiness()
    {
        foreach (var integration in integrations.Where(integration => integration.active))
        {
            foreach (var type in new[] { AdType.Regular, AdType.Rewarded }.Where(type => integration.typeMask.HasFlag(type)))
                DebugPanel.Log($"{integration.GetName()} {type}", "Ads", integration.IsReady(type));
        }
    }

    protected override void OnDestroy() => UIAssistant.onShowPage.RemoveListener(OnShowPage);

    private IEnumerable<IAdIntegration> Ready(AdType type) =>
        integrations.Where(network => network.active && network.typeMask.HasFlag(type) && network.IsReady(type));

    private void OnShowPage(UIAssistant.Page page)
    {
        if (page.HasTag("ADS")) ShowAds();
    }

    private Routine Show(IAdIntegration network, AdType type, bool force)
    {
        if (CPanel.uiAnimation > 0) yield return Wait.NextFrame;
        // Readiness is asked again because a frame may have passed since the pick. Forced and
        // rewarded advertisements skip IsRegularDue, so neither the level nor the timer holds them
        // back.
        if (!network.IsReady(type) || !(force || type == AdType.Rewarded || IsRegularDue())) yield break;

        timeAccess.ResetTimer();
        network.Show(type, GiveReward);
    }

    private bool IsRegularDue() => CurrentUser.main.GetScore(adFreeLevels) > 0 && timeAccess.GetAccess();

    /// <summary>
    /// The field is emptied before the call, so a reward that itself calls ShowAds does not lose
    /// the new one it stores. A completion with no stored reward does nothing.
    /// </summary>
    private void GiveReward()
    {
        var earned = reward;
        reward = null;
        earned?.Invoke();
    }
}
