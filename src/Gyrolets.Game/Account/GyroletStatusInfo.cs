namespace Dodozav.Account;

/// <summary>Which Gyrolets the player owns: 1 for each that is owned, else 0.</summary>
public sealed partial class GyroletStatusInfo : Component
{
    public static int vadStatus;
    public static int solkarStatus;
    public static int shieldStatus;
    public static int zidaRevuziriStatus;
    public static int voridevavoraStatus;
    public static int zavevoverarStatus;
}
