/*
 * Keeps running totals in static fields backed by preferences, so that DodozavAdsManager's turns
 * carry on from one run to the next. Start must load them before anything is counted: from a field
 * still at 0, Count would store 1 over the saved total.
 */
namespace Dodozav.Ads;

/// <summary>How many ads have been asked for on this device, all runs together. The policy alternates by them.</summary>
public sealed class AdsCountManager : Component
{
    public const string ShowInterstitial = "ShowInterstitial";
    public const string ShowSkippableInterstitial = "ShowSkippableInterstial";
    public const string ShowRewarded = "ShowRewarded";

    public static int interstitialCounter;
    public static int skippableInterstialCounter;
    public static int rewardedCounter;

    public static int CountInterstitial() => Count(ref interstitialCounter, ShowInterstitial);

    public static int CountRewarded() => Count(ref rewardedCounter, ShowRewarded);

    protected override void Start()
    {
        interstitialCounter = Services.Preferences.GetInt(ShowInterstitial);
        skippableInterstialCounter = Services.Preferences.GetInt(ShowSkippableInterstitial);
        rewardedCounter = Services.Preferences.GetInt(ShowRewarded);
    }

    private static int Count(ref int counter, string key)
    {
        // Stores first, then takes the field from the store: a counter at 6 saves 7, reads 7 back
        // and returns it.
        Services.Preferences.SetInt(key, counter + 1);
        return counter = Services.Preferences.GetInt(key);
    }
}
