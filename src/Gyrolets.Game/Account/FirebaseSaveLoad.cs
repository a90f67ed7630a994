namespace Dodozav.Account;

/// <summary>The player's profile: kept in the cloud, and mirrored in the preferences and in these statics.</summary>
public sealed partial class FirebaseSaveLoad : Component
{
    private const float LevelReadDelay = 2;

    /// <summary>The store of the open scene.</summary>
    public static FirebaseSaveLoad? instance;

    public static int myCoins;
    public static int myPlayerMatchCount;
    public static int winnerCounter;

    /// <summary>What the last match paid; the rewarded ad pays it a second time.</summary>
    public static int myCoinsAfterMatch;

    /// <summary>A percentage with one decimal.</summary>
    public static float myWinRatio;

    // Upgrade levels, 1 to 3. "Healer" is Zida Revuziri and "shield" is Zizar Udaviv.
    public static int vad_damage_level = 1;
    public static int vad_Duration_Level = 1;
    public static int vad_Health_Level = 1;
    public static int vad_Ultimate_Level = 1;
    public static int solkar_Damage_Level = 1;
    public static int solkar_Health_Level = 1;
    public static int solkar_Ultimate_Level = 1;
    public static int healer_Damage_Level = 1;
    public static int healer_Duration_Level = 1;
    public static int healer_Health_Level = 1;
    public static int healer_Ultimate_Level = 1;
    public static int shield_Duration_Level = 1;
    public static int shield_Health_Level = 1;
    public static int shield_Ultimate_Level = 1;

    protected override void OnCreate()
    {
        if (!instance.Exists())
        {
            instance = this;
        }

        if (!SignInScript.IS_GUEST_USER)
        {
            // Before the scene's reads, so that they find the matches that an earlier scene or run could not save.
            MatchEarnings.Send();
            StartRoutine(FirebaseCall());
        }
    }

    protected override void Start()
    {
        Coins.Load();
        retrieveText?.SetNumber(myCoins);
        Matches.Load();
        Wins.Load();
        if (World.Scenes.ActiveName == DefaultValues.SCENE_MAIN_MENU)
        {
            Run(LoadPlayerProfileData());
        }

        // The statics may still hold the account that was signed in before.
        if (DefaultValues.FIRST_SIGN_IN)
        {
            myWinRatio = Services.Preferences.GetFloat(WinRatio);
            StatLevel.LoadAll(level => level.Gyrolet != GYROLET_TYPE.VORIDEVAVORA);
        }
    }

    private static Routine FirebaseCall()
    {
        yield return Wait.Seconds(LevelReadDelay);
        Services.World.Run(Task.WhenAll(
            AttackerOneDamage(), AttackerOneDuration(), AttackerOneHealth(), AttackerOneUltimate(),
            DefenderOneDamage(), DefenderOneDuration(), DefenderOneHealth(), DefenderOneUltimate(),
            CheckAttacker_1_GyroletInfo()));
    }
}
