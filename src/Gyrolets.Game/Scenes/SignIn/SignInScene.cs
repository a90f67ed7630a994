/*
 * Builds the whole sign-in scene: it makes the screens, passes their widgets to the controllers,
 * binds the events, and joins it all in one node tree. SignUpControl gets the parts of the screens
 * and SignInScript the fields with the player's details, while InputFieldEdit and AsyncManager
 * work on the same widgets. Screens must exist before the controllers that take their parts, and
 * controllers before the Bind calls. The constants lay out the column that the forms, masthead and
 * footer share.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The account screens: they take turns in a column on the left, beside the Gyrolets on their pedestal.</summary>
internal static class SignInScene
{
    /// <summary>The column's left edge and its width.</summary>
    public const float Left = 84;
    /// <summary>
    /// The column ends at x 564, and fields and form buttons take its full width.
    /// </summary>
    public const float Width = 480;

    /// <summary>Where a screen begins, under the header, and where a form's button stands.</summary>
    public const float Top = 276;
    /// <summary>
    /// The button covers 480 to 552. The error line at 576 and the footer at 632 are placed by
    /// plain numbers to fit under it, so they don't follow if this changes.
    /// </summary>
    public const float ButtonTop = 480;
    public const float ButtonHeight = 72;

    public static Node Build()
    {
        var masthead = new Masthead();
        var choices = new StartChoices();
        var signUp = new SignUpForm();
        var signIn = new SignInForm();
        var reset = new ResetForm();
        var footer = new SignInFooter();
        var error = ErrorLine(out var errorText).At(Left - 30, 576, Width + 60, 28);
        // The column's middle is 84 + 240 = 324, and taking off 36 gives the ring's left edge of
        // 288.
        var ring = LoadingRing(out var loading).At(Left + Width / 2 - 36, 420);
        var signedIn = Greeting(out var signedInText, "Signed in", "See you in the arena.");
        var welcomeBack = Greeting(out var welcomeBackText, "Welcome back", "The arena is waiting.");
        var welcomeNew = Greeting(out var welcomeNewText, "You're in!", "One last thing...");
        var updatePrompt = UpdatePrompt(out var update, out var later);
        updatePrompt.ContentText.Add(LobbyPopups.StoreLine());
        // The masthead's ink goes in here so that it fades as one with the pool of ink behind the
        // form.
        var backdrop = Group(masthead.Ink, InkPool(0.6f).At(Left - 100, 260, Width + 240, 440)).Faded();

        // The arrays are ordered. The greetings stand as signed in, welcome back and new player;
        // the frames as three from sign-up, indices 0 to 2, then two from sign-in, 3 and 4. A
        // field added to sign-up would shift the sign-in frames.
        var screens = new SignUpControl
        {
            BG = backdrop,
            Header = masthead.Parts,
            Footer = footer.Parts,
            StartScreen = choices.Parts,
            SignUp = signUp.Parts,
            SignUpBtn = signUp.State,
            Details_CV = signIn,
            SignInBtn = signIn.State,
            Username_CV = signIn.NamePanel,
            ContinueBtn = signIn.ContinueState,
            Reset = reset.Parts,
            WelcomeTextControls = [signedInText, welcomeBackText, welcomeNewText],
            Welcome_CV = welcomeBack,
            Welcome_CV2 = welcomeNew,
            InputFieldControls = [.. signUp.Frames, .. signIn.Frames],
            GyroletLoading = loading,
            ErrorText = errorText,
        };
        // Reads the very fields that the forms show, and writes to the same error label as
        // SignUpControl and AsyncManager, so the latest message replaces the one before.
        var flow = new SignInScript
        {
            emailInput_forRegister = signUp.Email,
            passwordInput_forRegister = signUp.Password,
            cpasswordInput_forRegister = signUp.Confirmation,
            emailInput_forLogin = signIn.Email,
            passwordInput_forLogin = signIn.Password,
            gamerName_forLogin = signIn.PlayerName,
            WhatsNewController = update,
            MaybeLaterButton = later,
            ErrorText = errorText,
        };
        var rules = new InputFieldEdit();
        var waits = new AsyncManager { SignUpFrames = signUp.Frames, SignInFrames = signIn.Frames, ErrorText = errorText };

        // Each form is bound once. A second call would add its handlers again, and one Enter would
        // then press a button twice.
        choices.Bind(screens, flow);
        signUp.Bind(screens, rules);
        signIn.Bind(screens, flow, rules);
        reset.Bind(screens);
        footer.Bind(screens, flow);
        later.OnClick(flow.MayBeLaterClick);

        // The name panel and the guest warning are listed beside the forms they come from, because
        // those forms don't add them as children.
        return new Node().Add(
            new Node("Account").With(new GyroletStatusInfo(), new FirstTime(), new PushNotificationsManager()),
            new Node("Sign-in").With(flow, screens, rules, waits, new FirebaseUserInfo { email = reset.Parts.ForgotPass_Email }),
            GyroletParade.Create(out var nameplate),
            new Canvas("Sign-in").Add(
                backdrop, nameplate, masthead, choices, signUp, signIn, signIn.NamePanel, reset, footer,
                signedIn, welcomeBack, welcomeNew, ring, error, choices.GuestWarning, updatePrompt, QuitDialog.Create()));
    }

    /// <summary>Makes Enter in a field go on to the next one, and in the last press the form's button.</summary>
    public static void ChainWithEnter(Button button, params InputField[] fields)
    {
        // Pairs each field with its follower: three fields give two pairs, and a single one gives
        // none. The loop variables are new in each round, so every handler keeps its own next
        // field.
        foreach (var (field, next) in fields.Zip(fields.Skip(1)))
        {
            field.Submitted += _ => next.Focus();
        }

        // Needs at least one field, since an empty list has no last element and throws here.
        fields[^1].Submitted += _ => button.Click();
    }

    /// <summary>
    /// The three greetings lie in the same place, so they are meant to be seen one at a time.
    /// </summary>
    private static Element Greeting(out WelcomeText welcome, params string[] lines) =>
        Welcome(out welcome, lines).At(Left + 15, 260);

    /// <summary>
    /// The update button can take its action here because that method is static. The other one is
    /// handed out, as its action belongs to a SignInScript that Build makes only after this prompt.
    /// </summary>
    private static PopupFrame UpdatePrompt(out WhatsNewController controller, out TextButton later) => WhatsNewPopup(
        "Update available",
        "A new version of Gyrolets is out. Update now to meet everyone in the arena on equal terms.",
        Medallion(Icon.Download, Theme.Player),
        out controller,
        later = Button("Maybe later"),
        Button("Update", Tone.Primary, SignInScript.UpdateButtonClicked));
}
