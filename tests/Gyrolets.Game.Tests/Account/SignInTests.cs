/*
 * Plays the ways into an account and out of it: guest, e-mail and games service, with refusals, a
 * lost connection, a restart and an update notice. A test drives the real screens through a Device
 * and then compares three places: the screen, the device's stored preferences and the accounts on
 * Host. Host outlives a single device, so a second device, or the same one after Restart, meets
 * the accounts made earlier. Accounts that a test needs beforehand are made by a device that is
 * disposed at once.
 */
using Dodozav.Account;
using Dodozav.Foundation;
using Dodozav.UI;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using Gyrolets.Testing;
using static Gyrolets.Testing.AccountRoads;
using Stats = Dodozav.Selection.GyroletInfo;

namespace Gyrolets.Game.Tests.Accounts;

public sealed class SignInTests : GameTest
{
    private const string SignUpRefused = "Entered email already exists or Unmatched Password. Try Again";
    private const string LogInRefused = "Check your Login Details properly";

    [Theory]
    [InlineData(SignInMethod.Guest)]
    [InlineData(SignInMethod.Email)]
    [InlineData(SignInMethod.GamesService)]
    public void A_new_account_owns_nothing_and_is_signed_in_again_at_the_next_start(SignInMethod method)
    {
        using var player = method switch
        {
            SignInMethod.Guest => Device.NewGuest(Host),
            SignInMethod.Email => Device.NewMember(Host),
            _ => Device.AtSignIn(Host).SignInWithGamesService(),
        };
        // Read before the restart, since these are the values that the second start has to bring
        // back.
        var (account, name) = (player.AccountId, player.Ask(_ => SignInScript.userName));

        // At once, before the lobby has read anything: the account is "existing" from its next sign-in on.
        using var again = player.Play(0.2).Restart().WaitForLobby();

        Assert.Equal((account, name), (again.AccountId, again.Ask(_ => SignInScript.userName)));
        Assert.NotEqual("", name);
        // The number of the method is what is stored; 0 is what the tests of refused and failed
        // sign-ins expect when nothing was stored.
        Assert.Equal((int)method, again.Preferences.GetInt(SignInScript.SignInSuccess));
        Assert.Equal(0, again.GetProfile(Profile.Locks[0]).AsInt);
    }

    [Fact]
    public void An_old_account_keeps_Duv_and_a_guest_after_it_does_not_inherit_that()
    {
        // The first device is closed before the second one starts; the changed profile stays with
        // the host.
        using (var first = Device.NewMember(Host).WaitForLobby())
        {
            // A missing lock node is what marks the account as old here: it reads as owned,
            // whereas a new account has a 0 there. Health 3 gives the guest something it could
            // wrongly inherit.
            first.SetProfile(Profile.Locks[0], Platform.NodeValue.Missing).SetProfile("Gyrolets Info/Attacker 2/Health", 3);
        }

        using var player = Device.AtSignIn(Host).LogIn().ChooseName().WaitForLobby();
        Assert.Equal((1, 3), player.Ask(_ => (GyroletStatusInfo.vadStatus, FirebaseSaveLoad.solkar_Health_Level)));

        // The guest signs in within the same run of the game, so static fields still hold the
        // member's 1 and 3 unless they are set anew.
        player.Do(world => world.Find<Dodozav.Lobby.UI_ManagerScript>()!.OnLogOutButtonClicked()).PlayAsGuest().WaitForLobby();
        Assert.Equal((0, 1), player.Ask(_ => (GyroletStatusInfo.vadStatus, FirebaseSaveLoad.solkar_Health_Level)));
    }

    [Theory]
    [InlineData(UsualEmail, false, "accounts/create")]
    [InlineData(UsualEmail, false, "accounts/create accounts/email")]

