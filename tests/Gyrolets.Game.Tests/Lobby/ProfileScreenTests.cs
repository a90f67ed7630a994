/*
 * Tests the profile screen: the experience bar that counts up from the last visit, the win record,
 * the editing of the name, and the account's copy and log-out buttons. The last visit's XP and
 * level are put into the preferences before the device starts, and the screen then moves from
 * those to the profile's XP. Shown reads the experience text, the level, the marker and the
 * reached points in one go, so that a test compares one moment of the animation.
 */
using Dodozav.Account;
using Dodozav.Foundation;
using Dodozav.Lobby;
using Gyrolets.Engine;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Ui;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Lobby;

public sealed class ProfileScreenTests : GameTest
{
    /// <summary>
    /// Level 3 starts at 493 XP and needs 250, so 600 reads 107 / 250 and 743 is exactly 0 / 300 on
    /// level 4. In the last case the stored XP is higher than the present one, and the present one
    /// shows at once with no counting down.
    /// </summary>
    [Theory]
    [InlineData(600, "107 / 250", 900, "157 / 300", 4)]
    [InlineData(600, "107 / 250", 743, "0 / 300", 4)]
    [InlineData(2300, "57 / 500", 3300, "7 / 600", 10)]
    [InlineData(900, "107 / 250", 600, "107 / 250", 3)]
    public void The_gain_since_the_last_visit_is_counted_in_once(int before, string from, int now, string to, int level)
    {
        var options = new DeviceOptions
        {
            Preferences = preferences =>
            {
                preferences.SetInt(PlayerProfilePrevInfo.PrevPlayerProfileXP, before);
                preferences.SetInt(PlayerProfilePrevInfo.PrevPlayerProfileLevel, XP_Levels.LevelFor(before));
            },
        };
        using var player = Device.Returning(Host, new Profile { XP = now }, options).Click("Profile").Play(1);
        Assert.Equal(from, Shown(player).Experience);
        // The track repeats every ten levels: level 4 puts the marker on point 4 with 5 points
        // reached, and level 10 puts it back on point 0 with 1 reached.
        var end = (to, $"{level}", level % 10, level % 10 + 1);
        Assert.Equal(end, Shown(player.Play(5)));
        // At 1.7 seconds a second visit already shows the end figures, so the gain is not counted
        // in again.
        Assert.Equal(end, Shown(player.Click("Back").Click("Profile").Play(1.7)));
    }

    [Fact]
    public void The_first_visit_after_a_level_up_never_shows_the_next_level_beside_the_full_one()
    {
        var options = new DeviceOptions
        {
            Preferences = preferences =>
            {
                // Level 0 needs 143 XP, so going from 141 to 145 crosses into level 1 with 2 of
                // 150.
                preferences.SetInt(PlayerProfilePrevInfo.PrevPlayerProfileXP, 141);
                preferences.SetInt(PlayerProfilePrevInfo.PrevPlayerProfileLevel, 0);
            },
        };
        using var player = Device.Returning(Host, new Profile { XP = 145 }, options).Click("Profile");
        player.AssertOneLevel(5, world => (Shown(world).Level, Shown(world).Experience));
        Assert.Equal(("2 / 150", "1"), (Shown(player).Experience, Shown(player).Level));
    }

    [Fact]
    public void Opened_before_the_profile_has_loaded_it_waits_and_then_shows_the_record()
    {
        using var player = Device.Returning(Host).SetProfile("Match Count", 9).SetProfile("Win", 6);
        player.Link.Delay = TimeSpan.FromSeconds(1);
        player.Open(DefaultValues.SCENE_MAIN_MENU).Click("Profile").Play(1);
        // Until the answer comes the screen shows no record, but it already keeps the lobby's Play
        // button out of reach.
        Assert.False(player.Sees("Win ratio") || player.CanClick("Play"));
        // Six wins in nine matches make 66.7%.
        player.WaitFor("66.7%").CloseLoginCalendar().Click("Back").Click("Play");
    }

    [Fact]
    public void A_name_has_2_to_15_characters_and_is_kept()
    {
        using var player = Device.Returning(Host).Click("Profile");
        (string, string, string?)[] edits =
        [
            (" Ace ", "Ace", null),
            ("   ", "Ace", null),
            ("A", "Ace", "A name has 2 to 15 characters."),
            ("Fifteen letters", "Fifteen letters", null),
            ("Seventeen letters", "Fifteen letters", InputFieldEdit.NameTooLong),
        ];
        foreach (var (typed, kept, refusal) in edits)
        {
            player.Fill("Your name", typed).Press(Key.Enter);
            Assert.Equal(kept, player.Preferences.GetString(SignInScript.UserName));
            Assert.Equal(kept, ((InputField)player.World.Ui.FindNamed("Your name")!).Text);
            Assert.True(refusal is null || player.Sees(refusal), refusal);
        }

        // The last refused name must not reach the rooms either.
        Assert.Equal("Fifteen letters", player.Click("Back").ChooseMode().Services.Rooms.Nickname);
    }

    [Fact]
    public void An_email_account_copies_its_id_has_no_achievements_and_logs_out()
    {
        using var player = Device.NewMember(Host).CollectWelcomeGift().Click("Profile").Click("Account ID").Click("Copy");
        Assert.Equal(player.AccountId, player.Machine.Clipboard);
        Assert.False(player.Click("Close").Play(1).Sees("Achievements"));
        // The first click only opens the question, and Stay dismisses it; the last click is on the
        // question's own button of the same name.
        player.Click("Log out").Click("Stay").Play(0.5).Click("Log out").Play(0.5).Click("Log out");
        player.WaitForScene(DefaultValues.SCENE_SIGNIN);
    }

    private static (string Experience, string Level, int Marker, int Reached) Shown(Device player) => player.Ask(Shown);

    private static (string Experience, string Level, int Marker, int Reached) Shown(World world)
    {
        // The marker's index is -1 while it stands between two points, so comparing it with a
        // level also proves that the movement has ended.
        var screen = world.Find<PlayerProfileControl>()!;
        return (screen.XPAmountTxt.Text, screen.LevelNumTxt.Text,
            Array.IndexOf(screen.MovePoints, screen.Marker.AnchoredPosition),
            screen.ProgressPoints.Count(point => point.img.Sprite == point.CollectedSprite));
    }
}
