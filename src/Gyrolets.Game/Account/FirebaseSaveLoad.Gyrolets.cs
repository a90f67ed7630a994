/*
 * Gives the game fixed, named calls for the locks and levels of four Gyrolets, and hands each one
 * to an entry of GyroletLock or StatLevel, which does the work. Reads return a Task<bool>,
 * upgrades a LedgerResult. A lock's answer also reaches listeners: GyroletLock.Adopt calls
 * AnnounceLock on the current instance, which raises LockRead. For a signed-in player,
 * FirebaseCall starts some of these reads two seconds after the store is created.
 */
namespace Dodozav.Account;

// The locks and the upgrade levels of the first four Gyrolets.
public sealed partial class FirebaseSaveLoad
{
    // Preference keys.
    public const string Vad_Damage_Level = "Vad_Damage_Level";
    public const string Vad_Duration_Level = "Vad_Duration_Level";
    public const string Vad_Health_Level = "Vad_Health_Level";
    public const string Vad_Ultimate_Level = "Vad_Ultimate_Level";
    public const string Solkar_Damage_Level = "Solkar_Damage_Level";
    public const string Solkar_Health_Level = "Solkar_Health_Level";
    public const string Solkar_Ultimate_Level = "Solkar_Ultimate_Level";
    public const string Healer_Damage_Level = "Healer_Damage_Level";
    public const string Healer_Duration_Level = "Healer_Duration_Level";
    public const string Healer_Health_Level = "Healer_Health_Level";
    public const string Healer_Ultimate_Level = "Healer_Ultimate_Level";
    /// <summary>
    /// Shield has no damage key and Solkar no duration key, so the four sets do not match one to
    /// one.
    /// </summary>
    public const string Shield_Duration_Level = "Shield_Duration_Level";
    public const string Shield_Health_Level = "Shield_Health_Level";
    public const string Shield_Ultimate_Level = "Shield_Ultimate_Level";

    /// <summary>A lock has come from the cloud: the Gyrolet's index, and whether its card counts as owned.</summary>
    public event Action<int, bool>? LockRead;

    /// <summary>
    /// Attacker 1 is Duv, attacker 2 Solkar, defender 1 Zida and defender 2 Zizar. Duv's lock is
    /// the node "Locked-New", while the others use "Locked".
    /// </summary>
    public static Task<bool> CheckAttacker_1_GyroletInfo() => GyroletLock.Duv.Read();
    public static Task<bool> CheckAttacker2GyroletInfo() => GyroletLock.Solkar.Read();
    public static Task<bool> CheckDefender1GyroletInfo() => GyroletLock.Zida.Read();
    public static Task<bool> CheckDefender2GyroletInfo() => GyroletLock.Zizar.Read();

    /// <summary>
    /// Attacker one reads the Vad levels, attacker two Solkar, defender one Healer and defender two
    /// Shield. FirebaseCall starts those of attacker one and defender one, but not the other two
    /// sets.
    /// </summary>
    public static Task<bool> AttackerOneDamage() => StatLevel.VadDamage.Read();
    public static Task<bool> AttackerOneDuration() => StatLevel.VadDuration.Read();
    public static Task<bool> AttackerOneHealth() => StatLevel.VadHealth.Read();
    public static Task<bool> AttackerOneUltimate() => StatLevel.VadUltimate.Read();
    public static Task<bool> AttackerTwoDamage() => StatLevel.SolkarDamage.Read();
    public static Task<bool> AttackerTwoHealth() => StatLevel.SolkarHealth.Read();
    public static Task<bool> AttackerTwoUltimate() => StatLevel.SolkarUltimate.Read();
    public static Task<bool> DefenderOneDamage() => StatLevel.HealerDamage.Read();
    public static Task<bool> DefenderOneDuration() => StatLevel.HealerDuration.Read();
    public static Task<bool> DefenderOneHealth() => StatLevel.HealerHealth.Read();
    public static Task<bool> DefenderOneUltimate() => StatLevel.HealerUltimate.Read();
    public static Task<bool> DefenderTwoDuration() => StatLevel.ShieldDuration.Read();
    public static Task<bool> DefenderTwoHealth() => StatLevel.ShieldHealth.Read();
    public static Task<bool> DefenderTwoUltimate() => StatLevel.ShieldUltimate.Read();

    /// <summary>
    /// Look at the result before showing a new level: only Done is known to have happened, and
    /// after Failed the host may still have made the change.
    /// </summary>
    public static Task<LedgerResult> UpdateVadDamage_Level(int price) => StatLevel.VadDamage.Upgrade(price);
    public static Task<LedgerResult> UpdateVadDuration_Level(int price) => StatLevel.VadDuration.Upgrade(price);
    public static Task<LedgerResult> UpdateVadHealth_Level(int price) => StatLevel.VadHealth.Upgrade(price);
    public static Task<LedgerResult> UpdateVadUltimate_Level(int price) => StatLevel.VadUltimate.Upgrade(price);
    public static Task<LedgerResult> UpdateSolkarDamage_Level(int price) => StatLevel.SolkarDamage.Upgrade(price);
    public static Task<LedgerResult> UpdateSolkarHealth_Level(int price) => StatLevel.SolkarHealth.Upgrade(price);
    public static Task<LedgerResult> UpdateSolkarUltimate_Level(int price) => StatLevel.SolkarUltimate.Upgrade(price);
    public static Task<LedgerResult> UpdateHealerDamage_Level(int price) => StatLevel.HealerDamage.Upgrade(price);
    public static Task<LedgerResult> UpdateHealerDuration_Level(int price) => StatLevel.HealerDuration.Upgrade(price);
    public static Task<LedgerResult> UpdateHealerHealth_Level(int price) => StatLevel.HealerHealth.Upgrade(price);
    public static Task<LedgerResult> UpdateHealerUltimate_Level(int price) => StatLevel.HealerUltimate.Upgrade(price);
    public static Task<LedgerResult> UpdateShieldDuration_Level(int price) => StatLevel.ShieldDuration.Upgrade(price);
    public static Task<LedgerResult> UpdateShieldHealth_Level(int price) => StatLevel.ShieldHealth.Upgrade(price);
    public static Task<LedgerResult> UpdateShieldUltimate_Level(int price) => StatLevel.ShieldUltimate.Upgrade(price);

    /// <summary>
    /// An event can be raised only inside the type that declares it, so GyroletLock.Adopt comes
    /// through here. It passes IsPlayable, not bare ownership: status 1 gives true, status 0 gives
    /// true only while the live event lends the Gyrolet to a player of its level, and a status such
    /// as 2 is not announced.
    /// </summary>
    internal void AnnounceLock(int index, bool owned) => LockRead?.Invoke(index, owned);
}
