namespace Dodozav.Account;

/// <summary>Vori Devavora's part of the profile: its lock and its upgrade levels, 1 to 3.</summary>
public sealed partial class Gyrolet_Voridevavora_Firebase : Component
{
    /// <summary>Drives no stat and is never raised.</summary>
    public static int voridevavoraDamageDefense_Level = 1;
    public static int voridevavoraDurationDefense_Level = 1;
    public static int voridevavoraDamageAttack_Level = 1;
    public static int voridevavoraDurationAttack_Level = 1;
    public static int voridevavoraHealth_Level = 1;
    public static int voridevavoraUltimate_Level = 1;
}
