/*
 * Creates the network's ads with the component, loads them in Start and answers their events so
 * that each is loaded again after it fails or closes. Begin hooks an interstitial's events and
 * loads it; on Closed the used ad is replaced and goes through Begin again, while the one rewarded
 * ad object is reloaded in place. Failed loads wait by AdRetry before the next try. ShowIfLoaded
 * makes the ordinary Show methods do nothing when their ad is not ready, and a reward is passed on
 * over the event bus.
 */
using Gyrolets.Platform;

namespace Dodozav.Ads;

/// <summary>
/// The first ad network's adapter: keeps five interstitials and a rewarded ad loaded for as long as its scene lasts.
/// </summary>
public sealed class AdmobManager : Component
{
    private const float ReloadAfterReward = 5;

    /// <summary>
    /// Called when the rewarded ad closes, whether or not a reward was earned, but for the first
    /// close only.
    /// </summary>
    public Action? RewardedAdClosed;

    private readonly Interstitial normal = new(
        DefaultValues.ADMOB_INTERSTITIAL_ANDROID,
        AnalyticsID.ads_admob_interstitial_opened,
        "Normal Admob Interstitial Loaded",
        "Normal Admob Interstitial failed to load");

    private readonly Interstitial high = new(
        DefaultValues.ADMOB_HIGHeCPM_INTERSTITIAL_ANDROID,
        AnalyticsID.ads_admob_HIGHeCPM_interstitial_opened,
        "HigheCPM Admob Interstitial Loaded",
        "HigheCPM Admob Interstitial failed to load");

    private readonly Interstitial superHigh = new(
        DefaultValues.ADMOB_SUPERHIGHeCPM_ANDROID,
        AnalyticsID.ads_admob__SuperHIGHeCPM_interstitial_opened,
        "SuperHigheCPM Admob Interstitial Loaded",
        "SuperHigheCPM Admob Interstitial failed to load");

    private readonly Interstitial skippable = new(
        DefaultValues.ADMOB_SKIP_INTERSTITAL_ANDROID,
        AnalyticsID.ads_admob_skip_interstitial_ad_opened,
        "SkipInterstitial Admob Interstitial Loaded",
        "SkipInterstitial Admob Interstitial failed to load with error code");

    private readonly Interstitial highSkippable = new(
        DefaultValues.ADMOB_HIGHeCPM_SKIP_INTERSTITIAL_ANDROID,
        AnalyticsID.ads_admob_HigheCPM_skip_interstitial_opened,
        "HIGHeCPM Admob Interstitial Loaded",
        "HIGHeCPM_Skippable Admob Interstitial failed to load");

    /// <summary>
    /// Stays the same object through every showing, unlike the interstitials' ads, so the one
    /// subscription in Start is enough.
    /// </summary>
    private readonly IAd rewardedAd = Services.Ads.Create(DefaultValues.ADMOB_REWARDED_ANDROID, AdKind.Rewarded);
    private readonly AdRetry rewardedRetry = new(AdKind.Rewarded);
    /// <summary>
    /// Not cleared again, so the close is reported at most once for each component.
    /// </summary>
    private bool closeWasReported;

    /// <summary>
    /// A new array at each read, but of the same five objects, so Start and OnDisable work on the
    /// same entries.
    /// </summary>
    private Interstitial[] Interstitials => [normal, high, superHigh, skippable, highSkippable];

    public bool IsInterstitial_Available() => normal.Ad.IsLoaded;

    public bool IsHigheCPMInterstitial_Available() => high.Ad.IsLoaded;

    public bool IsSuperHigheCPMInterstitial_Available() => superHigh.Ad.IsLoaded;

    public bool IsSkippableHigheCPM_Available() => highSkippable.Ad.IsLoaded;

    public bool IsRewardedAdAvailable() => rewardedAd.IsLoaded;

    public void ShowInterstitial() => ShowIfLoaded(normal.Ad);

    public void ShowHigheCPMInterstitial() => ShowIfLoaded(high.Ad);

    public void ShowSuperHigheCPMInterstitial() => ShowIfLoaded(superHigh.Ad);

    public void ShowHigheCPMSkippable() => ShowIfLoaded(highSkippable.Ad);

    /// <summary>
    /// The high unit goes first and the plain one is the fallback; with neither loaded, nothing is
    /// shown.
    /// </summary>
    public void ShowSkippableInterstitial() => ShowIfLoaded(highSkippable.Ad.IsLoaded ? highSkippable.Ad : skippable.Ad);

    public void ShowRewardedAd()
    {
        Log.LogDebug("Rewarded Ads Button is Clicked");
        ShowIfLoaded(rewardedAd);
    }

    public void LoadNormalInterstitial() => normal.Load();

    public void LoadHigheCPMInterstitial() => high.Load();

    public void LoadSuperHigheCPMInterstitial() => superHigh.Load();

    public void LoadSkipInterstitial() => skippable.Load();

    public void LoadHigheCPMSkipInterstitial() => highSkippable.Load();

