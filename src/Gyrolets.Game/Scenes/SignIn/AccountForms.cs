/*
 * Lays out the sign-up, sign-in and password-reset forms and connects their buttons and fields to
 * the controllers. Each constructor builds the widgets and gathers them in properties or in a
 * Parts record; SignInScene hands these to the controllers and then calls Bind, which needs those
 * controllers to exist. The forms share AccountForm's grid, which is measured from the constants
 * in SignInScene. They start closed, and each Bind adds handlers, so it must run once per form.
 */
using static Dodozav.Art.Widgets;
using static Dodozav.Scenes.SignInScene;

namespace Dodozav.Scenes;

/// <summary>What the account forms have in common: rows of fields over one button.</summary>
internal abstract class AccountForm : Element
{
    protected const float Slide = 60;

    private const float FieldHeight = 52;
    /// <summary>
    /// Leaves 12 between fields of height 52.
    /// </summary>
    private const float FieldPitch = 64;

    /// <summary>
    /// Rows count from 0, so their tops lie at 276, 340 and 404. Row 2 ends at 456, 24 above the
    /// button at 480; a row 3 would start at 468 and run into it.
    /// </summary>
    protected static InputField InRow(int row, InputField field) => field.At(Left, Top + row * FieldPitch, Width, FieldHeight);

    /// <summary>
    /// Generic so that the caller keeps the button's own type and can go on to use members such as
    /// Caption.
    /// </summary>
    protected static T AtFoot<T>(T button) where T : Element => button.At(Left, ButtonTop, Width, ButtonHeight);

    /// <summary>The name field, over a preview of the name as rivals will see it.</summary>
    protected static Element NameStep(out InputField field)
    {
        const string Unnamed = "Your name";
        // The local copy is needed because a lambda can't capture an out parameter.
        var typed = field = InRow(0, Field("User name", Icon.User));
        typed.MaxLength = InputFieldEdit.LongestTyped;
        var shown = Title(Unnamed).Literally().Aligned(Align.Left).Tinted(Theme.Disabled).At(88, 32, 372, 40);
        // Only the preview is trimmed here; the field keeps what was typed. "  Ana " shows as
        // "Ana", and a name of spaces alone falls back to the grey placeholder.
        typed.Changed += name =>
            (shown.Text, shown.Color) = name.Trim() == "" ? (Unnamed, Theme.Disabled) : (name.Trim(), Theme.TextColor);
        return Group(
            typed,
            Detail($"{InputFieldEdit.ShortestName} to {InputFieldEdit.LongestName} characters")
                .Tinted(Theme.Muted).At(Left + 4, Top + 60),
            Inset(IconTile(Icon.User, Theme.Player, 56).At(16, 14), Caption("Your rivals will see").At(90, 14), shown)
                .At(Left, Top + 96, Width, 84));
    }
}

/// <summary>A new account in two steps: e-mail and password, then the name. A guest takes only the second.</summary>
internal sealed class SignUpForm : AccountForm
{
    /// <summary>
    /// One button serves both steps, which is why both chains in Bind end in it.
    /// </summary>
    private readonly TextButton next;

    public SignUpForm()
    {
        var credentials = Group(
            Email = InRow(0, FormField("E-mail address", Icon.Envelope, out var email)),
            Password = InRow(1, FormField("Password (4 or more characters)", Icon.Lock, out var password, secret: true))
                .Named("Password"),
            Confirmation = InRow(2, FormField("Repeat password", Icon.Lock, out var confirmation, secret: true))).Closed();
        var naming = NameStep(out var name).Moved(Slide, 0).Closed();
        next = AtFoot(FormButton("Next", null, out var state)).Named("Sign-up button").Closed();
        (State, Frames) = (state, [email, password, confirmation]);
        // Each step comes with two places. The credentials go from 0 to -60 and the name from 60
        // to 0, so both move left as the second step replaces the first.
        Parts = new(
            new(credentials, Vector2.Zero, new(-Slide, 0)), new(naming, new(Slide, 0), Vector2.Zero), name, next, next.Caption);
        this.Add(credentials, naming, next);
    }

    public InputField Email { get; }

    public InputField Password { get; }

    public InputField Confirmation { get; }

    public InputFieldControl[] Frames { get; }

    public ButtonStateControl State { get; }

    public SignUpControl.SignUpParts Parts { get; }

    /// <summary>
    /// The name rules run while typing and again when editing ends. Enter leads from e-mail to
    /// password to confirmation and then presses the button; in the name field it presses it at
    /// once.
    /// </summary>
    public void Bind(SignUpControl screens, InputFieldEdit rules)
    {
        next.OnClick(screens.Next);
        Parts.usernameInputField_SU.Changed += rules.OnEndEditUserName;
        Parts.usernameInputField_SU.EditEnded += rules.OnEndEditUserName;
        ChainWithEnter(next, Email, Password, Confirmation);
        ChainWithEnter(next, Parts.usernameInputField_SU);
    }
}

