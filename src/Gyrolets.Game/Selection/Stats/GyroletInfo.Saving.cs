/*
 * Keeps the device's copy of the stats: one preference key for each stat in GyroletStat.All, and
 * one operation that writes the matching static field under it. GyroletStat.Raise first sets the
 * field and then calls the operation, so a save takes no argument and stores whatever the field
 * holds at that moment. On the next Reload the saved value competes with the value of the stat's
 * level, and the higher one wins.
 */
namespace Dodozav.Selection;

// Each stat's preference, and the operation that saves it after an upgrade.
public sealed partial class GyroletInfo
{
    /// <summary>
    /// The text, not the constant's name, finds the saved value. With a changed text, Reload no
    /// longer sees what was saved before and ForgetSaved no longer deletes it.
    /// </summary>
    public const string DamageVAD = "DamageVAD";
    public const string DurationVAD = "DurationVAD";
    public const string VAD_Health = "VAD_Health";
    public const string VAD_Ultimate = "VAD_Ultimate";
    public const string DamageSolkar = "DamageSolkar";
    public const string Solkar_Health = "Solkar_Health";
    public const string Solkar_Ultimate = "Solkar_Ultimate";
    public const string DamageHealer = "DamageHealer";
    public const string DurationHealer = "DurationHealer";
    public const string Healer_Health = "Healer_Health";
    public const string Healer_Ultimate = "Healer_Ultimate";
    public const string DurationShield = "DurationShield";
    /// <summary>
    /// Holds the shield's health: the stored text is Shield_Health, apart from Healer_Health above.
    /// </summary>
    public const string Shield_Healer = "Shield_Health";
    public const string Shield_Ultimate = "Shield_Ultimate";
    public const string DurationDefenseVoridevavora = "DurationDefenseVoridevavora";
    public const string Voridevavora_Health = "Voridevavora_Health";
    public const string Voridevavora_Ultimate = "Voridevavora_Ultimate";
    public const string DamageAttackVoridevavora = "DamageAttackVoridevavora";
    public const string DurationAttackVoridevavora = "DurationAttackVoridevavora";

    public static void UpdateDamageVAD() => Save(DamageVAD, gyroletDamageForVad);
    public static void UpdateDurationVAD() => Save(DurationVAD, powerDurationVAD);
    public static void UpdateHealthVAD() => Save(VAD_Health, vad_health);
    public static void UpdateUtimateVAD() => Save(VAD_Ultimate, vad_ultimate);
    public static void UpdateDamageSolkar() => Save(DamageSolkar, gyroletDamageForSolkar);
    public static void UpdateHealthSolkar() => Save(Solkar_Health, solkar_health);
    public static void UpdateUltimateSolkar() => Save(Solkar_Ultimate, solkar_ultimate);
    public static void UpdateDamageHealer() => Save(DamageHealer, gyroletDamageForHealer);
    public static void UpdateDurationHealer() => Save(DurationHealer, powerDurationHealer);
    public static void UpdateHealthHealer() => Save(Healer_Health, healer_health);
    public static void UpdateUltimateHealer() => Save(Healer_Ultimate, healer_Ultimate);
    public static void UpdateDurationShield() => Save(DurationShield, powerDurationShield);
    public static void UpdateHealthShield() => Save(Shield_Healer, shield_health);
    public static void UpdateUltimateShield() => Save(Shield_Ultimate, shield_Ultimate);
    /// <summary>
    /// A multiplier with fractions, 1.75 at level 2, so the float overload takes it, while the
    /// other damages are whole numbers.
    /// </summary>
    public static void UpdateVoridevavoraAttackDamage() => Save(DamageAttackVoridevavora, gyroletDamageAttackForVoridevavora);
    public static void UpdateVoridevavoraAttackDuration() => Save(DurationAttackVoridevavora, powerDurationAttackVoridevavora);
    public static void UpdateVoridevavoraDefenseDuration() => Save(DurationDefenseVoridevavora, powerDurationDefenseVoridevavora);
    public static void UpdateVoridevavoraHealth() => Save(Voridevavora_Health, voridevavora_health);
    public static void UpdateVoridevavoraUltimate() => Save(Voridevavora_Ultimate, voridevavora_Ultimate);

    /// <summary>
    /// The field's type picks the overload, and the stat's entry in GyroletStat.All must read with
    /// the same type: Whole with GetInt, Real with GetFloat. At level 2, vad_ultimate goes out
    /// through here as 205.
    /// </summary>
    private static void Save(string key, int value) => Services.Preferences.SetInt(key, value);

    private static void Save(string key, float value) => Services.Preferences.SetFloat(key, value);
}
