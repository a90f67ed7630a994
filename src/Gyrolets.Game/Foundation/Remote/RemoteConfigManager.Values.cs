namespace Dodozav.Foundation;

// The operator's values. Each start value holds until a fresh answer arrives.
public sealed partial class RemoteConfigManager
{
    public const int NoFreeGyrolet = -1;

    public static bool isVoridevavoraUnlockedForAday;
    public static bool isSolkarUnlockedForAday;
    public static bool isShieldUnlockedForAday;
    public static bool isHealerUnlockedForAday;
    public static bool isVavuverEzadoUnlockedForAday;

    /// <summary>The live event's free Gyrolet, or <see cref="NoFreeGyrolet"/>.</summary>
    public static int gyroletIndexUnlockFreeWeekend = NoFreeGyrolet;

    /// <summary>The older event flag. Only the lobby's countdown fetches it.</summary>
    public static bool isEventActive;

    // When the live event ends, on the device's clock.
    public static int end_day;
    public static int end_hour;
    public static int end_minute;
    public static int end_sec;
    public static int end_month;

    /// <summary>The live event is announced and about to start.</summary>
    public static bool EVENT_GOING_ACTIVE;
    public static bool EVENT_CURRENTLY_ACTIVE;
    public static bool EVENT_ENDED;

    // CostVadLevel3 and CostOfShield do not start at their fallbacks.
    public static int CostVadLevel2 = 5000;
    public static int CostVadLevel3 = 8500;
    public static int CostSolkarLevel2 = 8000;
    public static int CostSolkarLevel3 = 12000;
    public static int CostHealerLevel2 = 8000;
    public static int CostHealerLevel3 = 13000;
    public static int CostShieldLevel2 = 7500;
    public static int CostShieldLevel3 = 12000;
    public static int CostUltimate2 = 7500;
    public static int CostUltimate3 = 13000;
    public static int CostVoridevavoraLevel2 = 8000;
    public static int CostVoridevavoraLevel3 = 13000;
    public static int CostOfVad = 20000;
    public static int CostOfSolkar = 25000;
    public static int CostOfZidaRevuziri = 30000;
    public static int CostOfShield = 20000;
    public static int CostOfVoridevavora = 50000;

    /// <summary>The player level that the live event and its free Gyrolet ask for.</summary>
    public static int Event_Minimum_Level = DefaultValues.event_minimum_level;

    /// <summary>The update prompt offers no "later".</summary>
    public static bool isUpdateMandatory;

    /// <summary>The version that the operators have published; null until a fresh answer.</summary>
    public static string? appVersionANDROID;
    public static string? appVersionIOS;

    /// <summary>The matches played before Battle asks for an interstitial.</summary>
    public static int THRESHOLD_MATCH_COUNT_ADS = DefaultAdThreshold;

    /// <summary>The live event's running number.</summary>
    public static int EVENTS_IDENTIFIER_INDEX;

    /// <summary>The second ad network may be used.</summary>
    public static bool enableApplovinAds = true;

    private const int DefaultAdThreshold = 4;
}
