namespace Dodozav.AnimationControllers;

// What the scene hands over, screen by screen. A "CV" is faded, and an "RT" slides between its "Init" and its "MoveTo".
public sealed partial class SignUpControl
{
    /// <param name="H_CV">Holds the title.</param>
    /// <param name="H_CV2">Holds the sub-header, and slides to <paramref name="H_MoveTo"/>.</param>
    public sealed record HeaderParts(
        Element H_CV,
        Element H_CV2,
        Vector2 H_MoveTo,
        Label HeaderText,
        Label SubHeaderText,
        VortanLogoAnimation LogoAnimation,
        string[] HeaderStrings,
        string[] SubHeaderStrings);

    /// <param name="Guest_RT">The guest's mark, which rolls in ahead of its button, <paramref name="GuestText_CV1"/>.</param>
    public sealed record StartScreenParts(
        BigButtonAnimation[] BigButtonAnimations,
        Element InfoText,
        Element Guest_RT,
        Vector3 RotateVector,
        Vector2 MoveTo,
        Element GuestText_CV1,
        Element GuestConfirmPopupCV,
        Element GuestConfirmPopupRT);

    /// <param name="FooterText">Holds the question and the link, <paramref name="Txt"/>, that leads to the other form.</param>
    /// <param name="GuestText_CV2">The guest's button under a form.</param>
    /// <param name="GoogleLogo_CV">The games service's button under a form.</param>
    public sealed record FooterParts(
        Element FooterTotalCV,
        Element Footer_RT,
        Vector2 Footer_Init,
        Vector2 Footer_MoveTo,
        Element FooterText,
        Label FooterHeaderText,
        Label Txt,
        Element GuestText_CV2,
        Element GoogleLogo_CV);

    /// <summary>One step of the sign-up form.</summary>
    public sealed record FormStep(Element CV, Vector2 Init, Vector2 MoveTo);

    /// <param name="Details1">E-mail and passwords.</param>
    /// <param name="Details2">The name.</param>
    public sealed record SignUpParts(
        FormStep Details1, FormStep Details2, InputField usernameInputField_SU, Element NextBtn_CV, Label BtnTxt);

    /// <param name="ForgotPass_CV">Holds the form and its confirmation, <paramref name="EmailConfirm"/>.</param>
    public sealed record ResetParts(
        Element ForgotPass_CV,
        InputField ForgotPass_Email,
        Vector2 ForgotPass_Email_MoveTo,
        Element ForgotPass_Btn,
        Vector2 ForgotPass_Btn_MoveTo,
        Label ForgotPass_txt,
        Label ForgotPasswordErrorText,
        Element EmailConfirm,
        Element EmailConfirmGoToLogin);
}
