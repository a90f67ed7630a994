namespace Dodozav.Account;

/// <summary>The player's experience, and the level that follows from it.</summary>
public sealed partial class XP_Levels : Component
{
    /// <summary>Total experience.</summary>
    public static int xpCoins;

    public static int mylevel;
}
