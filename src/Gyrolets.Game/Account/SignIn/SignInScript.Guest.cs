namespace Dodozav.Account;

// Guests: anonymous accounts, with a cloud profile like any other.
public sealed partial class SignInScript
{
    private const float GuestWelcomeSeconds = 1.2f;

    private bool signInAsAnonymousComplete;

    // From the preference and not the static, so that a guest whose automatic sign-in failed is still known.
    private static bool IsReturningGuest => Services.Preferences.GetInt(SignInSuccess) == (int)SignInMethod.Guest;

    /// <summary>The guest warning's confirm button.</summary>
    public void OnAnonymousButtonClicked() => SignInAnonymously();

    private Routine AutoLoginGUESTUser()
    {
        yield return Wait.Seconds(GuestWelcomeSeconds);
        SignInAnonymously();
    }

    private void SignInAnonymously()
    {
        if (Begin())
        {
            SignUpControl.WaitForService();
            Run(Firebase_SignInAsAnonymous());
        }
    }

    private async Task Firebase_SignInAsAnonymous()
    {
        bool returning = IsReturningGuest;
        if (!returning)
        {
            GyroletStatusInfo.LockAll();
        }

        // The host is asked even for a guest whom the device remembers: it may have lost the account.
        string? known = returning ? Services.Accounts.Current?.Id : null;
        var signedIn = await Services.Accounts.SignInAnonymously(answer =>
        {
            if (answer.Succeeded && answer.Value.Id != known)
            {
                Log.LogInformation("User signed in anonymously with ID: {Account}", answer.Value.Id);
                AnalyticsUtils.Send(AnalyticsID.signin_guest_warning_yes_clicked);
            }
        });

        if (signedIn.Succeeded || (returning && HoldsOffline(signedIn.Failure, anonymous: true)))
        {
            DefaultValues.userType = DefaultValues.USER_TYPE.NEW;
            Raise(ref signInAsAnonymousComplete);
        }
        else
        {
            Log.LogWarning("SignInAnonymouslyAsync encountered an error: {Failure}", signedIn.Failure);
            GiveUp("Could not sign in. Check your connection and try again.");
        }
    }

    private void FinishGuestSignIn()
    {
        bool returning = IsReturningGuest;
        Remember(SignInMethod.Guest);
        if (returning)
        {
            Resume();
        }
        else
        {
            SignUpControl.StartSignUpAnim();
        }
    }
}
