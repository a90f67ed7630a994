/*
 * Swaps the sign-in form for the password-reset form and back. RecoverClicked hides the form
 * behind the loading ring and hands the request to FirebaseUserInfo, which reports a sent mail
 * through RecoverResult. A sent mail leads to the confirmation, a failure to a blinking error
 * line. Both ways of closing run FP, which clears the form's leftovers and then opens the sign-in
 * form.
 */
namespace Dodozav.AnimationControllers;

// The form that asks for a password-reset mail, and its confirmation.
public sealed partial class SignUpControl
{
    private const float ResetFadeTime = 0.2f;
    private const float ResetSlideTime = 0.3f;

    public required ResetParts Reset { get; init; }

    public void OpenForgotPassword()
    {
        Details_CV.KillTweens();
        Details_CV.Closed();
        ErrorText.StartAnimation("");
        Reset.ForgotPass_CV.FadeIn(ResetSlideTime);
        Reset.ForgotPass_Email.SlideTo(Reset.ForgotPass_Email_MoveTo, ResetSlideTime);
        Reset.ForgotPass_Btn.SlideTo(Reset.ForgotPass_Btn_MoveTo, ResetSlideTime);
        Reset.ForgotPass_txt.TypeTo("Recover", ResetSlideTime);
        Reset.ForgotPass_Email.Focus();

        // The sign-in form's own sub-header may still be on its way in.
        Header.SubHeaderText.KillTweens();
        Header.H_CV2.FadeTo(1, QuickFade);
        Header.HeaderText.TypeTo(Header.HeaderStrings[ResetHeader], ResetSlideTime);
        Header.SubHeaderText.Scaled(1).TypeTo(Header.SubHeaderStrings[ResetHeader], ResetSlideTime);
        FooterStatus(false);
        AnalyticsUtils.Send(AnalyticsID.signin_forgot_password_clicked);
    }

    public void RecoverClicked()
    {
        HideResetError();
        // Spaces alone count as empty. Returning here, before the ring and the fade, keeps the
        // form on screen beside its error.
        if (string.IsNullOrWhiteSpace(Reset.ForgotPass_Email.Text))
        {
            StartRoutine(ForgotPassTextBlink("Email cannot be empty", 3));
            return;
        }

        StartLoading();
        Reset.ForgotPass_CV.FadeOut(ResetFadeTime);
        Node.Require<FirebaseUserInfo>().SendVerificationEmail();
        AnalyticsUtils.Send(AnalyticsID.signin_recover_password_clicked);
    }

    public void RecoverResult(bool result, string errorText)
    {
        EndLoading();
        // Fades back in on success too, because the confirmation sits inside this element.
        Reset.ForgotPass_CV.FadeIn(ResetFadeTime);
        if (result)
        {
            ShowEmailSend_Open();
        }
        else
        {
            StartRoutine(ForgotPassTextBlink(errorText, 3));
        }
    }

    /// <summary>
    /// Unfolds the button from the zero height that CollapseGoToLogin leaves.
    /// </summary>
    public void ShowEmailSend_Open() =>
        Reset.EmailConfirm.FadeIn(ResetFadeTime).Then(() => Reset.EmailConfirmGoToLogin.ScaleYTo(1, ResetFadeTime));

    public void ShowEmailSend_Close()
    {
        Reset.EmailConfirm.FadeOut(ResetFadeTime).Then(CollapseGoToLogin);
        CloseForgotPassword();
    }

    public void CloseForgotPassword() => StartRoutine(FP(3));

    public void CloseForgotPasswordInstant() => StartRoutine(FP(0.35f));

    public void ResetFPInfo()
    {
        Reset.EmailConfirm.Closed();
        CollapseGoToLogin();
        HideResetError();
    }

    private void CollapseGoToLogin() => Reset.EmailConfirmGoToLogin.LocalScale = new Vector3(1, 0, 1);

    private void HideResetError()
    {
        // A blink still waiting from an earlier message would otherwise shrink the next one away
        // too soon.
        StopRoutines(nameof(ForgotPassTextBlink));
        Reset.ForgotPasswordErrorText.KillTweens();
        Reset.ForgotPasswordErrorText.Scaled(0).Text = "";
    }

    private Routine ForgotPassTextBlink(string txt, int num)
    {
        Reset.ForgotPasswordErrorText.Text = txt;
        World.Audio.Play(Sounds.Error);
        // Pulsing also brings the line up from the zero scale that HideResetError sets. Three
        // pulses take 3 × 2 × 0.25 = 1.5 seconds, so with the wait below the text stays for about
        // 4.
        yield return Wait.For(Pulse(Reset.ForgotPasswordErrorText, num));
        yield return Wait.Seconds(2.5f);
        Reset.ForgotPasswordErrorText.ScaleTo(0, 0.25f);
    }

    /// <summary>Leaves the reset form, and opens the sign-in form after some seconds.</summary>
    private Routine FP(float val)
    {
        Reset.ForgotPass_CV.FadeOut(ResetSlideTime).Then(ResetFPInfo);
        StartLoading();
        // Even the short wait of 0.35 seconds outlasts the fade of 0.3, so ResetFPInfo is due
        // before the sign-in form opens.
        yield return Wait.Seconds(val);
        OpenSignIn_Dodozav();
    }
}
