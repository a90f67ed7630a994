/*
 * Ties each upgradable stat to its cloud node, its preference key and the static field that holds
 * its value, so that reading, loading and buying share one path. The entries are built once as
 * static fields and gathered in All, which LoadAll filters before it calls the inherited Load.
 * Read and Upgrade both pass the cloud's answer to Adopt. Upgrade makes its write depend on the
 * level held here, so a device that is out of step with the cloud buys nothing.
 */
using Gyrolets.Platform;
using static Dodozav.Account.FirebaseSaveLoad;
using static Dodozav.Account.Gyrolet_Voridevavora_Firebase;
using static Dodozav.Foundation.DefaultValues.GYROLET_TYPE;

namespace Dodozav.Account;

/// <summary>The upgrade level of one stat of one Gyrolet, and the table of all nineteen.</summary>
public sealed class StatLevel : ProfileNumber
{
    /// <summary>
    /// Goes to the base constructor for every entry, and Upgrade writes it where a node is missing,
    /// so both start from the same level.
    /// </summary>
    public const int Lowest = 1;
    /// <summary>
    /// Upgrade refuses at this level, so the last purchase goes from 2 to 3.
    /// </summary>
    public const int Highest = 3;

    /// <summary>
    /// The lambda returns a reference to the static field, so the entry works on the field itself
    /// and not on a copy of its value.
    /// </summary>
    public static readonly StatLevel VadDamage =
        new(VAVUVER_EZADO, "Damage", Vad_Damage_Level, () => ref vad_damage_level);

    public static readonly StatLevel VadDuration =
        new(VAVUVER_EZADO, "Duration", Vad_Duration_Level, () => ref vad_Duration_Level);

    public static readonly StatLevel VadHealth =
        new(VAVUVER_EZADO, "Health", Vad_Health_Level, () => ref vad_Health_Level);

    public static readonly StatLevel VadUltimate =
        new(VAVUVER_EZADO, "Ultimate", Vad_Ultimate_Level, () => ref vad_Ultimate_Level);

    public static readonly StatLevel SolkarDamage =
        new(SOLKAR, "Damage", Solkar_Damage_Level, () => ref solkar_Damage_Level);

    public static readonly StatLevel SolkarHealth =
        new(SOLKAR, "Health", Solkar_Health_Level, () => ref solkar_Health_Level);

    public static readonly StatLevel SolkarUltimate =
        new(SOLKAR, "Ultimate", Solkar_Ultimate_Level, () => ref solkar_Ultimate_Level);

    public static readonly StatLevel HealerDamage =
        new(ZIDA_REVUZIRI, "Damage", Healer_Damage_Level, () => ref healer_Damage_Level);

    public static readonly StatLevel HealerDuration =
        new(ZIDA_REVUZIRI, "Duration", Healer_Duration_Level, () => ref healer_Duration_Level);

    public static readonly StatLevel HealerHealth =
        new(ZIDA_REVUZIRI, "Health", Healer_Health_Level, () => ref healer_Health_Level);

    public static readonly StatLevel HealerUltimate =
        new(ZIDA_REVUZIRI, "Ultimate", Healer_Ultimate_Level, () => ref healer_Ultimate_Level);

    public static readonly StatLevel ShieldDuration =
        new(ZIZAR_UDAVIV, "Duration", Shield_Duration_Level, () => ref shield_Duration_Level);

    public static readonly StatLevel ShieldHealth =
        new(ZIZAR_UDAVIV, "Health", Shield_Health_Level, () => ref shield_Health_Level);

    public static readonly StatLevel ShieldUltimate =
        new(ZIZAR_UDAVIV, "Ultimate", Shield_Ultimate_Level, () => ref shield_Ultimate_Level);

    public static readonly StatLevel VoriDamageAttack =
        new(VORIDEVAVORA, "Damage/Attack", VoridevavoraDamageAttack_Level, () => ref voridevavoraDamageAttack_Level);

    public static readonly StatLevel VoriDurationAttack =
        new(VORIDEVAVORA, "Duration/Attack", VoridevavoraDurationAttack_Level, () => ref voridevavoraDurationAttack_Level);

    public static readonly StatLevel VoriDurationDefense =
        new(VORIDEVAVORA, "Duration/Defense", VoridevavoraDurationDefense_Level, () => ref voridevavoraDurationDefense_Level);

    public static readonly StatLevel VoriHealth =
        new(VORIDEVAVORA, "Health", VoridevavoraHealth_Level, () => ref voridevavoraHealth_Level);

    public static readonly StatLevel VoriUltimate =
        new(VORIDEVAVORA, "Ultimate", VoridevavoraUltimate_Level, () => ref voridevavoraUltimate_Level);

    /// <summary>
    /// Must stay below the entries: static initialisers run in textual order, and an entry declared
    /// after this list would be stored in it as null. A new stat needs a place here too, or LoadAll
    /// passes it over.
    /// </summary>
    public static readonly IReadOnlyList<StatLevel> All =
    [
        VadDamage, VadDuration, VadHealth, VadUltimate,
        SolkarDamage, SolkarHealth, SolkarUltimate,
        HealerDamage, HealerDuration, HealerHealth, HealerUltimate,
        ShieldDuration, ShieldHealth, ShieldUltimate,
        VoriDamageAttack, VoriDurationAttack, VoriDurationDefense, VoriHealth, VoriUltimate,
    ];

    /// <summary>
    /// Private, so that the entries above are the only instances. The stat text goes into NodeOf,
    /// which supplies the node, so it is more than a label and cannot be reworded freely.
    /// </summary>
    private StatLevel(GYROLET_TYPE gyrolet, string stat, string key, Field field)
        : base(GyroletLock.NodeOf(gyrolet, stat), key, field, Lowest) => Gyrolet = gyrolet;

    public GYROLET_TYPE Gyrolet { get; }

    /// <summary>False only without an answer: a node that holds no whole number is passed over.</summary>
    public override async Task<bool> Read()
    {
        var answer = await Ask();
        // A null answer is passed on too; only the return value tells the caller that none came.
        Adopt(answer);
        return answer is not null;
    }

    /// <summary>
    /// Buys the next level: the coins and the level change together or not at all. If the cloud holds another level than
    /// this device does, nothing is paid and the device takes the cloud's.
    /// </summary>
    public async Task<LedgerResult> Upgrade(int price)
    {
        if (Value >= Highest)
        {
            // Refused here, before any coins or cloud update are involved.
            return new(LedgerStatus.ConditionUnmet);
        }

        // The steps build on one another: with Value 1 and no node, the node is set to 1, found
        // equal to 1, then set to 2. Without the first step a missing node would have nothing to
        // match. If the node holds 2 while Value is 1, the requirement fails and the level is not
        // raised.
        var raise = new ProfileUpdate().SetIfMissing(Path, Lowest).RequireEqual(Path, Value).Set(Path, Value + 1);
        var result = await Spend(price, raise);
        // Done whatever the status, so that after a mismatch the next try compares against the
        // cloud's level.
        Adopt(result[Path]);
        return result;
    }

    internal static void LoadAll(Func<StatLevel, bool> which)
    {
        // The caller's test picks the entries, for example by their Gyrolet property.
        foreach (var level in All.Where(which))
        {
            level.Load();
        }
    }
}
