namespace Dodozav.Account;

/// <summary>The values of <see cref="SignInScript.signSuccess"/>.</summary>
public enum SignInMethod
{
    None,
    GamesService,
    Email,
    Guest,
}

/// <summary>Whether, and how, the player is signed in.</summary>
public sealed partial class SignInScript : Component
{
    /// <summary>The analytics property "AccountType".</summary>
    public enum ACCOUNT_TYPE
    {
        GUEST_USER,
        GOOGLE_PLAY,
        APPLE_SIGNIN,
        DODOZAV_ACCOUNT,
    }

    // Preference keys.
    public const string SignInSuccess = "SignInSuccess";
    public const string UserName = "UserName";
    public const string UserEmail = "UserEmail";

    /// <summary>True until any sign-in starts in this run, a guest's too. While it is, the cloud is left alone.</summary>
    public static bool IS_GUEST_USER = true;

    /// <summary>The stored <see cref="SignInMethod"/>.</summary>
    public static int signSuccess;

    public static string? userName;
    public static string? userEmail;

    /// <summary>Only such an account has achievements and a place on the leaderboard.</summary>
    public static bool IsGamesServiceAccount => signSuccess == (int)SignInMethod.GamesService;

    /// <summary>Stores <see cref="signSuccess"/>, so that the next start signs in the same way.</summary>
    public static void UpdateSignInPP() => Services.Preferences.SetInt(SignInSuccess, signSuccess);

    public static void SetPlayerUsername(string name) => Services.Preferences.SetString(UserName, userName = name);

    public static void SetPlayerInfo(string email) => Services.Preferences.SetString(UserEmail, userEmail = email);
}
