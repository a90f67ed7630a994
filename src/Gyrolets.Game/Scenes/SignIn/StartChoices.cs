using static Dodozav.Art.Widgets;
using static Dodozav.Scenes.SignInScene;

namespace Dodozav.Scenes;

/// <summary>The start screen's three ways in, and the warning that a guest reads.</summary>
internal sealed class StartChoices : Element
{
    private const float GuestTop = 508;
    private const float GuestHeight = 52;

    private readonly Button gamesService;
    private readonly Button email;
    private readonly TextButton guest;
    private readonly TextButton confirm = Button("Continue as guest", Tone.Primary).OnKey(Key.Enter);
    private readonly TextButton cancel = Button("Cancel").OnKey(Key.Escape);

    public StartChoices()
    {
        var first = BigButton($"Sign in with {Services.GamesService.Name}", GamesServiceScreens.Logo, Tone.Primary, null, out var firstIn);
        var second = BigButton("Sign in with e-mail", Icon.Envelope, Tone.Normal, null, out var secondIn);
        (gamesService, email) = ((Button)firstIn.RT, (Button)secondIn.RT);
        var info = Row(Glyph(Icon.ShieldHalved, 15, Theme.Muted), Detail("An account keeps your progress safe").Tinted(Theme.Muted))
            .Spaced(8).At(Left - 30, 466, Width, 24).Faded().Scaled(0.6f);
        guest = Button("Play as guest").At(Left - 46 + 100, GuestTop, 280, GuestHeight).Closed();
        guest.Caption.Moved(16, 0);
        var mask = Glyph(Icon.UserSecret).At(-40, GuestTop + 15).Turned(0, 0, -720).Faded();

        GuestWarning = Popup(
            "Play as a guest?",
            Medallion(Icon.UserSecret, Theme.Player, 150),
            Message("A guest's progress lives with this device. If you sign in another way or clear its data, "
                + "your coins and Gyrolets are gone for good."),
            Row(cancel, confirm)).Closed();
        Parts = new(
            [firstIn, secondIn], info, mask, Vector3.Zero, new Vector2(Left + 90, GuestTop + 15), guest,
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
