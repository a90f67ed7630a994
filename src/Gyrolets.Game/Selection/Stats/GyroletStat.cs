using static Dodozav.Account.StatLevel;
using static Dodozav.Foundation.RemoteConfigManager;
using static Dodozav.Selection.GyroletInfo;
using static Dodozav.Selection.StatKind;

namespace Dodozav.Selection;

/// <summary>What a stat measures. The value is its place in <see cref="playerSelectionManager.arr"/>.</summary>
public enum StatKind
{
    /// <summary>Of the basic power; for Vori Devavora, of its spikes.</summary>
    Damage,

    /// <summary>Of the basic power; for Vori Devavora, of its spikes.</summary>
    Duration,
    Ultimate,
    Health,

    /// <summary>Of Vori Devavora's shield. It has a level and a cost, but no value and no row.</summary>
    DefenseDamage,

    /// <summary>Of Vori Devavora's shield.</summary>
    DefenseDuration,
}

/// <summary>One stat of one Gyrolet: its value and its cost at each level. Also the table of all nineteen.</summary>
public sealed class GyroletStat
{
    private const int BeastSurcharge2 = 2500;
    private const int BeastSurcharge3 = 2000;

    public static readonly IReadOnlyList<GyroletStat> All =
    [
        Whole(VadDamage, Damage, [220, 270, 335], DamageVAD, v => gyroletDamageForVad = v, UpdateDamageVAD),
        Real(VadDuration, Duration, [4, 5.5f, 7], DurationVAD, v => powerDurationVAD = v, UpdateDurationVAD),
        Spin(VadHealth, VAD_Health, v => vad_health = v, UpdateHealthVAD),
        Dragon(VadUltimate, VAD_Ultimate, v => vad_ultimate = v, UpdateUtimateVAD),

        Whole(SolkarDamage, Damage, [350, 450, 500], DamageSolkar, v => gyroletDamageForSolkar = v, UpdateDamageSolkar),
        Spin(SolkarHealth, Solkar_Health, v => solkar_health = v, UpdateHealthSolkar),
        Dragon(SolkarUltimate, Solkar_Ultimate, v => solkar_ultimate = v, UpdateUltimateSolkar),

        Whole(HealerDamage, Damage, [80, 100, 130], DamageHealer, v => gyroletDamageForHealer = v, UpdateDamageHealer),
        Real(HealerDuration, Duration, [5, 6, 7], DurationHealer, v => powerDurationHealer = v, UpdateDurationHealer),
        Spin(HealerHealth, Healer_Health, v => healer_health = v, UpdateHealthHealer),
        Dragon(HealerUltimate, Healer_Ultimate, v => healer_Ultimate = v, UpdateUltimateHealer),

        Real(ShieldDuration, Duration, [7, 8, 9], DurationShield, v => powerDurationShield = v, UpdateDurationShield),
        Spin(ShieldHealth, Shield_Healer, v => shield_health = v, UpdateHealthShield),
        Dragon(ShieldUltimate, Shield_Ultimate, v => shield_Ultimate = v, UpdateUltimateShield),

        Real(VoriDamageAttack, Damage, [1.5f, 1.75f, 2], DamageAttackVoridevavora,
            v => gyroletDamageAttackForVoridevavora = v, UpdateVoridevavoraAttackDamage),
        Real(VoriDurationAttack, Duration, [6, 8, 10.5f], DurationAttackVoridevavora,
            v => powerDurationAttackVoridevavora = v, UpdateVoridevavoraAttackDuration),
        Real(VoriDurationDefense, DefenseDuration, [6, 8, 10.5f], DurationDefenseVoridevavora,
            v => powerDurationDefenseVoridevavora = v, UpdateVoridevavoraDefenseDuration),
        Spin(VoriHealth, Voridevavora_Health, v => voridevavora_health = v, UpdateVoridevavoraHealth),
        Whole(VoriUltimate, Ultimate, [10, 14, 18], Voridevavora_Ultimate,
            v => voridevavora_Ultimate = v, UpdateVoridevavoraUltimate),
    ];

    private readonly float[] values;
    private readonly string key;
    private readonly Func<string, float> saved;
    private readonly Action<float> set;
    private readonly Action save;

