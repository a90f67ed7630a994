/*
 * Creates e-mail accounts, signs in to them and resumes stored ones. RegisterWithEmail and
 * LoginWithEmail first claim the scene with Begin, and a success keeps it claimed, so that no
 * second request can start. Each successful path raises one of three flags, which Update takes to
 * open the next screen; failures from the two forms go to AsyncManager, while a failed resume
 * returns to the start screen. Where a name is still needed, NextButtonClicked checks it and
 * EnterAs opens the lobby.
 */
namespace Dodozav.Account;

// E-mail accounts. A password goes from its field into the request and is kept nowhere.
public sealed partial class SignInScript
{
    /// <summary>
    /// Raised after a sign-in from the form has been stored; Update answers with Login_Allowed.
    /// </summary>
    private bool isTaskcomplete;
    /// <summary>
    /// Raised for a new account, and for an existing one entered in the sign-up form. Update stores
    /// the method for both, so the code here does not.
    /// </summary>
    private bool isSignUpComplete;
    /// <summary>
    /// Raised for a resumed account, whose method is already stored. Update then picks the lobby
    /// or, without a stored name, the name panel.
    /// </summary>
    private bool isAutoLogin;

    public required InputField emailInput_forRegister { get; init; }

    public required InputField passwordInput_forRegister { get; init; }

    public required InputField cpasswordInput_forRegister { get; init; }

    public required InputField emailInput_forLogin { get; init; }

    public required InputField passwordInput_forLogin { get; init; }

    public required InputField gamerName_forLogin { get; init; }

    /// <summary>Makes an account and signs in to it. The address and password of an existing account just sign in.</summary>
    public async Task RegisterWithEmail()
    {
        if (!Begin())
        {
            return;
        }

        var waits = AsyncManager;
        waits.taskRunningSU = CheckPassword();
        waits.StartCheckingSignUp();
        if (!waits.taskRunningSU)
        {
            Log.LogInformation("Wrong password");
            // Begin has claimed the scene, and without this release no later sign-in could start.
            IsBusy = false;
            return;
        }

        // Read once, so that the second request below sends the same pair even if the fields
        // change during the first.
        var (email, password) = (emailInput_forRegister.Text, passwordInput_forRegister.Text);
        var created = await Services.Accounts.CreateWithEmail(email, password, answer =>
        {
            if (answer.Succeeded)
            {
                CheckNewExistingUser(answer.Value);
                Report(AnalyticsID.signin_success, ACCOUNT_TYPE.DODOZAV_ACCOUNT);
                return;
            }

            Report(AnalyticsID.signin_failure, ACCOUNT_TYPE.DODOZAV_ACCOUNT);
            waits.Note(answer.Failure);
            waits.taskRunningSU = false;
        });

        // A new account comes signed in. Only an address that has one already is signed in to, with its password.
        SetPlayerInfo(email);
        if (created.Succeeded)
        {
            Raise(ref isSignUpComplete);
            return;
        }

        // Stays busy only if this second attempt signs in; a failure frees the form for another
        // try.
        IsBusy = await SignUpEmail(email, password);
    }

    /// <summary>Signs in from the form or, where an e-mail account is stored, resumes the sign-in on the device.</summary>
    public async Task LoginWithEmail()
    {
        if (Begin())
        {
            // GiveUp resets signSuccess in memory, so after a failed resume the next call reads
            // the form.
            await (signSuccess == (int)SignInMethod.Email ? ResumeEmailSignIn() : SignInFromForm());
        }
    }

    /// <summary>The continue button of the name panel that follows a sign-in.</summary>
    public void NextButtonClicked()
    {
        string name = gamerName_forLogin.Text;
        // Spaces at either end do not help to reach the shortest length: " Al " counts as 2.
        if (name.Trim().Length < InputFieldEdit.ShortestName)
        {
            ErrorText.StartAnimation(InputFieldEdit.NameNeeded);
        }
        else if (name.Length > InputFieldEdit.LongestName)
        {
            ErrorText.StartAnimation(InputFieldEdit.NameTooLong);
        }
        else if (SignUpControl.ContinueBtn.isActive)
        {
            EnterAs(name);
        }
    }

    /// <summary>Takes the name that the player has chosen, and opens the lobby.</summary>
    internal static void EnterAs(string name)
    {
        SetPlayerUsername(name.Trim());
        FirstTime.LoadNextScene();
        AnalyticsUtils.Send(AnalyticsID.signin_dodozav_set_username_clicked);
    }

    /// <summary>
    /// Compares exactly, with case and spaces: "Abc" and "abc" differ.
    /// </summary>
    private bool CheckPassword() => passwordInput_forRegister.Text == cpasswordInput_forRegister.Text;

    private async Task<bool> SignUpEmail(string email, string password)
    {
        var waits = AsyncManager;
        var signedIn = await Services.Accounts.SignInWithEmail(email, password, answer =>
        {
            Report(answer.Succeeded ? AnalyticsID.signin_success : AnalyticsID.signin_failure, ACCOUNT_TYPE.DODOZAV_ACCOUNT);
            if (answer.Failed)
            {
                waits.Note(answer.Failure);
                waits.taskRunningSU = false;
                return;
            }

            CheckNewExistingUser(answer.Value);
            // Raised last, because Update may act on it at once, and Remember then reads the user
            // type set just above.
            Raise(ref isSignUpComplete);
        });
        return signedIn.Succeeded;
    }

    private async Task SignInFromForm()
    {
        var waits = AsyncManager;
        waits.taskRunning = true;
        waits.StartChecking();

        string email = emailInput_forLogin.Text;
        var signedIn = await Services.Accounts.SignInWithEmail(email, passwordInput_forLogin.Text, answer =>
        {
            if (answer.Failed)
            {
                Report(AnalyticsID.signin_failure, ACCOUNT_TYPE.DODOZAV_ACCOUNT);
                waits.Note(answer.Failure);
                waits.taskRunning = false;
                return;
            }

            CheckNewExistingUser(answer.Value);
            Report(AnalyticsID.signin_success, ACCOUNT_TYPE.DODOZAV_ACCOUNT);
        });

        IsBusy = signedIn.Succeeded;
        if (signedIn.Succeeded)
        {
            SetPlayerInfo(email);
            // Reached only on success, so a failed attempt leaves the stored method as it was.
            Remember(SignInMethod.Email);
            Raise(ref isTaskcomplete);
        }
    }

    private async Task ResumeEmailSignIn()
    {
        var resumed = await Services.Accounts.Resume();
        // An unreachable host is no obstacle if the device holds an account that is not a guest's.
        // The second test also covers a successful resume that leaves a guest or nobody signed in;
        // both end in GiveUp.
        if ((resumed.Succeeded || HoldsOffline(resumed.Failure, anonymous: false))
            && Services.Accounts.Current is { IsAnonymous: false } user)
        {
            CheckNewExistingUser(user);
            Raise(ref isAutoLogin);
        }
        else
        {
            GiveUp("You have been signed out. Please sign in again.");
        }
    }
}
