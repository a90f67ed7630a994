/*
 * Checks that the settings panel acts at once, is remembered, and reaches the match from the
 * lobby. Choices are made by clicks and slider drags, and their effect is read from the machine's
 * frame rate and quality level, the audio group, the joystick's scale and the arena's dressing.
 * Graphics have two inputs, the level and the battery saver, and several tests cover how one gives
 * way to the other. The rest look at the panel itself, which has to be complete from its first
 * frame and to survive being closed while it opens.
 */
using Dodozav.Battle;
using Dodozav.Foundation;
using Dodozav.Utils;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Ui;
using Gyrolets.Testing;
using static Dodozav.Utils.DodozavGraphicsManager;

namespace Gyrolets.Game.Tests.Lobby;

public sealed class SettingsTests : GameTest
{
    [Fact]
    public void Settings_act_in_the_match_and_survive_a_restart()
    {
        using var first = Device.Returning(Host).Click("Settings").Click("High").Click("Read-out switch");
        Slide(first, "Music level", 0);
        // The lobby's panel does not offer the joystick's size, so that is set in the arena below.
        Assert.False(first.Sees("Joystick size"));
        first.OpenArena().Search().Click("Settings");
        Slide(first, "Joystick scale", 1);
        AssertInForce(first.Press(Key.Escape).Play(0.5));
        // Escape closes the panel and must not also ask about leaving the match.
        Assert.False(first.Sees("Leave the match?"));

        // The second to join has the rival's controls in the scene too.
        using var rival = Device.Returning(Host).OpenArena();
        using var second = first.Restart().WaitForLobby();
        rival.Search();
        AssertInForce(second.OpenArena().Search().WaitForRound());
        // The rival never touched the switch and does see the read-out, which shows that its
        // absence on the other device comes from the setting.
        Assert.True(rival.Sees("PING : "));
        Assert.True(second.Click("Settings").Click("Read-out switch").Click("Back").Play(0.5).Sees("PING : "));

        static void AssertInForce(Device player)
        {
            Assert.Equal(2, player.Machine.QualityLevel);
            Assert.Equal(AudioController.Quietest, player.World.Audio.Group(AudioController.MusicVolume).Decibels);
            // The slider's right end stands for one and a half times the usual size.
            Assert.Equal(1.5f, player.World.FindTagged("Joystick")!.LocalScale.X);
            Assert.False(player.Sees("PING : "));
        }
    }

    [Theory]
    [InlineData("Ultra low")]
    [InlineData("High")]
    public void The_saver_holds_30_frames_a_second_everywhere_until_it_is_switched_off(string level)
    {
        using var first = Device.Returning(Host).Click("Settings").Click(level);
        // Kept to show that switching the saver on and off again gives back the level chosen
        // before it.
        int chosen = first.Preferences.GetInt(GRAPHICS_STRING);
        first.Click("Saver switch").Play(0.5);
        // While the saver is on, the levels cannot be picked.
        Assert.False(first.CanClick("Medium"));
        first.Click("Saver switch");
        Assert.Equal(chosen, first.Preferences.GetInt(GRAPHICS_STRING));
        Assert.Equal((150, true), (first.Machine.TargetFrameRate, first.Machine.VSync));

        using var second = first.Click("Saver switch").Restart().WaitForLobby();
        Assert.Equal(30, second.Machine.TargetFrameRate);
        second.OpenArena().Search();
        // The saver must hold in the arena as well, with the lowest quality and no vertical sync.
        Assert.Equal((30, 0, false), (second.Machine.TargetFrameRate, second.Machine.QualityLevel, second.Machine.VSync));
        second.Click("Settings").Click("Saver switch");
        // Switched off in the arena after a restart, the saver frees the frame rate but the
        // quality stays at 0, for High as well as for Ultra low.
        Assert.Equal((150, 0), (second.Machine.TargetFrameRate, second.Machine.QualityLevel));
    }

