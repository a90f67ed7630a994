/*
 * Lays out the start screen's three stacked sign-in buttons, with a line of advice and a mask for
 * the guest choice, and prepares the warning popup. The constructor places everything at its
 * starting pose and gathers the pieces in Parts for the sign-up control; no click does anything
 * until Bind connects the buttons to the control and the sign-in flow. The guest button only opens
 * the warning, and the anonymous sign-in hangs on the popup's confirm button. The popup is not
 * added to this element, so the owner must place GuestWarning itself.
 */
using static Dodozav.Art.Widgets;
using static Dodozav.Scenes.SignInScene;

namespace Dodozav.Scenes;

/// <summary>The start screen's three ways in, and the warning that a guest reads.</summary>
internal sealed class StartChoices : Element
{
    private const string Advice = "Signing in keeps your progress safe";
    private const float Pitch = ButtonHeight + 16;
    private const float GuestTop = Top + 2 * Pitch;
    private const float OffScreen = 400;

    /// <summary>In line with the logos of the two buttons above.</summary>
    private static readonly Vector2 MaskPlace = new(Left + 28, GuestTop + 20);

    private readonly Button gamesService;
    private readonly Button email;
    private readonly Button guest;
    private readonly TextButton confirm = Button("Continue as guest", Tone.Primary).OnKey(Key.Enter);
    private readonly TextButton cancel = Button("Cancel").OnKey(Key.Escape);

    public StartChoices()
    {
        string service = Services.GamesService.Name;
        var first = BigButton($"Sign in with {service}", GamesServiceScreens.Logo, Tone.Primary, null, out var firstIn);
        var second = BigButton("Sign in with e-mail", Icon.Envelope, Tone.Normal, null, out var secondIn);
        (gamesService, email) = ((Button)firstIn.RT, (Button)secondIn.RT);
        var info = Row(Glyph(Icon.ShieldHalved, 15, Theme.Muted), Detail(Advice).Tinted(Theme.Muted))
            .Spaced(8).At(Left, GuestTop + ButtonHeight + 10, Width, 24).Faded().Scaled(0.6f);
        guest = Clickable(Skins.Button(Tone.Normal), null, BigCaption("Play as guest", Tone.Normal))
            .Named("Play as guest").At(Left, GuestTop, Width, ButtonHeight).Closed();
        // Waits 400 to the left at the height of its resting place, so the way to MaskPlace is
        // level. The turn of -720 is two whole rounds, so the mask stands upright at both ends of
        // a roll to zero.
        var mask = Glyph(Icon.UserSecret, 32).At(-OffScreen, MaskPlace.Y).Turned(0, 0, -720).Faded();

        GuestWarning = Popup(
            "Play as a guest?",
            Medallion(Icon.UserSecret, Theme.Player, 150),
            Message("A guest's progress lives with this device. If you sign in another way or clear its data, "
                + "your coins and Gyrolets are gone for good."),
            Row(cancel, confirm)).Closed();
        Parts = new(
            [firstIn, secondIn], info, mask, Vector3.Zero, MaskPlace, guest, GuestWarning, GuestWarning.Window.Scaled(0));
        this.Add(first.At(Left, Top, Width, ButtonHeight), second.At(Left, Top + Pitch, Width, ButtonHeight), info, guest, mask);
    }

    public PopupFrame GuestWarning { get; }

    public SignUpControl.StartScreenParts Parts { get; }

    public void Bind(SignUpControl screens, SignInScript flow)
    {
        gamesService.OnClick(flow.OnSignInButtonClicked);
        email.OnClick(screens.OpenSignUp_Dodozav);
        guest.OnClick(screens.OpenGuestConfirm);
        // Confirming takes two handlers, one to hide the popup and one to sign in; cancelling goes
        // through a separate closing method.
        confirm.OnClick(screens.HideGuestConfirm, flow.OnAnonymousButtonClicked);
        cancel.OnClick(screens.CloseGuestConfirm);
    }
}
