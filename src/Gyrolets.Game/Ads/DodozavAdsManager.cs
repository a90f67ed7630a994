/*
 * Listens for ad requests on the event bus and answers each by building a list of offers, best
 * first, and showing the first that is ready. Offers come from two networks: admobManager's own
 * methods and the mediation service. The counts from AdsCountManager decide which network goes
 * first and when only a skippable ad will do. Both networks' adapters report a finished rewarded
 * ad as REWARDED_AD_SEEN, which comes back here to be paid.
 */
namespace Dodozav.Ads;

/// <summary>
/// The ad policy: turns each request on the bus into at most one ad, and pays a match's coins again for a rewarded one.
/// </summary>
public sealed class DodozavAdsManager : BusListener
{
    /// <summary>Every so many interstitial requests may only be met by a skippable ad.</summary>
    private const int SkippableEvery = 3;

    public static DodozavAdsManager? Instance;

    public required AdmobManager admobManager;

    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        (EventID.SHOW_SKIPPABLE_INTERSTITIAL, _ => Callback_SHOW_SKIPPABLE_INTERSTITIAL()),
        (EventID.SHOW_HIGHeCPM_SKIPPABLE_ONLY, _ => Callback_SHOWHIGHeCPM_SKIPPABLE_ONLY()),
        (EventID.SHOW_INTERSTITIAL, _ => Callback_SHOW_INTERSTITIAL()),
        (EventID.SHOW_REWARDED, _ => Callback_SHOW_REWARDED()),
        (EventID.REWARDED_AD_SEEN, _ => Callback_REWARDED_AD_SEEN()),
    ];

    /// <summary>
    /// Keeps an earlier instance that still exists, so a later one does not take its place.
    /// </summary>
    protected override void Start() => Instance = Instance.IfExists() ?? this;

    /// <summary>
    /// Readiness is worked out when the offer is built, so an offer serves one request and is not
    /// to be kept. With the remote switch off it is not ready, whatever the service has loaded.
    /// </summary>
    private static Offer Mediated(string unitId) => new(
        RemoteConfigManager.enableApplovinAds && Services.AdMediation.IsReady(unitId),
        () => Services.AdMediation.Show(unitId));

    /// <summary>
    /// Changes only the order, so the other network still gets its chance: count 5 tries whenOdd
    /// first, count 6 whenEven.
    /// </summary>
    private static Offer[] InTurn(int count, Offer whenOdd, Offer whenEven) =>
        count % 2 == 1 ? [whenOdd, whenEven] : [whenEven, whenOdd];

    private static void ShowFirstReady(Offer[] offers) => Array.Find(offers, offer => offer.IsReady)?.Show();

    private void Callback_SHOW_SKIPPABLE_INTERSTITIAL() => admobManager.ShowSkippableInterstitial();

    private void Callback_SHOWHIGHeCPM_SKIPPABLE_ONLY() => admobManager.ShowHigheCPMSkippable();

    private void Callback_SHOW_INTERSTITIAL()
    {
        // Counted before any ad is looked for, so a request that shows nothing still moves the
        // turn on.
        int count = AdsCountManager.CountInterstitial();
        // Counts 3, 6 and 9 leave only the skippable offer, marked ready because
        // ShowSkippableInterstitial checks for itself. Counts 1 and 5 try the mediated ad first, 2
        // and 4 admobManager's.
        Offer[] ordinary = count % SkippableEvery == 0
            ? [new(IsReady: true, admobManager.ShowSkippableInterstitial)]
            : InTurn(
                count,
                Mediated(DefaultValues.APPLOVIN_INTERSTITIAL_ANDROID),
                new(admobManager.IsInterstitial_Available(), admobManager.ShowInterstitial));
        // The four offers listed first are tried at every count; the ordinary ones are reached
        // only when none of those is ready.
        ShowFirstReady(
        [
            Mediated(DefaultValues.APPLOVIN_HIGHeCPM_INTERSTITIAL_ANDROID),
            new(admobManager.IsSuperHigheCPMInterstitial_Available(), admobManager.ShowSuperHigheCPMInterstitial),
            new(admobManager.IsHigheCPMInterstitial_Available(), admobManager.ShowHigheCPMInterstitial),
            new(admobManager.IsSkippableHigheCPM_Available(), admobManager.ShowHigheCPMSkippable),
            .. ordinary,
        ]);
    }

    private void Callback_SHOW_REWARDED() => ShowFirstReady(InTurn(
        AdsCountManager.CountRewarded(),
        Mediated(DefaultValues.APPLOVIN_REWARDED_ANDROID),
        new(admobManager.IsRewardedAdAvailable(), admobManager.ShowRewardedAd)));

    private void Callback_REWARDED_AD_SEEN()
    {
        // While the flag is set, a further reward event adds nothing.
        if (DefaultValues.DOUBLE_COINS_ADS_OPENED)
        {
            return;
        }

        DefaultValues.DOUBLE_COINS_ADS_OPENED = true;
        FirebaseSaveLoad.myCoins += FirebaseSaveLoad.myCoinsAfterMatch;
        Log.LogDebug("After REWARDED Ads seen");
        Log.LogDebug("FirebaseSaveLoad.myCoins: {Coins}", FirebaseSaveLoad.myCoins);
        // Takes the new total and not the gain: 500 coins and 40 from the match pass 540.
        FirebaseSaveLoad.IncreaseCoinsAfterRewarded(FirebaseSaveLoad.myCoins);
        AllEventsHandler.TriggerEvent(EventID.DOUBLE_COIN_ANIM);
    }

    private sealed record Offer(bool IsReady, Action Show);
}