    [Fact]
    public void The_saver_chosen_straight_from_ultra_low_is_handed_to_the_match()
    {
        using var player = Device.Returning(Host).Click("Settings").Click("Ultra low").Click("Saver switch").OpenArena();
        // Ultra low alone would leave no dressing; with the saver chosen after it, all three
        // pieces are there and the rate is 30.
        Assert.Equal((30, 3), (player.Machine.TargetFrameRate, Dressing(player)));
    }

    [Fact]
    public void Ultra_low_drops_the_dressing_however_it_is_reached_and_the_latest_choice_holds()
    {
        using var player = Device.Returning(Host).Click("Settings").Click("Ultra low").Click("High").Click("Ultra low");
        Assert.Equal(0, Dressing(player.OpenArena()));
        // Dressing that was dropped on the way in has to come back during the match when the level
        // is raised.
        Assert.Equal(3, Dressing(player.Click("Settings").Click("Medium")));
        Assert.Equal(0, Dressing(player.Click("Ultra low")));
        // Picking the level that is already in force must change nothing.
        Assert.Equal(0, Dressing(player.Click("Ultra low")));
        Assert.Equal((0, 0f), (player.Machine.QualityLevel, player.World.Stage.MainCamera!.Atmosphere.Bloom));

        player.Open(DefaultValues.SCENE_MAIN_MENU).CloseLoginCalendar().Click("Settings").Click("Low").Click("High");
        Assert.Equal((3, 2), (Dressing(player.OpenArena()), player.Machine.QualityLevel));
    }

    /// <summary>
    /// The rates sit on either side of the limits: 16 and 17 part ultra low from low, 39 and 40
    /// part low from medium.
    /// </summary>
    [Theory]
    [InlineData(16, GRAPHICS_ENUM.ULTRA_LOW)]
    [InlineData(17, GRAPHICS_ENUM.LOW)]
    [InlineData(39, GRAPHICS_ENUM.LOW)]
    [InlineData(40, GRAPHICS_ENUM.MEDIUM)]
    public void The_tutorials_frame_rate_picks_the_first_level(int framesPerSecond, GRAPHICS_ENUM level)
    {
        using var player = Device.AtTutorial(Host, new() { FramesPerSecond = framesPerSecond }).EnterPractice();
        // The average stays at 0 until it has been measured, so leaving practice earlier would
        // give the level nothing to go by.
        player.WaitUntil(() => player.Ask(_ => DodozavUtils.totalfpfAverage) > 0, seconds: 60);
        player.Press(Key.Escape).PlayAsGuest().CollectWelcomeGift();
        // The default of -1 keeps a missing entry from being taken for a level numbered 0.
        Assert.Equal((int)level, player.Preferences.GetInt(GRAPHICS_STRING, -1));

        player.OpenArena().Click("Settings").Play(2);
        // A device measured as ultra low gets neither the higher level nor the saver to click in
        // the arena.
        Assert.Equal(level != GRAPHICS_ENUM.ULTRA_LOW, player.CanClick("High"));
        Assert.Equal(level != GRAPHICS_ENUM.ULTRA_LOW, player.CanClick("Saver switch"));
    }

    [Fact]
    public void A_new_players_own_choice_outlasts_the_next_lobby()
    {
        using var player = Device.NewGuest(Host).CollectWelcomeGift().Click("Settings").Click("Ultra low");
        // Opening the lobby again must not put the measured or default level over the player's
        // choice.
        player.Open(DefaultValues.SCENE_MAIN_MENU);
        Assert.Equal(GRAPHICS_ENUM.ULTRA_LOW, player.Ask(_ => DodozavGraphicsManager.Current));
    }

