namespace Dodozav.Account;

/// <summary>The player's experience, and the level that follows from it.</summary>
public sealed class XP_Levels : Component
{
    // Preference keys.
    public const string XPcoins = "XPcoins";
    public const string Level = "Level";

    public static readonly ProfileNumber Experience = new("XP", XPcoins, () => ref xpCoins) { ReadWarning = "Database Error" };

    /// <summary>Total experience.</summary>
    public static int xpCoins;

    public static int mylevel;

    private static XP_Levels? current;

    /// <summary>The level has been worked out again; the lobby's header follows it.</summary>
    public event Action? LevelCalculated;

    public static int LevelFor(int xp) => (int)(MathF.Sqrt(100L * Math.Max(xp, 0) + 1350) - 75) / 50;

    /// <summary>Reads the experience, then works out the level from whatever is known.</summary>
    public static async Task RetrieveXPcoins()
    {
        await Experience.Read();
        CalculatePlayerLevel(xpCoins);
    }

    /// <summary>Saves the experience that a match has raised to <paramref name="xp"/>. Saving it again adds nothing.</summary>
    public static async Task PostXpCoinsToFirebase(int xp)
    {
        await Experience.Save(xp);
        CalculatePlayerLevel(xpCoins);
    }

    public static void UpdateXPcoinsAfterMatch() => Services.World.Run(PostXpCoinsToFirebase(xpCoins));

    public static void CalculatePlayerLevel(int xpCoinsAfterMatch)
    {
        mylevel = LevelFor(xpCoinsAfterMatch);
        Services.Preferences.SetInt(Level, mylevel);
        if (current.Exists())
        {
            current.LevelCalculated?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        current = this;
        if (!SignInScript.IS_GUEST_USER)
        {
            Run(RetrieveXPcoins());
        }
    }

    protected override void Start()
    {
        mylevel = Services.Preferences.GetInt(Level);
        Experience.Load();
    }
}
