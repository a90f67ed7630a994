/*
 * Looks up service addresses, links and ad unit ids in the loaded settings. Each property reads
 * Services.Settings anew on every access and keeps no copy here. The ad properties all go through
 * AdUnit, which uses the property's own name as the lookup key.
 */
using System.Runtime.CompilerServices;

namespace Dodozav.Foundation;

// The values that differ between deployments. They come from the settings file.
public static partial class DefaultValues
{
    public static string DATE_TIME_SERVER_URL => Services.Settings.Endpoints.Time;

    public static string DODOZAV_PRIVACY_POLICY_URL => Services.Settings.Links.PrivacyPolicy;

    /// <summary>
    /// The name of each property from here on is also its key in the settings, exact spelling
    /// included. Renaming one changes what is looked up, so the settings must change with it.
    /// </summary>
    public static string ADMOB_SUPERHIGHeCPM_ANDROID => AdUnit();
    public static string ADMOB_SUPERHIGHeCPM_IOS => AdUnit();
    public static string ADMOB_HIGHeCPM_INTERSTITIAL_ANDROID => AdUnit();
    public static string ADMOB_HIGHeCPM_INTERSTITIAL_IOS => AdUnit();
    public static string ADMOB_INTERSTITIAL_ANDROID => AdUnit();
    public static string ADMOB_INTERSTITIAL_IOS => AdUnit();
    public static string ADMOB_REWARDED_ANDROID => AdUnit();
    public static string ADMOB_REWARDED_IOS => AdUnit();
    public static string ADMOB_SKIP_INTERSTITAL_ANDROID => AdUnit();
    public static string ADMOB_SKIP_INTERSTITIAL_IOS => AdUnit();
    public static string ADMOB_HIGHeCPM_SKIP_INTERSTITIAL_ANDROID => AdUnit();
    public static string ADMOB_HIGHeCPM_SKIP_INTERSTITIAL_IOS => AdUnit();
    public static string APPLOVIN_HIGHeCPM_INTERSTITIAL_ANDROID => AdUnit();
    public static string APPLOVIN_HIGHeCPM_INTERSTITIAL_IOS => AdUnit();
    public static string APPLOVIN_INTERSTITIAL_ANDROID => AdUnit();
    public static string APPLOVIN_INTERSTITIAL_IOS => AdUnit();
    public static string APPLOVIN_REWARDED_ANDROID => AdUnit();
    public static string APPLOVIN_REWARDED_IOS => AdUnit();
    public static string APPLOVIN_BANNER_ANDROID => AdUnit();
    public static string APPLOVIN_BANNER_IOS => AdUnit();
    public static string APPLOVIN_MREC_ANDROID => AdUnit();
    public static string APPLOVIN_MREC_IOS => AdUnit();

    /// <summary>
    /// The compiler fills in role with the calling member's name: reading ADMOB_REWARDED_IOS asks
    /// for UnitId("ADMOB_REWARDED_IOS"). Call it without an argument and directly from the
    /// property, as a helper in between would pass its own name.
    /// </summary>
    private static string AdUnit([CallerMemberName] string role = "") => Services.Settings.Ads.UnitId(role);
}
