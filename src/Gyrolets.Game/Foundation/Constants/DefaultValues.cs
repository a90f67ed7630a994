namespace Dodozav.Foundation;

/// <summary>The game's constants, and the little working state that several areas share. Nothing here is saved.</summary>
public static partial class DefaultValues
{
    public enum USER_TYPE
    {
        NEW,
        EXISTING,
    }

    /// <summary>The value is the Gyrolet's index in every table; the name is what analytics reports.</summary>
    public enum GYROLET_TYPE
    {
        VAVUVER_EZADO,
        SOLKAR,
        ZIDA_REVUZIRI,
        ZIZAR_UDAVIV,
        VORIDEVAVORA,
    }

    public enum CHALLENGE_TYPE
    {
        PLAY_X_MATCHES,
        WIN_X_MATCHES,
        USE_ULTIMATE,
        DAILY_LOGIN,
        JOIN_DISCORD,
        RATE_GAME,
    }

    /// <summary>The preference that is 1 once the tutorial has been finished or skipped.</summary>
    public const string TUTORIAL_COMPLETED = "TUTORIAL_COMPLETED";

    public const string SCENE_RESOURCES = "0_ResourcesDownloading";
    public const string SCENE_SIGNIN = "1_SignIn_Scene";
    public const string SCENE_MAIN_MENU = "2_Scene_Lobby";
    public const string SCENE_LOADING = "3_Scene_Loading";
    public const string SCENE_PLAYER_SELECTION = "4_Scene_UpdatedPlayerSelection";
    public const string SCENE_GAMEPLAY = "5_Scene_Gameplay";
    public const string SCENE_TUTORIAL = "6_Tutorial_Scene";
    public const string SCENE_SHOP = "7_PurchaseScene";
    public const string SCENE_SPOTLIGHT = "";

    public const int DEFAULT_GRAPHICS_IOS = 2;
    public const int MAX_FPS = 150;
    public const int FPS_VALUE_BATTERY_SAVER = 30;

    // Upgrade costs and prices in coins, for the keys that the operator's remote values leave out.
    public const int costzaplevel2 = 5000;
    public const int costzaplevel3 = 7500;
    public const int costsolkarlevel2 = 8000;
    public const int costsolkarlevel3 = 12000;
    public const int costhealerlevel2 = 8000;
    public const int costhealerlevel3 = 13000;
    public const int costshieldlevel2 = 7500;
    public const int costshieldlevel3 = 12000;
    public const int costhelllevel2 = 8000;
    public const int costhelllevel3 = 13000;
    public const int ultimate2 = 7500;
    public const int ultimate3 = 13000;
    public const int costSolkarGyro = 25000;
    public const int costHealerGyro = 30000;
    public const int costShieldGyro = 21500;
    public const int costVoridevavoraGyro = 50000;
    public const int costVadGyro = 20000;

    /// <summary>The coins of the first-join reward.</summary>
    public const int initialCoinAmt = 22000;

    public const int enddayDate = 15;
    public const int enddayTime = 24;
    public const int endDayMinute = 60;
    public const int enddaySec = 60;
    public const bool EventACtive = false;
    public const bool updateMandatory = false;
    public const int event_minimum_level = 5;

    public const int WEEKLY_CHALLENGE_TARGET_MATCH_COUNT = 15;
    public const int WEEKLY_CHALLENGE_TARGET_WIN_COUNT = 12;
    public const int DAILY_CHALLENGE_TARGET_MATCH_COUNT = 3;
    public const int DAILY_CHALLENGE_TARGET_WIN_COUNT = 3;
    public const int EVENTS_TARGET_MATCH_COUNT = 7;
    public const int EVENTS_TARGET_WIN_COUNT = 4;
    public const int EVENTS_TARGET_ULTIMATE_COUNT = 3;

    /// <summary>The spin that the bot's ultimate drains in a second.</summary>
    public const int BOT_ULTIMATE_DAMAGE = 180;

    /// <summary>The seconds of a round.</summary>
    public const int ROUND_TIME = 120;

    public const int AdRequestInterval = 3;

    /// <summary>Base health by Gyrolet.</summary>
    public static readonly int[] gyroletDefaultHealthValues = [3400, 3400, 4000, 4200, 3800];

    /// <summary>Health by Gyrolet and by upgrade level less one.</summary>
    public static readonly int[,] gyroletCurrentHealthValues =
    {
        { 3400, 3600, 3800 },
        { 3400, 3600, 3800 },
        { 4000, 4200, 4400 },
        { 4200, 4400, 4600 },
        { 3800, 4000, 4200 },
    };

    /// <summary>The stem of a live event's id, by its free Gyrolet.</summary>
    public static readonly string[] EVENTS_IDENTIFIER = Enum.GetNames<GYROLET_TYPE>();

    /// <summary>By Gyrolet: 1 owned, 0 locked, -1 not yet read from the profile.</summary>
    public static readonly int[] GYROLETS_LOCKED_ARRAY = [-1, -1, -1, -1, -1];

    /// <summary>The signed-in account's id; empty until the lobby opens.</summary>
    public static string FIREBASE_USER_ID = "";

    /// <summary>This run began at the account screens, and the player's first match has not been seated yet.</summary>
    public static bool FIRST_SIGN_IN;

    public static USER_TYPE userType = USER_TYPE.NEW;

    /// <summary>The graphics level that a first sign-in starts with.</summary>
    public static int DEFAULT_GRAPHICS_ANDROID;

    /// <summary>The next connection leads straight to the live event's match.</summary>
    public static bool playEvents;

    /// <summary>This match's coins have been doubled already.</summary>
    public static bool DOUBLE_COINS_ADS_OPENED;
}
