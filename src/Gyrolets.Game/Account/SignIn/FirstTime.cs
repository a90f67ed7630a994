namespace Dodozav.Account;

/// <summary>The one step from any sign-in to the lobby, and whether this device has ever taken it.</summary>
public sealed class FirstTime : Component
{
    public const string FirstSignIn = "FirstSignIn";

    /// <summary>0 until a sign-in has reached the lobby since the preferences were last deleted.</summary>
    public static int firstSignIn;

    public static void LoadNextScene()
    {
        if (firstSignIn == 0)
        {
            Services.Preferences.SetInt(FirstSignIn, firstSignIn = 1);
        }

        Services.World.Scenes.Load(DefaultValues.SCENE_MAIN_MENU);
    }

    protected override void Start() => firstSignIn = Services.Preferences.GetInt(FirstSignIn);
}
