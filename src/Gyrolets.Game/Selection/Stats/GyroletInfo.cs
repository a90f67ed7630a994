namespace Dodozav.Selection;

/// <summary>The local player's battle stats for every Gyrolet. They start at level 1. Durations are seconds.</summary>
public sealed partial class GyroletInfo : Component
{
    // Duv. A power's damage is spin drained in a second.
    public static int gyroletDamageForVad = 220;
    public static float powerDurationVAD = 4;
    public static int vad_health = 3400;
    public static int vad_ultimate = 177;

    public static int gyroletDamageForSolkar = 350;
    public static int solkar_health = 3400;
    public static int solkar_ultimate = 177;

    // Zida Revuziri.
    public static int gyroletDamageForHealer = 80;
    public static float powerDurationHealer = 5;
    public static int healer_health = 4000;
    public static int healer_Ultimate = 177;

    // Zizar Udaviv.
    public static float powerDurationShield = 7;
    public static int shield_health = 4200;
    public static int shield_Ultimate = 177;

    // Vori Devavora. Its ultimate is the beast's seconds, and its attack damage a multiplier.
    public static float powerDurationDefenseVoridevavora = 6;
    public static int voridevavora_health = 3800;
    public static int voridevavora_Ultimate = 10;
    public static float gyroletDamageAttackForVoridevavora = 1.5f;
    public static float powerDurationAttackVoridevavora = 6;

    /// <summary>An upgrade has been confirmed and the cloud has not answered yet.</summary>
    public static bool isIncrease;

    /// <summary>Brings every stat in line with its level and with what this device has saved.</summary>
    public static void Reload()
    {
        foreach (var stat in GyroletStat.All)
        {
            stat.Reload();
        }
    }

    /// <summary>At logout: what the account bought must not carry over to the next one.</summary>
    public static void Forget()
    {
        foreach (var stat in GyroletStat.All)
        {
            stat.Forget();
        }
    }

    protected override void Start() => Reload();
}
