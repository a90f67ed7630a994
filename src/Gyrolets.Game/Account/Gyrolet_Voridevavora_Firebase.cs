/*
 * Loads Vori Devavora's levels from the device in OnCreate, on a first sign-in, and asks the cloud
 * for the lock and five levels after a delay that begins in Start. The static methods pass reads,
 * the purchase and upgrades on to GyroletLock.Vori and the Vori entries of StatLevel.
 */
namespace Dodozav.Account;

/// <summary>Vori Devavora's part of the profile: its lock and its upgrade levels, 1 to 3.</summary>
public sealed partial class Gyrolet_Voridevavora_Firebase : Component
{
    // Preference keys.
    public const string VoridevavoraDamageDefense_Level = "VoridevavoraDamageDefense_Level";
    public const string VoridevavoraDamageAttack_Level = "VoridevavoraDamageAttack_Level";
    public const string VoridevavoraDurationAttack_Level = "VoridevavoraDurationAttack_Level";
    public const string VoridevavoraDurationDefense_Level = "VoridevavoraDurationDefense_Level";
    public const string VoridevavoraHealth_Level = "VoridevavoraHealth_Level";
    public const string VoridevavoraUltimate_Level = "VoridevavoraUltimate_Level";

    private const float ReadDelay = 1.5f;

    /// <summary>Drives no stat and is never raised.</summary>
    public static int voridevavoraDamageDefense_Level = 1;
    public static int voridevavoraDurationDefense_Level = 1;
    public static int voridevavoraDamageAttack_Level = 1;
    public static int voridevavoraDurationAttack_Level = 1;
    public static int voridevavoraHealth_Level = 1;
    public static int voridevavoraUltimate_Level = 1;

    public static Task<bool> CheckVoridevavoraGyroletInfo() => GyroletLock.Vori.Read();
    /// <summary>
    /// Without a suffix this is the defense duration; the attack duration has its own read below.
    /// </summary>
    public static Task<bool> CheckVoridevavoraDuration() => StatLevel.VoriDurationDefense.Read();
    public static Task<bool> CheckVoridevavoraDamage_Attack() => StatLevel.VoriDamageAttack.Read();
    public static Task<bool> CheckVoridevavoraDuration_Attack() => StatLevel.VoriDurationAttack.Read();
    public static Task<bool> CheckVoridevavoraHealth() => StatLevel.VoriHealth.Read();
    public static Task<bool> CheckVoridevavoraUltimate() => StatLevel.VoriUltimate.Read();

    /// <summary>
    /// Payment and unlock are one update, so neither happens alone. With 500 coins, a price of 300
    /// leaves 200 and sets the lock to 1, while 600 gives NotEnoughCoins and changes nothing. If it
    /// is already owned, the answer is ConditionUnmet and no coins go.
    /// </summary>
    public static Task<LedgerResult> SetVoridevavoraUnlock(int price) => GyroletLock.Vori.Buy(price);
    public static Task<LedgerResult> Voridevavora_DamageAttack(int price) => StatLevel.VoriDamageAttack.Upgrade(price);
    public static Task<LedgerResult> Voridevavora_DurationAttack(int price) => StatLevel.VoriDurationAttack.Upgrade(price);
    public static Task<LedgerResult> Voridevavora_DurationDefense(int price) => StatLevel.VoriDurationDefense.Upgrade(price);
    public static Task<LedgerResult> Voridevavora_Health(int price) => StatLevel.VoriHealth.Upgrade(price);
    public static Task<LedgerResult> Voridevavora_Ultimate(int price) => StatLevel.VoriUltimate.Upgrade(price);

    protected override void OnCreate()
    {
        if (!SignInScript.IS_GUEST_USER && DefaultValues.FIRST_SIGN_IN)
        {
            voridevavoraDamageDefense_Level = Services.Preferences.GetInt(VoridevavoraDamageDefense_Level, StatLevel.Lowest);
            // This filter is the exact opposite of the one in FirebaseSaveLoad.Start, which loads
            // the other Gyrolets' levels; change them together, or some levels are loaded twice or
            // not at all.
            StatLevel.LoadAll(level => level.Gyrolet == GYROLET_TYPE.VORIDEVAVORA);
        }
    }

    /// <summary>
    /// The six reads are started together and may finish in any order, so none may rely on
    /// another's result.
    /// </summary>
    protected override void Start() => After(ReadDelay, () => Run(Task.WhenAll(
        CheckVoridevavoraGyroletInfo(), CheckVoridevavoraHealth(), CheckVoridevavoraUltimate(),
        CheckVoridevavoraDamage_Attack(), CheckVoridevavoraDuration_Attack(), CheckVoridevavoraDuration())));
}