    // The account is made, and the address and password that made it then sign in to it.
    [InlineData("lost@example.com", true, "accounts/create accounts/email")]
    public void A_sign_up_signs_in_once_and_an_address_that_has_an_account_signs_in_with_its_password(
        string email, bool answerIsLost, string asked)
    {
        // The row itself tells which case it is: two operations without a lost answer mean that
        // the address must already have an account.
        if (asked.Contains(' ', StringComparison.Ordinal) && !answerIsLost)
        {
            Device.NewMember(Host, email: email).Dispose();
        }

        using var player = Device.AtSignIn(Host);
        var operations = new List<string>();
        // Used only to listen: it notes the operation of each call and returns false, so that no
        // call is made to fail.
        player.Link.FailCalls = call =>
        {
            operations.Add(System.Text.Json.JsonDocument.Parse(call).RootElement.GetProperty("operation").GetString()!);
            return false;
        };
        if (answerIsLost)
        {
            // The host creates the account but the game does not hear of it, so it has to go on to
            // accounts/email to get in.
            player.Link.LoseNextAnswer("accounts/create");
        }

        player.SignUp(email).ChooseName().Settle();
        // Other calls are filtered out, since only the order and number of account operations
        // matter.
        Assert.Equal(asked, string.Join(' ', operations.Where(operation => operation.StartsWith("accounts/", StringComparison.Ordinal))));
        Assert.Equal(email, Host.Services.Accounts.Find(player.AccountId)?.Login);
    }

    [Fact]
    public void A_refused_sign_up_can_be_tried_again_and_a_double_click_sends_it_once()
    {
        Device.NewMember(Host).Dispose();
        using var player = Device.AtSignIn(Host).OpenSignUp();

        // The two passwords differ, so this one is refused although the address is free.
        player.SendSignUp("other@example.com", UsualPassword, "a slip").WaitFor(SignUpRefused);
        // Here the passwords agree, but the address belongs to the account made above and the
        // password is not its own.
        player.SendSignUp(UsualEmail, "not theirs", "not theirs").Play(1).WaitFor(SignUpRefused);
        Assert.Equal(0, player.Preferences.GetInt(SignInScript.SignInSuccess));

        // The delay keeps the first request unanswered while the second click arrives.
        player.Link.Delay = TimeSpan.FromSeconds(0.3);
        player.Fill("E-mail address", "other@example.com").DoubleClick("Next").ChooseName().Settle();
        // Clicks are counted here, not requests: one for each refused try and two for the double
        // click.
        Assert.Equal(4, Host.Analytics.Count(sent => sent.Name == "signin_dodozav_signup_next_clicked"));
    }

    [Fact]
    public void A_forgotten_password_is_reset_by_keyboard_and_never_stored()
    {
        const string Fresh = "fresh-secret";
        Device.NewMember(Host).Dispose();
        using var player = Device.AtSignIn(Host).OpenLogIn();

        // The new password is tried before the reset, so it must be refused. It also stays in the
        // form for later.
        player.Type(UsualEmail).Press(Key.Tab).Type(Fresh).Press(Key.Enter).WaitFor(LogInRefused);
        // A typed password must not be readable on the screen.
        Assert.False(player.Sees(Fresh));
        player.Click("Forgot password?").Press(Key.Enter).WaitFor("Email cannot be empty");
        // An address without an account is answered alike, so that nobody learns who plays here; no mail goes to it.
        player.Fill("E-mail address", "nobody@example.com").Press(Key.Enter).WaitFor("Check your inbox");
        Assert.Empty(Host.Outbox);
        player.Click("Go to login").Click("Forgot password?");
        player.Fill("E-mail address", UsualEmail).Press(Key.Enter).WaitFor("Check your inbox");
        // The count is still one after two requests, so the mail went to the known address alone.
        Assert.Single(Host.Outbox);
        Host.Services.Accounts.ResetPassword(Host.ResetToken, Fresh);
        // Nothing is typed again: the form still holds the address and the new password, which the
        // reset has made valid.
        player.Click("Go to login").Click("Log in").ChooseName().Settle();

        // Looks through each file below the device's folder, and through the log, for the password
        // in plain text.
        var kept = Directory.GetFiles(player.Folder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.DoesNotContain(kept.Concat(player.Log.Lines), text => text.Contains(Fresh));
    }

    /// <summary>
    /// The name is measured without its outer spaces, so " V " has one character and is too short.
    /// "sixteen letters!" has 16 and is one too long, while "fifteen letters" has exactly 15 and
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("", "Enter your USERNAME to Continue")]
    [InlineData(" V ", "Enter your USERNAME to Continue")]
    [InlineData("sixteen letters!", "Username should not be more than 15 characters !!")]
    public void A_name_has_two_to_fifteen_characters(string refused, string error)
    {
        using var guest = Device.AtSignIn(Host).Click("Play as guest").Click("Continue as guest");
        Device.NewMember(Host).Dispose();
        using var member = Device.AtSignIn(Host).LogIn();

        // Guests and members reach the name by different screens, so both have to keep the same
        // rule.
        foreach (var player in new[] { guest, member })
        {
            // A valid name is entered first, so that the refusal must come from the text that
            // replaced it.
            player.Fill("User name", "fine").Fill("User name", refused).Press(Key.Enter).WaitFor(error);
            player.ChooseName("fifteen letters");
            Assert.Equal("fifteen letters", player.Preferences.GetString(SignInScript.UserName));
        }
    }

