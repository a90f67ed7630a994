/*
 * Keeps the lock statuses in statics, which outlive a scene, and moves them to and from the
 * device's preferences. GyroletLock's five entries are bound to these fields by reference, so an
 * entry and its field share one value. Start loads the statuses, and the methods above it store
 * them.
 */
namespace Dodozav.Account;

/// <summary>Which Gyrolets the player owns: 1 for each that is owned, else 0.</summary>
public sealed partial class GyroletStatusInfo : Component
{
    // Preference keys.
    public const string UnlockedAttacker_1 = "UnlockedAttacker_1";
    public const string UnlockedAttacker2 = "UnlockedAttacker2";
    public const string UnlockedDefender2 = "UnlockedDefender2";
    public const string UnlockedDefender1 = "UnlockedDefender1";
    public const string UnlockedVoridevavora = "UnlockedVoridevavora";
    public const string UnlockedAttacker3 = "UnlockedAttacker3";

    public static int vadStatus;
    public static int solkarStatus;
    public static int shieldStatus;
    public static int zidaRevuziriStatus;
    public static int voridevavoraStatus;
    public static int zavevoverarStatus;

    // Each stores its status on the device.
    public static void Attacker_1_Unlocked(int status) => GyroletLock.Duv.Store(status);
    /// <summary>
    /// The methods without an argument store what the field holds at that moment, so set the field
    /// before the call.
    /// </summary>
    public static void Attacker2Unlocked() => GyroletLock.Solkar.Store(solkarStatus);
    public static void Defender2Unlocked() => GyroletLock.Zizar.Store(shieldStatus);
    public static void Defender1Unlocked() => GyroletLock.Zida.Store(zidaRevuziriStatus);
    public static void VoridevavoraUnlocked() => GyroletLock.Vori.Store(voridevavoraStatus);
    public static void Attacker3Unlocked() => Services.Preferences.SetInt(UnlockedAttacker3, zavevoverarStatus);

    /// <summary>Makes the device forget what an earlier account owned.</summary>
    public static void LockAll()
    {
        // Must come before the calls below, which store these fields as they stand; Duv's 0 is
        // passed as an argument instead.
        solkarStatus = shieldStatus = zidaRevuziriStatus = voridevavoraStatus = 0;
        Attacker_1_Unlocked(0);
        Attacker2Unlocked();
        Defender2Unlocked();
        Defender1Unlocked();
        VoridevavoraUnlocked();
    }

    protected override void Start()
    {
        foreach (var gyrolet in GyroletLock.All)
        {
            gyrolet.Load();
        }

        // Has no GyroletLock in the table, so its preference is read directly.
        zavevoverarStatus = Services.Preferences.GetInt(UnlockedAttacker3);
    }
}
