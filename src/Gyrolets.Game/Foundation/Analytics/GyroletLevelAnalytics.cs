/*
 * Looks up the saved upgrade level of one stat for a given Gyrolet type. Each getter lists that
 * stat's levels in the numeric order of GYROLET_TYPE, with NoSuchStat where a type lacks the stat,
 * and Of picks the entry at the type's number.
 */
using static Dodozav.Account.FirebaseSaveLoad;
using static Dodozav.Account.Gyrolet_Voridevavora_Firebase;

namespace Dodozav.Foundation;

/// <summary>A Gyrolet's saved upgrade levels, for the events of the selection scene.</summary>
public sealed class GyroletLevelAnalytics : Component
{
    /// <summary>The level of a stat that the Gyrolet does not have.</summary>
    public const int NoSuchStat = -1;

    public static GyroletLevelAnalytics? Instance { get; private set; }

    public int GetGyroletHealthLevel(GYROLET_TYPE type) =>
        Of(type, [vad_Health_Level, solkar_Health_Level, healer_Health_Level, shield_Health_Level, voridevavoraHealth_Level]);

    public int GetGyroletBasicDamageLevel(GYROLET_TYPE type) =>
        Of(type, [vad_damage_level, solkar_Damage_Level, healer_Damage_Level, NoSuchStat, voridevavoraDamageAttack_Level]);

    public int GetGyroletBasicDurationLevel(GYROLET_TYPE type, bool isHellAttack = false)
    {
        // Only Vori Devavora has two durations, so isHellAttack changes nothing for the other
        // types.
        int vori = isHellAttack ? voridevavoraDurationAttack_Level : voridevavoraDurationDefense_Level;
        return Of(type, [vad_Duration_Level, NoSuchStat, healer_Duration_Level, shield_Duration_Level, vori]);
    }

    public int GetGyroletUltimateLevel(GYROLET_TYPE type) => Of(
        type,
        [vad_Ultimate_Level, solkar_Ultimate_Level, healer_Ultimate_Level, shield_Ultimate_Level, voridevavoraUltimate_Level]);

    protected override void Start() => Instance = Instance.IfExists() ?? this;

    /// <summary>
    /// An undefined type yields -1 instead of an index outside the list. A new type needs an entry
    /// in every getter's list, at the position of its number.
    /// </summary>
    private static int Of(GYROLET_TYPE type, ReadOnlySpan<int> levels) => Enum.IsDefined(type) ? levels[(int)type] : NoSuchStat;
}
