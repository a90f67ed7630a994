namespace Dodozav.AnimationControllers;

// The three choices, and the warning that a guest reads.
public sealed partial class SignUpControl
{
    private const float H_FadeTime = 0.5f;
    private const float H_Move_Time = 0.5f;
    private const float H_InBetweenTime = 0.1f;

    public required StartScreenParts StartScreen { get; init; }

    /// <param name="status">Shows a welcome in place of the choices.</param>
    public void StartAnimation(bool status)
    {
        FooterStatus(true);
        StartRoutine(PlayAnimation(status));
    }

    public void CloseStartScreen()
    {
        StopRoutines(nameof(PlayAnimation));
        Array.ForEach(StartScreen.BigButtonAnimations, button => button.CloseButtonAnimation());
        StartScreen.InfoText.FadeTo(0, QuickFade);
        StartScreen.Guest_RT.FadeTo(0, QuickFade);
        StartScreen.GuestText_CV1.FadeOut(QuickFade);
    }

    /// <summary>Clears the way for a sign-in that has no form: a guest's, or the games service's.</summary>
    public void WaitForService()
    {
        CloseStartScreen();
        CloseSignIn_Dodozav();
        StartRoutine(CloseSignUp_Dodozav());
        HideHeader();
        StartLoading();
    }

    /// <summary>Offers the three choices again after such a sign-in has failed.</summary>
    public void ReturnToStart()
    {
        CurrentScreen = Screen.START_SCREEN;
        Welcome_CV.FadeTo(0, QuickFade);
        Footer.FooterText.Closed();
        Footer.GuestText_CV2.Closed();
        Footer.GoogleLogo_CV.Closed();
        UpdateHeaders();
        StartAnimation(false);
    }

    public void OpenGuestConfirm()
    {
        StartScreen.GuestConfirmPopupCV.FadeIn(0.25f);
        StartScreen.GuestConfirmPopupRT.ScaleTo(1, 0.35f);
        AnalyticsUtils.Send(AnalyticsID.signin_with_guest_clicked);
    }

    /// <summary>The warning's cancel button.</summary>
    public void CloseGuestConfirm()
    {
        HideGuestConfirm();
        AnalyticsUtils.Send(AnalyticsID.signin_guest_warning_no_clicked);
    }

    public void HideGuestConfirm()
    {
        StartScreen.GuestConfirmPopupCV.FadeOut(0.25f);
        StartScreen.GuestConfirmPopupRT.ScaleTo(0, 0.25f);
    }

    private Routine PlayAnimation(bool status)
    {
        EndLoading();
        if (status)
        {
            WelcomeTextControls[0].StartAnimation();
            yield break;
        }

        Header.H_CV.FadeTo(1, H_FadeTime);
        yield return Wait.Seconds(H_InBetweenTime);
        Header.H_CV2.FadeTo(1, H_Move_Time);
        Header.H_CV2.SlideTo(Header.H_MoveTo, H_Move_Time);
        yield return Wait.Seconds(0.2f);
        Header.LogoAnimation.StartLogoAnimation();
        Array.ForEach(StartScreen.BigButtonAnimations, button => button.StartButtonAnimation());
        yield return Wait.Seconds(0.3f);
        StartScreen.InfoText.FadeTo(1, 0.3f);
        StartScreen.InfoText.ScaleTo(1, 0.3f).Then(() => StartRoutine(Pulse(StartScreen.InfoText, 3)));
        // The mark rolls onto its button, which is there with its words to receive it: a mark alone reads as a broken button.
        StartScreen.Guest_RT.FadeTo(1, QuickFade);
        StartScreen.GuestText_CV1.FadeTo(1, QuickFade);
        StartScreen.Guest_RT.TurnLongWayTo(StartScreen.RotateVector, 0.5f);
        StartScreen.Guest_RT.SlideTo(StartScreen.MoveTo, 0.5f);
        yield return Wait.Seconds(0.45f);
        StartScreen.GuestText_CV1.FadeIn(0.3f);
    }
}
