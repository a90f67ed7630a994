/*
 * Builds the bar under the account forms and hands its pieces to SignUpControl through Parts. The
 * bar starts at its hidden place with its contents closed, and gets both places to move between.
 * Bind connects the clicks once the controllers exist.
 */
using static Dodozav.Art.Widgets;
using static Dodozav.Scenes.SignInScene;

namespace Dodozav.Scenes;

/// <summary>Under a form: the link to the other form, and the two ways in that need none.</summary>
internal sealed class SignInFooter : Element
{
    private static readonly Vector2 Shown = new(Left, 632);
    /// <summary>
    /// Lies 108 below the shown place, at the same x, so the bar moves straight up and down.
    /// </summary>
    private static readonly Vector2 Hidden = new(Left, 740);

    private readonly Button link;
    private readonly Button gamesService = IconButton("Games service", GamesServiceScreens.Logo);
    private readonly TextButton guest = Button("Guest").Sized(112, 44).Docked(Align.Right).Closed();

    public SignInFooter()
    {
        // The offset is the guest button's width of 112 and a gap of 12.
        gamesService.Docked(Align.Right, -124).Closed();
        guest.MinSize = Vector2.Zero;
        link = Clickable(null, null, Strong("").Tinted(Theme.Player).As(out var words))
            .Named("Other form").Sized(0, 44).Padded(8, 0);
        var question = Row(Strong("").Tinted(Theme.Muted).As(out var header), link).Spaced(2).Docked(Align.Left).Closed();
        var bar = Group(question, gamesService, guest).At(Hidden.X, Hidden.Y, Width, 44).Pinned(Align.Bottom);
        Parts = new(this, bar, Shown, Hidden, question, header, words, guest, gamesService);
        this.Add(bar);
    }

    public SignUpControl.FooterParts Parts { get; }

    public void Bind(SignUpControl screens, SignInScript flow)
    {
        link.OnClick(screens.Login_OR_SignUp);
        gamesService.OnClick(flow.OnSignInButtonClicked);
        guest.OnClick(screens.OpenGuestConfirm);
    }
}
