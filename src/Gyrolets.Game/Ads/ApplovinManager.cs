/*
 * Starts the mediation service with the player's account and then reacts to its events, which
 * arrive for all units through one handler. SetUp initialises, subscribes and loads, in that
 * order; OnEvent finds the unit by its id and passes it to OnUnitEvent, which reloads after a
 * close and retries after a failure. The banner and the rectangle are not among those units and
 * are shown as soon as they load. Showing the others is left to DodozavAdsManager, which goes to
 * the service directly.
 */
using Gyrolets.Platform;

namespace Dodozav.Ads;

/// <summary>
/// The mediation network's adapter: sets it up and keeps its units loaded for the rest of the run. The policy shows them.
/// </summary>
public sealed class ApplovinManager : Component
{
    /// <summary>
    /// Sent in place of an account id while no sign-in has started in this run or no account is
    /// current.
    /// </summary>
    private const string NoAccount = "GUEST_USER";

    private readonly Unit normal = new(
        DefaultValues.APPLOVIN_INTERSTITIAL_ANDROID, AdKind.Interstitial, AnalyticsID.ads_applovin_interstitial_opened);

    private readonly Unit high = new(
        DefaultValues.APPLOVIN_HIGHeCPM_INTERSTITIAL_ANDROID,
        AdKind.Interstitial,
        AnalyticsID.ads_applovin_HIGHeCPM_interstitial_opened);

    private readonly Unit rewarded = new(
        DefaultValues.APPLOVIN_REWARDED_ANDROID, AdKind.Rewarded, AnalyticsID.ads_applovin_rewarded_ad_opened);

    private static IAdMediation Mediation => Services.AdMediation;

    public void LoadNormalInterstitial() => normal.LoadUnlessReady();

    public void LoadHigheCPMInterstitial() => high.LoadUnlessReady();

    public void LoadRewardedAd() => Mediation.Load(rewarded.Id, rewarded.Kind);

    // For trying a unit out: these ask the network without looking first.
    public void tempShowHigheCPMInter() => Mediation.Show(high.Id);

    public void tempShowInterstitial() => Mediation.Show(normal.Id);

    public void tempShowRewarded() => Mediation.Show(rewarded.Id);

    /// <summary>
    /// Only requests the load; OnEvent shows the rectangle when it arrives.
    /// </summary>
    public void InitializeMRecAds() => Mediation.Load(DefaultValues.APPLOVIN_MREC_ANDROID, AdKind.Rectangle);

    public void InitializeBannerAds() => Mediation.Load(DefaultValues.APPLOVIN_BANNER_ANDROID, AdKind.Banner);

    protected override void OnCreate() => Node.SurviveSceneChanges();

    protected override void Start() => Run(SetUp());

    /// <summary>
    /// The service is shared, so a handler left on it would still be called after this component is
    /// disabled.
    /// </summary>
    protected override void OnDisable() => Mediation.Happened -= OnEvent;

    private async Task SetUp()
    {
        string? account = SignInScript.IS_GUEST_USER ? null : Services.Accounts.Current?.Id;
        await Mediation.Initialize(Services.Settings.Ads.MediationKey, account ?? NoAccount);
        // After Initialize and before the loads, so that the outcome of the first requests reaches
        // OnEvent.
        Mediation.Happened += OnEvent;
        LoadNormalInterstitial();
        LoadHigheCPMInterstitial();
        LoadRewardedAd();
    }

    private void OnEvent(string unitId, AdEvent what)
    {
        // Finds nothing for an id outside the three units, which leads on to the banner and
        // rectangle check.
        if (Array.Find([normal, high, rewarded], each => each.Id == unitId) is { } unit)
        {
            OnUnitEvent(unit, what);
        }
        else if (what == AdEvent.Loaded
            && (unitId == DefaultValues.APPLOVIN_MREC_ANDROID || unitId == DefaultValues.APPLOVIN_BANNER_ANDROID))
        {
            Mediation.Show(unitId);
        }
    }

    private void OnUnitEvent(Unit unit, AdEvent what)
    {
        switch (what)
        {
            case AdEvent.Opened:
                AnalyticsUtils.Send(unit.Opened);
                break;
            case AdEvent.Loaded:
                unit.Retry.Reset();
                AdFailures.Ended(unit.Id);
                break;
            case AdEvent.Rewarded:
                AllEventsHandler.TriggerEvent(EventID.REWARDED_AD_SEEN);
                AnalyticsUtils.Send(AnalyticsID.ads_applovin_rewarded_reward_given);
                break;
            // Closed reloads any of the three units at once, but OpenFailed does so here for the
            // rewarded one alone; an interstitial that fails to open reaches the last case and
            // waits first.
            case AdEvent.Closed:
            case AdEvent.OpenFailed when unit == rewarded:
                Mediation.Load(unit.Id, unit.Kind);
                break;
            case AdEvent.LoadFailed when unit == rewarded:
                After(unit.Retry.NextWait(), LoadRewardedAd);
                break;
            // Only interstitials get this far, as the cases above have taken the rewarded unit.
            // Both kinds of failure lengthen the same wait.
            case AdEvent.LoadFailed or AdEvent.OpenFailed:
                if (AdFailures.Begins(unit.Id))
                {
                    Log.LogDebug(
                        "{Unit} Interstitial failed to load with error code: {Code}", unit == high ? "HigheCPM" : "Normal", what);
                }

                After(unit.Retry.NextWait(), unit.LoadUnlessReady);
                break;
        }
    }

    private sealed record Unit(string Id, AdKind Kind, AnalyticsID Opened)
    {
        public AdRetry Retry { get; } = new(Kind);

        public void LoadUnlessReady()
        {
            // The unit may have become ready during a retry's wait, and is then not requested
            // again.
            if (!Mediation.IsReady(Id))
            {
                Mediation.Load(Id, Kind);
            }
        }
    }
}