    [Fact]
    public void A_room_is_shared_while_the_read_out_is_hidden()
    {
        var options = new DeviceOptions
        {
            Settings = new() { Links = new() { Download = "https://a.test/" } },
            Preferences = preferences => preferences.SetInt("FpsON", 1),
        };
        using var player = Device.Returning(Host, options: options).OpenArena().Search().Click("Share");
        // Assert.Single also proves that one click shares once.
        Assert.EndsWith($"room no.: Room{player.RoomNumber} https://a.test/", Assert.Single(player.Machine.Shared).Text);
    }

    [Fact]
    public void In_a_match_the_panel_opens_whole_at_once()
    {
        using var player = Device.Returning(Host).StartBotMatch().Click("Settings").Play(0.05);
        AssertWhole(player);
        Assert.True(player.CanClick("Joystick scale"));
        // The panel does not pause the fight behind it.
        Assert.True(player.Match.IsFighting);
    }

    [Fact]
    public void The_panel_says_that_the_match_goes_on_only_while_one_does()
    {
        const string GoesOn = "The match goes on meanwhile";
        using var player = Device.Returning(Host).Click("Settings").Play(1);
        Assert.False(player.Sees(GoesOn));
        Assert.False(player.Click("Back").Play(0.5).OpenArena().Click("Settings").Play(1).Sees(GoesOn));
        // The panel is open here, so the line about the match is missing for want of a match and
        // not for want of a panel.
        Assert.True(player.Sees("Sound, controls and graphics"));

        Assert.True(player.Click("Back").Play(0.5).Search().SeatBot().WaitForRound().Click("Settings").Play(1).Sees(GoesOn));
    }

    [Fact]
    public void In_the_lobby_the_panel_is_whole_in_the_frame_after_the_click()
    {
        using var player = Device.Returning(Host).Click("Settings");
        // Plays a single frame, so any fade or staggered reveal would still show as incomplete.
        player.Step();
        AssertWhole(player);
        // Shown multiplies an element's alpha by that of each group around it, so a full label in
        // a group at 0.5 gives 0.5 and fails.
        Assert.All(["Settings", "Sound and controls", "Steer", "Battery saver"], text => Assert.Equal(1, Shown(player.World.Ui.FindText(text)!)));
    }

    [Fact]
    public void A_panel_closed_while_it_opens_stays_closed_and_opens_again()
    {
        // Closes the panel half a second after it was opened, then waits two seconds in which a
        // leftover step of the opening could bring it back.
        using var player = Device.Returning(Host).Click("Settings").Play(0.5).Press(Key.Escape).Play(2);
        Assert.False(player.Sees("Battery saver"));
        player.Click("Settings").Step();
        AssertWhole(player);
    }

    private static void AssertWhole(Device player)
    {
        // Takes controls and labels from different parts of the panel, so a part that arrives late
        // fails the check.
        Assert.True(player.CanClick("Back") && player.CanClick("Low") && player.CanClick("Saver switch") && player.CanClick("Music level"));
        Assert.True(player.Sees("Settings") && player.Sees("Music") && player.Sees("Steer") && player.Sees("Battery saver"));
    }

    // How strongly a thing shows, with the fades of the groups that hold it.
    private static float Shown(Element element) => element.Alpha * (element.Parent is Element group ? Shown(group) : 1);

    private static int Dressing(Device player) =>
        player.Ask(world => world.Find<SpinningTopsGameManager>()!.Dressing.Count(piece => piece.IsActive));

    /// <summary>Drags a slider off its left end (0) or its right end (1).</summary>
    private static void Slide(Device player, string slider, int end)
    {
        // Waits for the slider to become clickable, since the point to grip is only worth asking
        // for then.
        player.WaitUntil(() => player.CanClick(slider));
        var grip = player.World.Ui.ClickPoint(player.World.Ui.FindNamed(slider)!)!.Value;
        // The target is the window's left edge for 0 and its right edge for 1, at the grip's own
        // height; going beyond the slider makes the result its end value wherever the slider lies.
        player.Drag(grip, new Vector2(end * player.World.Input.ScreenSize.X, grip.Y)).Play(1);
    }
}