    private GyroletStat(
        StatLevel level, StatKind kind, float[] values, string key, Func<string, float> saved, Action<float> set, Action save) =>
        (Level, Kind, this.values, this.key, this.saved, this.set, this.save) = (level, kind, values, key, saved, set, save);

    public StatLevel Level { get; }

    public StatKind Kind { get; }

    public bool IsVoris => Level.Gyrolet == GYROLET_TYPE.VORIDEVAVORA;

    /// <summary>Null at the highest level, and at one that does not exist.</summary>
    public int? NextCost => Level.Value is >= Lowest and < Highest ? CostOf(Level.Value + 1) : null;

    public static IEnumerable<GyroletStat> Of(int gyrolet) => All.Where(stat => (int)stat.Level.Gyrolet == gyrolet);

    /// <summary>Null if that Gyrolet has no such stat.</summary>
    public static GyroletStat? Of(int gyrolet, StatKind kind) => Of(gyrolet).FirstOrDefault(stat => stat.Kind == kind);

    /// <summary>Drops what the device has saved. An account loses nothing by it: its levels give the same values.</summary>
    public static void ForgetSaved()
    {
        foreach (var stat in All)
        {
            Services.Preferences.DeleteKey(stat.key);
        }
    }

    /// <summary>Back to level 1, for the next account to read its own level.</summary>
    public void Forget()
    {
        Level.Forget();
        set(ValueAt(Lowest));
    }

    public float ValueAt(int level) => values[Math.Clamp(level, Lowest, Highest) - Lowest];

    /// <summary>The coins that level 2 or level 3 costs.</summary>
    public int CostOf(int level)
    {
        var (second, third) = (Level.Gyrolet, Kind) switch
        {
            (GYROLET_TYPE.VORIDEVAVORA, Ultimate) => (CostUltimate2 + BeastSurcharge2, CostUltimate3 + BeastSurcharge3),
            (_, Ultimate) => (CostUltimate2, CostUltimate3),
            (GYROLET_TYPE.VAVUVER_EZADO, _) => (CostVadLevel2, CostVadLevel3),
            (GYROLET_TYPE.SOLKAR, _) => (CostSolkarLevel2, CostSolkarLevel3),
            (GYROLET_TYPE.ZIDA_REVUZIRI, _) => (CostHealerLevel2, CostHealerLevel3),
            (GYROLET_TYPE.ZIZAR_UDAVIV, _) => (CostShieldLevel2, CostShieldLevel3),
            _ => (CostVoridevavoraLevel2, CostVoridevavoraLevel3),
        };
        return level < Highest ? second : third;
    }

    /// <summary>
    /// The better of two: what this device saved stands in for a level that has not been read yet, and a level bought on
    /// another device outranks it.
    /// </summary>
    public void Reload()
    {
        if (Level.Value is >= Lowest and <= Highest)
        {
            set(Math.Max(saved(key), ValueAt(Level.Value)));
        }
    }

    /// <summary>Takes the value of the level that has just been bought, and saves it.</summary>
    public void Raise()
    {
        set(ValueAt(Level.Value));
        save();
    }

    private static GyroletStat Whole(StatLevel level, StatKind kind, float[] values, string key, Action<int> set, Action save) =>
        new(level, kind, values, key, name => Services.Preferences.GetInt(name), value => set((int)value), save);

    private static GyroletStat Real(StatLevel level, StatKind kind, float[] values, string key, Action<float> set, Action save) =>
        new(level, kind, values, key, name => Services.Preferences.GetFloat(name), set, save);

    private static GyroletStat Dragon(StatLevel level, string key, Action<int> set, Action save) =>
        Whole(level, Ultimate, [177, 205, 233], key, set, save);

    private static GyroletStat Spin(StatLevel level, string key, Action<int> set, Action save)
    {
        var (spins, gyrolet) = (DefaultValues.gyroletCurrentHealthValues, (int)level.Gyrolet);
        return Whole(level, Health, [spins[gyrolet, 0], spins[gyrolet, 1], spins[gyrolet, 2]], key, set, save);
    }
}
