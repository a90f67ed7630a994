using static Dodozav.Art.Widgets;
using static Dodozav.Scenes.SignInScene;

namespace Dodozav.Scenes;

/// <summary>The start screen's three ways in, and the warning that a guest reads.</summary>
internal sealed class StartChoices : Element
{
    private const float GuestTop = 468;
    private const float GuestHeight = 56;
    private const float OffScreen = 400;

    private readonly Button gamesService;
    private readonly Button email;
    private readonly TextButton guest;
    private readonly TextButton confirm = Button("Continue as guest", Tone.Primary).OnKey(Key.Enter);
    private readonly TextButton cancel = Button("Cancel").OnKey(Key.Escape);

    public StartChoices()
    {
        string service = Services.GamesService.Name;
        var first = BigButton($"Sign in with {service}", GamesServiceScreens.Logo, Tone.Primary, null, out var firstIn);
        var second = BigButton("Sign in with e-mail", Icon.Envelope, Tone.Normal, null, out var secondIn);
        (gamesService, email) = ((Button)firstIn.RT, (Button)secondIn.RT);
        var info = Row(Glyph(Icon.ShieldHalved, 15, Theme.Muted), Detail("Signing in keeps your progress safe").Tinted(Theme.Muted))
            .Spaced(8).At(Left - 40, GuestTop + 68, Width, 24).Faded().Scaled(0.6f);
        guest = MenuButton("Play as guest", Icon.None).At(Left - 33, GuestTop, Width, GuestHeight).Closed();
        guest.Caption.Moved(67, 0);
        var mask = Glyph(Icon.UserSecret, 26).At(-OffScreen, GuestTop + 15).Turned(0, 0, -720).Faded();

        GuestWarning = Popup(
            "Play as a guest?",
            Medallion(Icon.UserSecret, Theme.Player, 150),
            Message("A guest's progress lives with this device. If you sign in another way or clear its data, "
                + "your coins and Gyrolets are gone for good."),
            Row(cancel, confirm)).Closed();
        Parts = new(
            [firstIn, secondIn], info, mask, Vector3.Zero, new Vector2(Left - 1, GuestTop + 15), guest,
            GuestWarning, GuestWarning.Window.Scaled(0));
        this.Add(first.At(Left + 4, Top, Width, 84), second.At(Left - 16, Top + 104, Width, 72), info, guest, mask);
    }

    public PopupFrame GuestWarning { get; }

    public SignUpControl.StartScreenParts Parts { get; }

    public void Bind(SignUpControl screens, SignInScript flow)
    {
        gamesService.OnClick(flow.OnSignInButtonClicked);
        email.OnClick(screens.OpenSignUp_Dodozav);
        guest.OnClick(screens.OpenGuestConfirm);
        confirm.OnClick(screens.HideGuestConfirm, flow.OnAnonymousButtonClicked);
        cancel.OnClick(screens.CloseGuestConfirm);
    }
}
