namespace Dodozav.AnimationControllers;

/// <summary>
/// Opens, closes and animates the account screens. It shares its object with the components that send their requests.
/// This part holds what all the screens have in common: header, footer, loading ring and welcome.
/// </summary>
public sealed partial class SignUpControl : Component
{
    /// <summary>Indexes the header texts.</summary>
    public enum Screen
    {
        START_SCREEN,
        SIGN_UP,
        SIGN_IN,
    }

    // The header texts that follow those of the three screens.
    private const int ResetHeader = 3;
    private const int NameHeader = 4;

    private const float HeaderTime = 0.5f;
    private const float SubHeaderTime = 0.5f;
    private const float FooterSlideTime = 0.3f;
    private const float QuickFade = 0.15f;

    public required Element BG { get; init; }

    public required HeaderParts Header { get; init; }

    public required FooterParts Footer { get; init; }

    /// <summary>For a sign-in without a form, for a returning player, and for a new account.</summary>
    public required WelcomeText[] WelcomeTextControls { get; init; }

    /// <summary>Holds the returning player's welcome.</summary>
    public required Element Welcome_CV { get; init; }

    /// <summary>Holds the new account's welcome.</summary>
    public required Element Welcome_CV2 { get; init; }

    public required InputFieldControl[] InputFieldControls { get; init; }

    public required Rotate GyroletLoading { get; init; }

    public required ErrorText ErrorText { get; init; }

    public Screen CurrentScreen { get; private set; }

    private SignInScript SignInScript => Node.Require<SignInScript>();

    public void ShowWelcome()
    {
        EndLoading();
        Welcome_CV.FadeTo(1, QuickFade);
        WelcomeTextControls[1].StartAnimation();
    }

    public void StartLoading()
    {
        FooterStatus(false);
        ErrorText.StartAnimation("");
        GyroletLoading.StartAnimation();
    }

    public void EndLoading() => GyroletLoading.CloseAnimation();

    /// <summary>Slides the footer into the window, or out of it.</summary>
    public void FooterStatus(bool status)
    {
        (Footer.FooterTotalCV.Alpha, Footer.FooterTotalCV.TakesInput) = (1, status);
        Footer.Footer_RT.SlideTo(status ? Footer.Footer_Init : Footer.Footer_MoveTo, FooterSlideTime);
    }

    public void ResetInputFieldControls() => Array.ForEach(InputFieldControls, frame => frame.Default());

    public void UpdateHeaders() => ShowHeader((int)CurrentScreen);

    public void UpdateFooter()
    {
        if (CurrentScreen == Screen.START_SCREEN)
        {
            return;
        }

        StartScreen.GuestText_CV1.FadeOut(QuickFade);
        Footer.GuestText_CV2.FadeIn(QuickFade);
        Footer.GoogleLogo_CV.FadeIn(QuickFade);
        bool signingUp = CurrentScreen == Screen.SIGN_UP;
        Footer.FooterHeaderText.Text = signingUp ? "Already a member ?" : "Not a member ?";
        if (Footer.FooterText.Alpha < 1)
        {
            Footer.Txt.Text = signingUp ? "Login" : "SignUp";
            Footer.FooterText.FadeIn(QuickFade);
        }
        else
        {
            Footer.Txt.TypeTo(signingUp ? "Login" : "Sign-Up", 0.2f);
        }
    }

    protected override void Start()
    {
        SignUpBtn.StateInactive();
        SignInBtn.StateInactive();
        ResetInputFieldControls();
        BG.FadeTo(1, 0.35f).Then(StartLoading);
    }

    private static Routine Pulse(Element line, int times)
    {
        const float Beat = 0.25f;
        for (int i = 0; i < times; i++)
        {
            line.ScaleTo(1.1f, Beat);
            yield return Wait.Seconds(Beat);
            line.ScaleTo(1, Beat);
            yield return Wait.Seconds(Beat);
        }
    }

    private void ShowHeader(int entry)
    {
        Header.H_CV.FadeTo(1, QuickFade);
        Header.HeaderText.TypeTo(Header.HeaderStrings[entry], HeaderTime);
        Header.H_CV2.FadeTo(0, QuickFade);
        Header.H_CV2.SlideTo(Header.H_MoveTo, QuickFade);
        Header.SubHeaderText.KillTweens();
        Header.SubHeaderText.ScaleXTo(0, SubHeaderTime).Then(() =>
        {
            Header.SubHeaderText.Text = Header.SubHeaderStrings[entry];
            Header.SubHeaderText.ScaleXTo(1, 0.25f);
            Header.H_CV2.FadeTo(1, 0.25f);
        });
    }

    private void HideHeader()
    {
        Header.SubHeaderText.KillTweens();
        Header.H_CV.FadeTo(0, QuickFade);
        Header.H_CV2.FadeTo(0, QuickFade);
    }
}
