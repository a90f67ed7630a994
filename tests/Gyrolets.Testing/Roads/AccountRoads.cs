using Dodozav.Account;
using Dodozav.Foundation;
using Dodozav.Lobby;
using Gyrolets.Engine.Input;
using Gyrolets.Platform;

namespace Gyrolets.Testing;

/// <summary>The roads from starting the game to the lobby. On all of them the tutorial has been done.</summary>
public static class AccountRoads
{
    public const string UsualName = "Spinner";
    public const string UsualEmail = "spinner@example.com";
    public const string UsualPassword = "whirl-1729";

    /// <summary>By then the lobby has read every lock and level.</summary>
    private const double ProfileLoadSeconds = 2.3;

    extension(Device player)
    {
        /// <summary>The id of the account that is signed in.</summary>
        public string AccountId => player.Services.Accounts.Current?.Id ?? throw new PlayException("Nobody is signed in.");

        /// <summary>Stops as the sign-in scene opens.</summary>
        public static Device AtSignIn(TestHost host, DeviceOptions? options = null) =>
            Device.Start(host, WithPreferences(options, _ => { })).WaitForScene(DefaultValues.SCENE_SIGNIN);

        /// <summary>A brand-new player as the lobby opens, with the welcome popups still to come.</summary>
        public static Device NewGuest(TestHost host, DeviceOptions? options = null, string name = UsualName) =>
            Device.AtSignIn(host, options).PlayAsGuest(name);

        /// <summary>The same, with an e-mail account.</summary>
        public static Device NewMember(TestHost host, DeviceOptions? options = null, string email = UsualEmail) =>
            Device.AtSignIn(host, options).SignUp(email).ChooseName();

        /// <summary>A guest who has played before, in a loaded lobby with no first-time popup to show.</summary>
        public static Device Returning(TestHost host, Profile? profile = null, DeviceOptions? options = null)
        {
            var given = profile ?? new Profile();
            var device = Device.Start(host, WithPreferences(options, preferences =>
            {
                preferences.SetInt(SignInScript.SignInSuccess, (int)SignInMethod.Guest);
                preferences.SetString(SignInScript.UserName, given.Name);
                preferences.SetInt(FirstTime.FirstSignIn, 1);
                preferences.SetInt(UI_ManagerScript.ShowWhatsNewOffer, 1);
            }));
            var signingIn = device.Services.Accounts.SignInAnonymously();
            given.WriteTo(device.WaitUntil(() => signingIn.IsCompleted));
            return device.WaitForLobby();
        }

        public NodeValue GetProfile(string path) => player.Host.GetProfile(player.AccountId, path);

        /// <summary>Changes the cloud profile behind the game's back, as an operator or another device would.</summary>
        public Device SetProfile(string path, NodeValue value)
        {
            player.Host.SetProfile(player.AccountId, path, value);
            return player;
        }

        /// <summary>Until the lobby is open and has loaded the profile, and the login calendar that it opens is closed.</summary>
        public Device WaitForLobby() =>
            player.WaitForScene(DefaultValues.SCENE_MAIN_MENU).Play(ProfileLoadSeconds).CloseLoginCalendar();

        /// <summary>From the start screen to the lobby.</summary>
        public Device PlayAsGuest(string name = UsualName) =>
            player.Click("Play as guest").Click("Continue as guest").ChooseName(name);

        /// <summary>From the start screen to the lobby.</summary>
        public Device SignInWithGamesService() =>
            player.WaitFor("Play as guest").Click($"Sign in with {player.Services.GamesService.Name}")
                .WaitForScene(DefaultValues.SCENE_MAIN_MENU);

        /// <summary>From the start screen until the sign-up form has been sent.</summary>
        public Device SignUp(string email = UsualEmail, string password = UsualPassword) =>
            player.OpenSignUp().SendSignUp(email, password, password);

        /// <summary>From the start screen until the sign-in form has been sent.</summary>
        public Device LogIn(string email = UsualEmail, string password = UsualPassword) =>
            player.OpenLogIn().SendLogIn(email, password);

        public Device OpenSignUp() => player.WaitFor("Play as guest").Click("Sign in with e-mail").WaitFor("Repeat password");

        public Device OpenLogIn() => player.OpenSignUp().Click("Other form").WaitForGone("Repeat password");

        public Device SendSignUp(string email, string password, string repeated) =>
            player.Fill("E-mail address", email).Fill("Password", password).Fill("Repeat password", repeated).Click("Next");

        public Device SendLogIn(string email, string password) =>
            player.Fill("E-mail address", email).Fill("Password", password).Click("Log in");

        /// <summary>From the name step, after a sign-up or a sign-in, to the lobby.</summary>
        public Device ChooseName(string name = UsualName) =>
            player.Fill("User name", name).Press(Key.Enter).WaitForScene(DefaultValues.SCENE_MAIN_MENU);
    }

    private static DeviceOptions WithPreferences(DeviceOptions? options, Action<IPreferences> write) => (options ?? new()) with
    {
        Preferences = preferences =>
        {
            preferences.SetInt(DefaultValues.TUTORIAL_COMPLETED, 1);
            write(preferences);
            options?.Preferences?.Invoke(preferences);
        },
    };
}