    /// <summary>
    /// Asks the network without looking at IsLoaded, which the interstitials' Load does check.
    /// </summary>
    public void LoadRewardedAd() => rewardedAd.Load();

    // For trying a unit out: these ask the network without looking first.
    public void TempshowSuperHigheCPM() => superHigh.Ad.Show();

    public void TempshowHigheCPMInter() => high.Ad.Show();

    public void TempshowNormalInter() => normal.Ad.Show();

    public void TempshowSkipInterstitial() => skippable.Ad.Show();

    public void TempHigheCPMSkip() => highSkippable.Ad.Show();

    public void TempShowRewarded() => rewardedAd.Show();

    protected override void Start()
    {
        Array.ForEach(Interstitials, Begin);
        // Hooked before the load, so that the outcome of the first request is not missed.
        rewardedAd.Happened += OnRewardedEvent;
        LoadRewardedAd();
    }

    protected override void OnDisable()
    {
        // Ad is read at this moment, so the current replacements are disposed; the ads before them
        // were disposed by Replace.
        Array.ForEach(Interstitials, interstitial => interstitial.Ad.Dispose());
        rewardedAd.Dispose();
    }

    private static void ShowIfLoaded(IAd ad)
    {
        if (ad.IsLoaded)
        {
            ad.Show();
        }
    }

    private void Begin(Interstitial interstitial)
    {
        // The lambda ties the event to its interstitial, since the event itself says only what
        // happened. The handler hangs on the ad object, so each replacement has to be hooked anew.
        interstitial.Ad.Happened += what => OnInterstitialEvent(interstitial, what);
        interstitial.Load();
    }

    private void OnInterstitialEvent(Interstitial interstitial, AdEvent what)
    {
        switch (what)
        {
            case AdEvent.Opened:
                AnalyticsUtils.Send(interstitial.Opened);
                break;
            case AdEvent.Loaded:
                interstitial.Retry.Reset();
                AdFailures.Ended(interstitial.UnitId);
                Log.LogDebug("{Text}", interstitial.LoadedText);
                break;
            case AdEvent.LoadFailed:
                // Only the log line is limited to the first failure; the retry below follows every
                // one.
                if (AdFailures.Begins(interstitial.UnitId))
                {
                    Log.LogDebug("{Text}", interstitial.FailedText);
                }

                // Load belongs to the interstitial and not to its present ad, so after the wait it
                // checks and loads whichever ad is current then. The waits go 2, 8, 32 seconds
                // until a load resets them.
                After(interstitial.Retry.NextWait(), interstitial.Load);
                break;
            case AdEvent.Closed:
                // The order matters: Begin hooks the ad it finds, so if it ran first it would hook
                // the used one and leave the replacement without a handler. Retry belongs to the
                // interstitial and carries over.
                interstitial.Replace();
                Begin(interstitial);
                break;
        }
    }

    private void OnRewardedEvent(AdEvent what)
    {
        switch (what)
        {
            case AdEvent.Opened:
                AnalyticsUtils.Send(AnalyticsID.ads_admob_rewarded_ad_opened);
                break;
            case AdEvent.Loaded:
                rewardedRetry.Reset();
                Log.LogDebug("HandleRewardedAdLoaded event received");
                break;
            case AdEvent.LoadFailed:
                // Waits 2 seconds after the first failure, 4 after the second and 64 from the
                // sixth on, until a load succeeds.
                After(rewardedRetry.NextWait(), LoadRewardedAd);
                break;
            case AdEvent.Rewarded:
                // DodozavAdsManager listens for this and adds the match's coins; nothing is paid
                // here.
                AllEventsHandler.TriggerEvent(EventID.REWARDED_AD_SEEN);
                AnalyticsUtils.Send(AnalyticsID.ads_admob_rewarded_reward_given);
                After(ReloadAfterReward, LoadRewardedAd);
                break;
            case AdEvent.Closed:
                ReportFirstClose();
                LoadRewardedAd();
                break;
        }
    }

    private void ReportFirstClose()
    {
        if (!closeWasReported)
        {
            closeWasReported = true;
            RewardedAdClosed?.Invoke();
            AnalyticsUtils.Send(AnalyticsID.ads_admob_rewarded_ad_closed);
        }
    }

    /// <summary>One kind of interstitial. Its ad is replaced after each showing.</summary>
    private sealed record Interstitial(string UnitId, AnalyticsID Opened, string LoadedText, string FailedText)
    {
        /// <summary>
        /// Changes at each Replace, so read it afresh and don't keep a reference across a showing.
        /// </summary>
        public IAd Ad { get; private set; } = Services.Ads.Create(UnitId, AdKind.Interstitial);

        public AdRetry Retry { get; } = new(AdKind.Interstitial);

        public void Load()
        {
            // A retry that comes late, or a further call from outside, leaves an ad that is
            // already loaded as it is.
            if (!Ad.IsLoaded)
            {
                Ad.Load();
            }
        }

        public void Replace()
        {
            Ad.Dispose();
            Ad = Services.Ads.Create(UnitId, AdKind.Interstitial);
        }
    }
}
