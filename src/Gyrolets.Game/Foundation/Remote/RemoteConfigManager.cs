/*
 * Copies the operator's values into static members that outlive any one component. OnCreate
 * subscribes to the service, Start asks for a fetch, and the answer arrives in
 * ApplyRemoteSettings. Only an answer of Remote origin reaches SetValuesFromRemoteConfig; after a
 * default or cached one the statics keep what they held. The two state flags, unlike the values,
 * belong to the instance and decide whether FetchUnlessFresh may ask again.
 */
using Gyrolets.Platform;

namespace Dodozav.Foundation;

/// <summary>Fetches the operator's values once, at its first frame, into statics that the whole game reads.</summary>
public sealed partial class RemoteConfigManager : Component
{
    /// <summary>
    /// Set by a Remote answer and not cleared afterwards, which ends this component's fetching. A
    /// Default or Cached answer leaves it false, so a later FetchUnlessFresh can try again.
    /// </summary>
    private bool isFresh;

    /// <summary>A fetch is waiting for its answer.</summary>
    public bool IsFetching { get; private set; }

    /// <summary>Whether the running live event lends the Gyrolet with this index to the player.</summary>
    public static bool IsUnlockedForADay(int index) => (GYROLET_TYPE)index switch
    {
        GYROLET_TYPE.VAVUVER_EZADO => isVavuverEzadoUnlockedForAday,
        GYROLET_TYPE.SOLKAR => isSolkarUnlockedForAday,
        GYROLET_TYPE.ZIDA_REVUZIRI => isHealerUnlockedForAday,
        GYROLET_TYPE.ZIZAR_UDAVIV => isShieldUnlockedForAday,
        GYROLET_TYPE.VORIDEVAVORA => isVoridevavoraUnlockedForAday,
        _ => false,
    };

    /// <summary>Asks again when the first fetch found no host. Once a fresh answer is in, it does nothing.</summary>
    public void FetchUnlessFresh()
    {
        if (!isFresh && !IsFetching)
        {
            // Set before the call: if the service answered within Fetch, ApplyRemoteSettings would
            // clear the flag first, and setting it afterwards would block every later fetch.
            IsFetching = true;
            Services.RemoteConfig.Fetch();
        }
    }

    /// <summary>
    /// Subscribed here, ahead of the fetch in Start, so that even an immediate answer finds its
    /// handler.
    /// </summary>
    protected override void OnCreate() => Services.RemoteConfig.FetchCompleted += ApplyRemoteSettings;

    protected override void Start() => FetchUnlessFresh();

    /// <summary>
    /// The service holds this delegate, so without the removal it would go on calling a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroy() => Services.RemoteConfig.FetchCompleted -= ApplyRemoteSettings;

    private void ApplyRemoteSettings(ConfigResponse response)
    {
        // Cleared whatever the origin, since a fetch that brought only default or cached values
        // has ended too and may be repeated.
        IsFetching = false;
        switch (response.Origin)
        {
            case ConfigOrigin.Default:
                Log.LogDebug("No settings loaded on this session, using default values");
                break;
            case ConfigOrigin.Cached:
                Log.LogDebug("No settings loaded on this session, using values cached from preb=vious session");
                break;
            case ConfigOrigin.Remote:
                isFresh = true;
                SetValuesFromRemoteConfig(Services.RemoteConfig, Services.Device.ApplicationVersion);
                break;
        }
    }

