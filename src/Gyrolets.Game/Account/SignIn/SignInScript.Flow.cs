using Gyrolets.Platform;
using User = Gyrolets.Platform.Account;

namespace Dodozav.Account;

// The version check, the choice of a method, and the step from an answer to the next screen. Answers arrive on a worker
// thread, where they only set flags; Update acts on those.
public sealed partial class SignInScript
{
    private const float VersionCheckDelay = 2;
    private const float UpdatePromptDelay = 2;

    public required WhatsNewController WhatsNewController { get; init; }

    public required Element MaybeLaterButton { get; init; }

    public required ErrorText ErrorText { get; init; }

    /// <summary>The version is current, or the player goes on without the update. Until then nobody can sign in.</summary>
    public bool appVersionChecking { get; private set; }

    /// <summary>A request is under way or has succeeded, so that no other may start.</summary>
    public bool IsBusy { get; private set; }

    private SignUpControl SignUpControl => Node.Require<SignUpControl>();

    private AsyncManager AsyncManager => Node.Require<AsyncManager>();

    public static void UpdateButtonClicked()
    {
        Services.Device.OpenLink(Services.Settings.Links.StorePage);
        AnalyticsUtils.Send(AnalyticsID.signin_update_button_clicked);
    }

    public void MayBeLaterClick()
    {
        if (!RemoteConfigManager.isUpdateMandatory && !appVersionChecking)
        {
            WhatsNewController.Close_WhatsNew();
            SignIn();
        }

        AnalyticsUtils.Send(AnalyticsID.signin_update_maybe_later_clicked);
    }

    protected override void Start()
    {
        AnalyticsUtils.Send(AnalyticsID.signin_scene_open);
        StartRoutine(VersionCheckAndSignIn());
    }

    protected override void Update()
    {
        if (Take(ref isTaskcomplete))
        {
            SignUpControl.Login_Allowed();
        }
        else if (Take(ref isSignUpComplete))
        {
            Remember(SignInMethod.Email);
            SignUpControl.StartSignUpAnim();
        }
        else if (Take(ref signInWithGamesServiceComplete))
        {
            FinishGamesServiceSignIn();
        }
        else if (Take(ref isAutoLogin))
        {
            Resume();
        }
        else if (Take(ref signInAsAnonymousComplete))
        {
            FinishGuestSignIn();
        }
    }

    private static bool Take(ref bool flag) => Interlocked.Exchange(ref flag, false);

    private static void Raise(ref bool flag) => Volatile.Write(ref flag, true);

    private static void CheckNewExistingUser(User user) => DefaultValues.userType =
        user.CreatedAt == user.LastSignInAt ? DefaultValues.USER_TYPE.NEW : DefaultValues.USER_TYPE.EXISTING;

    private static void Report(AnalyticsID outcome, ACCOUNT_TYPE type) =>
        AnalyticsUtils.Send(outcome, ("AccountType", (int)type));

    /// <summary>The device's own record of the account will do when the host cannot be asked.</summary>
    private static bool HoldsOffline(Failure failure, bool anonymous) =>
        failure.Kind == FailureKind.Unreachable && Services.Accounts.Current?.IsAnonymous == anonymous;

    private Routine VersionCheckAndSignIn()
    {
        yield return Wait.Seconds(VersionCheckDelay);
        if (Services.Device.ApplicationVersion == RemoteConfigManager.appVersionANDROID)
        {
            SignIn();
            yield break;
        }

        Log.LogInformation("Version different..please update to the latest version from playstore");
        MaybeLaterButton.SetActive(!RemoteConfigManager.isUpdateMandatory);
        yield return Wait.Seconds(UpdatePromptDelay);
        WhatsNewController.Start_WhatsNew();
    }

    private void SignIn()
    {
        appVersionChecking = true;
        signSuccess = Services.Preferences.GetInt(SignInSuccess);
        userName = Services.Preferences.GetString(UserName);
        userEmail = Services.Preferences.GetString(UserEmail);
        switch ((SignInMethod)signSuccess)
        {
            case SignInMethod.None:
                SignUpControl.StartAnimation(false);
                DefaultValues.FIRST_SIGN_IN = true;
                break;
            case SignInMethod.GamesService:
                SignUpControl.ShowWelcome();
                OnGooglePlayGamesButtonClicked();
                break;
            case SignInMethod.Email:
                SignUpControl.ShowWelcome();
                Run(LoginWithEmail());
                break;
            case SignInMethod.Guest:
                SignUpControl.ShowWelcome();
                StartRoutine(AutoLoginGUESTUser());
                break;
        }
    }

    /// <summary>Claims the scene for one request. False if it may not start.</summary>
    private bool Begin()
    {
        if (!appVersionChecking || IsBusy)
        {
            return false;
        }

        (IsBusy, IS_GUEST_USER) = (true, false);
        return true;
    }

    /// <summary>Stores the method that has just succeeded.</summary>
    private void Remember(SignInMethod method)
    {
        // After a stored sign-in has failed, the start screen is reached without a logout, and this may be another account.
        if (signSuccess == (int)SignInMethod.None)
        {
            GyroletStat.ForgetSaved();
        }

        signSuccess = (int)method;
        UpdateSignInPP();

        // Duv's lock is settled now: at its next sign-in the account would count as old, and old accounts get Duv for nothing.
        if (DefaultValues.userType == DefaultValues.USER_TYPE.NEW)
        {
            Run(FirebaseSaveLoad.CheckAttacker_1_GyroletInfo());
        }
    }

    /// <summary>Opens the lobby for a returning player, unless they left before they had a name.</summary>
    private void Resume()
    {
        if (string.IsNullOrEmpty(userName))
        {
            SignUpControl.StartSignUpAnim();
        }
        else
        {
            FirstTime.LoadNextScene();
        }
    }

    /// <summary>Offers every method again. The stored one stays, for the next start to try.</summary>
    private void GiveUp(string message)
    {
        (IsBusy, signSuccess) = (false, (int)SignInMethod.None);
        SignUpControl.ReturnToStart();
        ErrorText.StartAnimation(message);
    }
}
