/*
 * Runs the two account forms and the name step after each. OpenForm does the shared preparation,
 * and opening one form closes the other. Sign-up uses one button twice: Next first sends the
 * registration, StartSignUpAnim then moves the form to its name step, and Next finally enters with
 * the name. Sign-in goes through Login, and Login_Allowed brings up a separate name panel.
 * ButtonState and buttonStatechange record how far sign-up has come and must change together with
 * the panels.
 */
namespace Dodozav.AnimationControllers;

// The sign-up and sign-in forms, and the name step that follows each.
public sealed partial class SignUpControl
{
    /// <summary>The step that the sign-up form's button is on.</summary>
    public enum BtnState
    {
        NEXT,
        SIGN_UP,
    }

    private const float WelcomeSeconds = 1.5f;

    public required SignUpParts SignUp { get; init; }

    public required ButtonStateControl SignUpBtn { get; init; }

    /// <summary>The sign-in form.</summary>
    public required Element Details_CV { get; init; }

    public required ButtonStateControl SignInBtn { get; init; }

    /// <summary>The name panel that follows a sign-in.</summary>
    public required Element Username_CV { get; init; }

    public required ButtonStateControl ContinueBtn { get; init; }

    /// <summary>
    /// OpenSignUp_Username moves this to SIGN_UP, and CloseSignUp_Dodozav returns it to NEXT once
    /// the form is hidden.
    /// </summary>
    public BtnState ButtonState { get; private set; }

    /// <summary>The sign-up form's first step has been sent, and has not come back with an error.</summary>
    public bool buttonStatechange { get; private set; }

    public void OpenSignUp_Dodozav()
    {
        AnalyticsUtils.Send(AnalyticsID.signin_dodozav_clicked);
        if (OpenForm(Screen.SIGN_UP))
        {
            CloseSignIn_Dodozav();
            // Lets InputFieldEdit.Update light the button again after a failed or abandoned first
            // step.
            buttonStatechange = false;
            SignUp.Details1.CV.FadeIn(0.6f);
            SignUp.NextBtn_CV.FadeIn(0.6f);
            SignInScript.emailInput_forRegister.Focus();
        }
    }

    public void OpenSignIn_Dodozav()
    {
        if (OpenForm(Screen.SIGN_IN))
        {
            StartRoutine(CloseSignUp_Dodozav());
            Details_CV.FadeIn(0.8f);
            SignInScript.emailInput_forLogin.Focus();
        }
    }

    public void CloseSignIn_Dodozav() => Details_CV.FadeOut(0.3f).Then(SignInBtn.StateInactive);

    /// <summary>The footer's link.</summary>
    public void Login_OR_SignUp()
    {
        // On a screen other than these two the link does nothing.
        if (CurrentScreen == Screen.SIGN_UP)
        {
            OpenSignIn_Dodozav();
        }
        else if (CurrentScreen == Screen.SIGN_IN)
        {
            OpenSignUp_Dodozav();
        }
    }

    /// <summary>The sign-up form's button, in both of its steps.</summary>
    public void Next()
    {
        // Trimmed as InputFieldEdit trims it, so both measure the same length.
        string name = SignUp.usernameInputField_SU.Text.Trim();
        if (ButtonState == BtnState.NEXT && SignUpBtn.isActive && !SignInScript.IsBusy)
        {
            SendStep(SignUp.Details1);
            // The passwords are still in their fields, so without this InputFieldEdit.Update would
            // relight the button on every frame.
            buttonStatechange = true;
            Run(SignInScript.RegisterWithEmail());
            AnalyticsUtils.Send(AnalyticsID.signin_dodozav_signup_next_clicked);
        }
        else if (ButtonState == BtnState.SIGN_UP && SignUpBtn.isActive && name.Length >= InputFieldEdit.ShortestName)
        {
            SendStep(SignUp.Details2);
            SignInScript.EnterAs(name);
        }
        else if (ButtonState == BtnState.SIGN_UP && name.Length <= InputFieldEdit.LongestName)
        {
            // Reached by a name that is too short, such as an empty one. A name of 16 characters
            // matches no branch, so the reason that InputFieldEdit gave for refusing it stays on
            // screen.
            ErrorText.StartAnimation(InputFieldEdit.NameNeeded);
        }
    }

    /// <summary>The sign-in form's button.</summary>
    public void Login() => Run(SendLogin());