    /// <summary>
    /// A fallback given here replaces the static's present value; a missing key does not leave that
    /// value standing. The running version serves as fallback for both published versions, so that
    /// a missing key names no version other than the player's own.
    /// </summary>
    private static void SetValuesFromRemoteConfig(IConfigSource config, string ownVersion)
    {
        gyroletIndexUnlockFreeWeekend = config.GetInt("gyroletUnlockIndex", NoFreeGyrolet);
        EVENT_CURRENTLY_ACTIVE = config.GetBool("EVENT_CURRENTLY_ACTIVE");
        EVENT_GOING_ACTIVE = config.GetBool("EVENT_GOING_ACTIVE");
        EVENT_ENDED = config.GetBool("EVENT_ENDED");
        if (gyroletIndexUnlockFreeWeekend != NoFreeGyrolet)
        {
            // Has to follow the read of EVENT_CURRENTLY_ACTIVE above, because the method tests
            // that static and returns early when no event is running.
            SetGyroletSpecificUnlockVariables();
        }

        EVENTS_IDENTIFIER_INDEX = config.GetInt("EVENTS_IDENTIFIER_INDEX");
        end_day = config.GetInt("End_Day");
        end_month = config.GetInt("End_Month");
        end_hour = config.GetInt("End_Hour");
        end_minute = config.GetInt("End_Minute");
        end_sec = config.GetInt("End_Second");

        // The names differ between game and defaults: the "zap" constants belong to Vad here, and
        // the "hell" constants further down to Voridevavora.
        CostVadLevel2 = config.GetInt("VadLevel2", DefaultValues.costzaplevel2);
        CostVadLevel3 = config.GetInt("VadLevel3", DefaultValues.costzaplevel3);
        CostSolkarLevel2 = config.GetInt("SolkarLevel2", DefaultValues.costsolkarlevel2);
        CostSolkarLevel3 = config.GetInt("SolkarLevel3", DefaultValues.costsolkarlevel3);
        CostHealerLevel2 = config.GetInt("HealerLevel2", DefaultValues.costhealerlevel2);
        CostHealerLevel3 = config.GetInt("HealerLevel3", DefaultValues.costhealerlevel3);
        CostShieldLevel2 = config.GetInt("ShieldLevel2", DefaultValues.costshieldlevel2);
        CostShieldLevel3 = config.GetInt("ShieldLevel3", DefaultValues.costshieldlevel3);
        CostVoridevavoraLevel2 = config.GetInt("VoridevavoraLevel2", DefaultValues.costhelllevel2);
        CostVoridevavoraLevel3 = config.GetInt("VoridevavoraLevel3", DefaultValues.costhelllevel3);
        CostUltimate2 = config.GetInt("UltimateLevel2", DefaultValues.ultimate2);
        CostUltimate3 = config.GetInt("UltimateLevel3", DefaultValues.ultimate3);

        // The apostrophe is part of the key as the operators store it.
        CostOfVad = config.GetInt("'VadPrice", DefaultValues.costVadGyro);
        CostOfSolkar = config.GetInt("SolkarPrice", DefaultValues.costSolkarGyro);
        CostOfZidaRevuziri = config.GetInt("HealerPrice", DefaultValues.costHealerGyro);
        CostOfShield = config.GetInt("ShieldPrice", DefaultValues.costShieldGyro);
        CostOfVoridevavora = config.GetInt("VoridevavoraPrice", DefaultValues.costVoridevavoraGyro);

        Event_Minimum_Level = config.GetInt("EVENT_MIN_LEVEL", DefaultValues.event_minimum_level);
        appVersionANDROID = config.GetString("AppCurrentVersion", ownVersion);
        appVersionIOS = config.GetString("appVersionIOS", ownVersion);
        isUpdateMandatory = config.GetBool("isUpdateMandatory", DefaultValues.updateMandatory);
        THRESHOLD_MATCH_COUNT_ADS = config.GetInt("ThresholdMatchCountForAds", DefaultAdThreshold);
        enableApplovinAds = config.GetBool("enableApplovinAds", true);
    }

    private static void SetGyroletSpecificUnlockVariables()
    {
        if (!EVENT_CURRENTLY_ACTIVE)
        {
            return;
        }

        // One index settles five flags: the matching one becomes true and the other four false,
        // and an index outside these five clears them all. IsUnlockedForADay pairs the same flags
        // and types, for example isHealerUnlockedForAday with ZIDA_REVUZIRI, so a change to one
        // pairing has to be made in both places.
        var free = (GYROLET_TYPE)gyroletIndexUnlockFreeWeekend;
        isVavuverEzadoUnlockedForAday = free == GYROLET_TYPE.VAVUVER_EZADO;
        isSolkarUnlockedForAday = free == GYROLET_TYPE.SOLKAR;
        isHealerUnlockedForAday = free == GYROLET_TYPE.ZIDA_REVUZIRI;
        isShieldUnlockedForAday = free == GYROLET_TYPE.ZIZAR_UDAVIV;
        isVoridevavoraUnlockedForAday = free == GYROLET_TYPE.VORIDEVAVORA;
    }
}
