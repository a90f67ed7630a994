/*
 * Follows the main menu from the header figures to leaving it by play, logging out or quitting.
 * Each test drives a device with clicks and the Escape key, then reads the scene, the room
 * service, the accounts or the preferences to see what the step really did. Delaying or cutting
 * the link before a click puts the lobby in the states where an answer is late or missing. Most
 * chains depend on the screen left by the line before, so their order matters.
 */
using Dodozav.Foundation;
using Dodozav.Lobby;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Lobby;

public sealed class MainMenuTests : GameTest
{
    private const string QuitQuestion = "Quit the game?";

    [Fact]
    public void The_header_follows_a_profile_that_arrives_after_the_opening()
    {
        using var player = Device.Returning(Host).SetProfile("XP", 1163).SetProfile("coins", 640);
        player.Link.Delay = TimeSpan.FromSeconds(1);
        // The level starts at 1163 - 120 = 1043 XP and needs 350 more, so the bar is to fill to
        // about 0.343.
        player.Open(DefaultValues.SCENE_MAIN_MENU).WaitFor("Level 5").WaitFor("120 / 350").WaitFor("640").Play(1);
        Assert.Equal(120 / 350f, player.Ask(world => world.Find<MenuController>()!.BarRT.Fill), 0.001f);
    }

    [Fact]
    public void One_press_of_escape_goes_one_step_back_even_when_it_is_held()
    {
        using var player = Device.Returning(Host).Click("Info").Click("Report a bug").Play(1);
        Assert.True(player.Press(Key.Escape).Play(1).CanClick("Report a bug"));
        // A held key counts as one step: it closes Info and stops there. Were it to repeat, the
        // quit question would cover Play.
        Assert.True(player.Hold(Key.Escape).Play(1).CanClick("Play"));
        // The key has to be released first, or the next press would not be a new one.
        Assert.True(player.Release(Key.Escape).Press(Key.Escape).Play(1).Sees(QuitQuestion));
        Assert.False(player.Press(Key.Escape).Play(1).Sees(QuitQuestion));
        Assert.False(player.Machine.HasQuit);
        Assert.True(player.Press(Key.Escape).Click("Quit").Machine.HasQuit);
    }

    [Fact]
    public void Escape_also_offers_to_quit_before_signing_in()
    {
        using var player = Device.AtSignIn(Host).WaitFor("Play as guest");
        Assert.True(player.Press(Key.Escape).Click("Stay").Play(1).Press(Key.Escape).Click("Quit").Machine.HasQuit);
    }

    [Fact]
    public void A_live_events_play_skips_the_selection_unless_the_player_backs_out()
    {
        using var player = Device.Returning(Host);
        // Backing out must clear the flag, or a later ordinary Play would skip the selection too.
        player.Do(_ => DefaultValues.playEvents = true).Click("Play").Click("Back");
        Assert.False(player.Ask(_ => DefaultValues.playEvents));

        player.Do(_ => (DefaultValues.playEvents, RemoteConfigManager.gyroletIndexUnlockFreeWeekend) = (true, 3));
        // No selection screen is visited on the way: the gyrolet's number comes from the
        // configured index, which is why 3 is expected in the room.
        player.Click("Play").Click("With friends").WaitForScene(DefaultValues.SCENE_GAMEPLAY);
        Assert.Equal((false, true), player.Ask(_ => (DefaultValues.playEvents, UI_ManagerScript.withFriends)));
        Assert.Equal(3, player.Services.Rooms.Me.Get<int>("Player_Selection_Number"));
        Assert.Equal(AccountRoads.UsualName, player.Services.Rooms.Nickname);

        // Returning to the lobby must also leave the room.
        Assert.False(player.Open(DefaultValues.SCENE_MAIN_MENU).Settle().Services.Rooms.IsConnected);
    }

    [Theory]
    [InlineData("guest", true)]
    [InlineData("e-mail", false)]
    [InlineData("games service", false)]
    public void Logging_out_clears_the_device_and_keeps_only_a_guests_account(string method, bool staysSignedIn)
    {
        using var player = method switch
        {
            "guest" => Device.NewGuest(Host),
            "e-mail" => Device.NewMember(Host),
            _ => Device.AtSignIn(Host).SignInWithGamesService(),
        };
        player.CollectWelcomeGift().LogOut().WaitFor("Play as guest");

        // Logging out drops the e-mail and games service accounts but keeps the guest's.
        Assert.Equal(staysSignedIn, player.Services.Accounts.Current is not null);
        Assert.False(player.Services.GamesService.IsAuthenticated);
        Assert.Equal(0, player.Preferences.GetInt("MyCoins"));
        // The finished tutorial is remembered although the coins are cleared, so the clearing is
        // not total.
        Assert.Equal(1, player.Preferences.GetInt(DefaultValues.TUTORIAL_COMPLETED));
    }

    [Fact]
    public void Without_its_backdrop_the_lobby_still_works()
    {
        using var player = Device.Returning(Host);
        player.Link.Cut();
        player.Open(DefaultValues.SCENE_MAIN_MENU).Click("Info").Click("Release notes").Click("Got it").Click("Back");
        Assert.True(player.Click("Play").Play(1).CanClick("Random players"));
    }

    [Fact]
    public void A_connection_that_is_slow_or_fails_says_so_and_can_be_tried_again()
    {
        using var player = Device.Returning(Host);
        player.Link.Cut();
        player.Click("Play").Click("Random players").WaitFor("Connecting to the arena").WaitFor("The arena cannot be reached");
        player.Link.Restore();
        // The same button works again once the link is back, without reopening the menu.
        player.Click("Random players").WaitForScene(DefaultValues.SCENE_PLAYER_SELECTION);
    }

    [Theory]
    [InlineData(0)] // The ban check is still to come.
    [InlineData(4)]
    public void Backing_out_gives_up_a_connection_that_is_under_way(double secondsInLobby)
    {
        using var player = Device.Returning(Host).Open(DefaultValues.SCENE_MAIN_MENU).Play(secondsInLobby).CloseLoginCalendar(seconds: 0);
        // The delay is set only after the lobby has opened, so it slows the connection and not the
        // opening.
        player.Link.Delay = TimeSpan.FromSeconds(1);
        // Back is clicked before the delayed answer can come, and eight seconds leave ample time
        // for it to arrive and wrongly move the player on.
        player.Click("Play").Click("Random players").Click("Back").Play(8);
        Assert.Equal(DefaultValues.SCENE_MAIN_MENU, player.Scene);
        Assert.False(player.Services.Rooms.IsConnected);
    }
}