    /// <summary>A new account, a guest's too, is welcomed and asked for its name.</summary>
    public void StartSignUpAnim()
    {
        CloseStartScreen();
        // A closing routine still in its 0.5 s wait would otherwise set the button back to NEXT
        // and move the panels to their initial positions in the middle of the name step.
        StopRoutines(nameof(CloseSignUp_Dodozav));
        StartRoutine(OpenSignUp_Username());
    }

    /// <summary>A player who has signed in from the form is welcomed and asked for a name, which lives on the device.</summary>
    public void Login_Allowed() => StartRoutine(AllowLogin());

    private bool OpenForm(Screen form)
    {
        // Comes before the version check, so a failed request stops the loading display even when
        // the form may not open.
        EndLoading();
        FooterStatus(true);
        if (!SignInScript.appVersionChecking)
        {
            return false;
        }

        CloseStartScreen();
        ResetInputFieldControls();
        // Clears any earlier error, so a caller with an error to show must open the form first, as
        // AsyncManager.Reopen does.
        ErrorText.StartAnimation("");
        CurrentScreen = form;
        UpdateHeaders();
        UpdateFooter();
        return true;
    }

    private void SendStep(FormStep step)
    {
        step.CV.FadeOut(0.2f);
        SignUp.NextBtn_CV.FadeOut(0.2f);
        // Ended by OpenForm if the form comes back, or by OpenSignUp_Username when the account is
        // accepted.
        StartLoading();
    }

    private async Task SendLogin()
    {
        // A press while the button is inactive or a request is running is dropped without a
        // message.
        if (SignInBtn.isActive && !SignInScript.IsBusy)
        {
            Details_CV.FadeOut(0.25f);
            StartLoading();
            await SignInScript.LoginWithEmail();
            AnalyticsUtils.Send(AnalyticsID.signin_dodozav_login_next_clicked);
        }
    }

    private Routine CloseSignUp_Dodozav()
    {
        SignUp.Details1.CV.FadeOut(0.3f);
        SignUp.Details2.CV.FadeOut(0.3f);
        SignUp.NextBtn_CV.FadeOut(0.3f);
        // Outlasts the 0.3 s fades, so the text, button and positions are reset out of sight.
        yield return Wait.Seconds(0.5f);
        SignUp.BtnTxt.Text = "Next";
        ButtonState = BtnState.NEXT;
        SignUpBtn.StateInactive();
        SignUp.Details1.CV.AnchoredPosition = SignUp.Details1.Init;
        SignUp.Details2.CV.AnchoredPosition = SignUp.Details2.Init;
    }

    private Routine OpenSignUp_Username()
    {
        EndLoading();
        HideHeader();
        ErrorText.StartAnimation("");
        Footer.FooterTotalCV.Closed();
        (ButtonState, buttonStatechange) = (BtnState.SIGN_UP, true);
        // Stays inactive until InputFieldEdit.OnEndEditUserName accepts a name.
        SignUpBtn.StateInactive();
        SignUp.Details1.CV.FadeOut(0.5f);
        SignUp.Details1.CV.SlideTo(SignUp.Details1.MoveTo, 0.5f);
        SignUp.NextBtn_CV.FadeOut(QuickFade);
        Welcome_CV.FadeTo(0, QuickFade);
        WelcomeTextControls[2].StartAnimation();
        // Holds the welcome for 1.5 s; the first step slides away meanwhile, and the name field
        // appears only afterwards.
        yield return Wait.Seconds(WelcomeSeconds);

        Welcome_CV2.FadeTo(0, QuickFade);
        ShowHeader(NameHeader);
        SignUp.Details2.CV.FadeIn(0.5f);
        SignUp.Details2.CV.SlideTo(SignUp.Details2.MoveTo, 0.5f);
        SignUp.BtnTxt.TypeTo("Sign Up", 0.3f);
        SignUp.NextBtn_CV.FadeIn(QuickFade);
        SignUp.usernameInputField_SU.Focus();
    }

    private Routine AllowLogin()
    {
        HideHeader();
        ShowWelcome();
        yield return Wait.Seconds(WelcomeSeconds);
        Welcome_CV.FadeOut(0.35f);
        // Shorter than the 0.35 s fade above, so the name panel starts to appear while the welcome
        // is still fading.
        yield return Wait.Seconds(0.15f);
        ShowHeader(NameHeader);
        Username_CV.FadeIn(0.35f);
        SignInScript.gamerName_forLogin.Focus();
    }
}