/// <summary>The way into an existing account, and the name panel that follows it.</summary>
internal sealed class SignInForm : AccountForm
{
    private readonly TextButton logIn;
    /// <summary>
    /// Stands in the same place as the log-in button, but on the name panel, so the form and the
    /// panel should not be open together.
    /// </summary>
    private readonly TextButton proceed;
    private readonly Button forgot = LinkButton("Forgot password?");

    public SignInForm()
    {
        this.Closed().Add(
            Email = InRow(0, FormField("E-mail address", Icon.Envelope, out var email)),
            Password = InRow(1, FormField("Password", Icon.Lock, out var password, secret: true)),
            Group(forgot.Docked(Align.Right, 6)).At(Left, Top + 124, Width, 44),
            logIn = AtFoot(FormButton("Log in", null, out var state)));
        proceed = AtFoot(FormButton("Continue", null, out var continueState));
        // Not added to this form. The scene puts it on the canvas beside the form, so it can stay
        // open when the form closes.
        NamePanel = NameStep(out var name).Add(proceed).Closed();
        (State, ContinueState, PlayerName, Frames) = (state, continueState, name, [email, password]);
    }

    public InputField Email { get; }

    public InputField Password { get; }

    public InputFieldControl[] Frames { get; }

    public ButtonStateControl State { get; }

    public Element NamePanel { get; }

    public InputField PlayerName { get; }

    public ButtonStateControl ContinueState { get; }

    /// <summary>
    /// The name panel's button goes to SignInScript, while the form's own buttons go to
    /// SignUpControl.
    /// </summary>
    public void Bind(SignUpControl screens, SignInScript flow, InputFieldEdit rules)
    {
        logIn.OnClick(screens.Login);
        forgot.OnClick(screens.OpenForgotPassword);
        proceed.OnClick(flow.NextButtonClicked);
        PlayerName.Changed += rules.OnEndEditUserNameLogin;
        ChainWithEnter(logIn, Email, Password);
        ChainWithEnter(proceed, PlayerName);
    }
}

/// <summary>Asks for a password-reset mail, and says that it has gone out.</summary>
internal sealed class ResetForm : AccountForm
{
    /// <summary>
    /// With one field the button can stand higher than in the other forms: 388 instead of 480. The
    /// error line between them takes 334 to 382.
    /// </summary>
    private const float RecoverTop = Top + 112;

    private readonly TextButton recover = Button("Recover", Tone.Primary, icon: Icon.Key);
    private readonly TextButton toLogin = AtFoot(Button("Go to login", Tone.Primary)).Scaled(1, 0);
    private readonly Button back = LinkButton("Back to login");

    public ResetForm()
    {
        var email = InRow(0, Field("E-mail address", Icon.Envelope));
        recover.At(Left, RecoverTop, Width, ButtonHeight);
        // Read before the two are shifted apart, so that Parts carries the places where they come
        // to rest. Read after the shift, they would be 60 off to either side.
        var (emailPlace, buttonPlace) = (email.AnchoredPosition, recover.AnchoredPosition);
        email.AnchoredPosition += new Vector2(Slide, 0);
        recover.AnchoredPosition -= new Vector2(Slide, 0);
        var error = Strong("").Tinted(Theme.OpponentText).Wrapped().At(Left, Top + 58, Width, 48).Scaled(0);
        // The panel ends at 460, which leaves 20 above its button at 480. That button starts with
        // no height and is handed over in Parts.
        var sent = Group(
            Panel(Column(
                    Glyph(Icon.Envelope, 44, Theme.Success),
                    Heading("Check your inbox"),
                    Message("Follow the link in the mail, then log in with your new password."))
                .Spaced(10).Padded(40, 0).FullWidth())
                .At(Left, Top, Width, 184),
            toLogin).Closed();
        var form = Group(email, error, recover, Group(back).At(Left, RecoverTop + ButtonHeight + 16, Width, 44));
        // The form is the mirror of the notice: at a notice alpha of 0.25 it stands at 0.75. Input
        // goes to one of the two at a time, so a hidden button can't take a click.
        form.EveryFrame(_ => (form.Alpha, form.TakesInput) = (1 - sent.Alpha, !sent.TakesInput));
        Parts = new(this, email, emailPlace, recover, buttonPlace, recover.Caption, error, sent, toLogin);
        this.Closed().Add(form, sent);
    }

    public SignUpControl.ResetParts Parts { get; }

    /// <summary>
    /// Enter in the field presses the recover button, and Enter is also the key of the button on
    /// the notice.
    /// </summary>
    public void Bind(SignUpControl screens)
    {
        recover.OnClick(screens.RecoverClicked);
        toLogin.OnKey(Key.Enter).OnClick(screens.ShowEmailSend_Close);
        back.OnKey(Key.Escape).OnClick(screens.CloseForgotPasswordInstant);
        ChainWithEnter(recover, Parts.ForgotPass_Email);
    }
}