    [Fact]
    public void A_failed_sign_in_stores_no_method_and_leaves_the_others_open()
    {
        using var player = Device.AtSignIn(Host).WaitFor("Play as guest");

        player.Link.Cut();
        player.Click("Sign in with Arena Pass").WaitFor("Could not sign in with");
        player.Click("Play as guest").Click("Continue as guest").WaitFor("Check your connection");
        // A stored method would make the next start try to sign in again with an account that was
        // never reached.
        Assert.Equal(0, player.Preferences.GetInt(SignInScript.SignInSuccess));

        player.Link.Restore();
        // The same screen must still work once the connection is back, without a restart.
        player.PlayAsGuest().Settle();
        // The player never answered the guest warning with no, so a failed attempt must not be
        // reported as such an answer.
        Assert.DoesNotContain(Host.Analytics, sent => sent.Name == "signin_guest_warning_no_clicked");
    }

    [Fact]
    public void An_ended_sign_in_leads_back_to_the_start_screen_and_leaves_its_upgrades_to_nobody_else()
    {
        using var player = Device.NewMember(Host);
        // An upgraded value left on the device by the first account.
        player.Preferences.SetInt(Stats.DamageVAD, 335);
        // Ends the session beneath the game, without the lobby's log out button and whatever that
        // button clears.
        player.Services.Accounts.SignOut();

        using var again = player.Restart().WaitFor("You have been signed out");

        again.SignUp("other@example.com").ChooseName().OpenSelection();
        // 220 is the damage without upgrades; 335 would mean that the second account had taken
        // over the first one's.
        Assert.Equal(220, again.Ask(_ => Stats.gyroletDamageForVad));
    }

    [Fact]
    public void A_player_who_left_before_choosing_a_name_is_asked_again()
    {
        // The account exists by now but has no name yet, and the game is left at that point.
        using var player = Device.AtSignIn(Host).SignUp().WaitFor("User name");

        // ChooseName comes straight after the restart: the player is asked for the name and need
        // not sign up again.
        using var again = player.Restart().ChooseName("At last");

        Assert.Equal("At last", again.Ask(_ => SignInScript.userName));
    }

    [Fact]
    public void An_error_line_pulses_as_often_as_it_is_told_and_then_clears()
    {
        using var player = Device.AtSignIn(Host).Do(world =>
        {
            // One label serves as transform, canvas group and text, which is enough to run the
            // pulse without the whole sign-in screen.
            var line = Dodozav.Art.Widgets.Strong("");
            var pulse = new SignIn_UI
            {
                _element = SignIn_UI.ElementChoose.Error,
                _rectTransform = line,
                _canvasGroup = line,
                _errorTxt = line,
            };
            world.Spawn(new Canvas().Add(line.With(pulse)));
            pulse.showError("Out of spin", 2);
        });

        // Two pulses outlast 3.5 seconds and are over by 5, the sum of both waits.
        Assert.True(player.Play(3.5).Sees("Out of spin"));
        Assert.False(player.Play(1.5).Sees("Out of spin"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Another_version_offers_the_update_and_a_way_past_it_unless_it_is_mandatory(bool mandatory)
    {
        // Any version other than the running one brings up the offer, and 99.0 is meant to differ
        // from it.
        Host.SetConfig("AppCurrentVersion", "99.0");
        Host.SetConfig("isUpdateMandatory", mandatory);
        using var player = Device.AtSignIn(Host).WaitFor("A new version").Click("Update");

        Assert.Single(player.Machine.OpenedLinks);
        // The sign-in buttons stay hidden even after Update was clicked, so the link alone does
        // not let the player past.
        Assert.False(player.Sees("Play as guest"));
        Assert.Equal(!mandatory, player.Sees("Maybe later"));
        if (!mandatory)
        {
            // The second click of the pair must not hit a button that appears under the pointer
            // once the offer closes.
            Assert.Equal(DefaultValues.SCENE_MAIN_MENU, player.DoubleClick("Maybe later").PlayAsGuest().Scene);
        }
    }
}
