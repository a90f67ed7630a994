/*
 * Checks what leaving matches costs a player and how an account's flag keeps it from playing. The
 * tests seed the profile on the host, reopen a scene or restart the device so that the game reads
 * it, and then compare the notice shown with the stored figures. An abandoned match is settled on
 * the selection screen, while the flag is judged in the main menu, where it decides whether the
 * play modes can be reached.
 */
using Dodozav.Foundation;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.LiveOps;

/// <summary>Abandoned matches, suspensions and bans.</summary>
public sealed class ConductTests : GameTest
{
    /// <summary>
    /// The figure before the underscore decides: 0 lets the player in, 1 suspends, 2 bans, and 3
    /// blocks play without a notice. A record whose second part is not a number blocks nothing.
    /// </summary>
    private const string Flag = "Suspend_IAPcounter";
    private const string Abandons = "Matches Abandoned";
    private const string Weekly = "Challenges/Weekly-OneTime";

    [Fact]
    public void Killing_the_game_in_mid_match_three_times_brings_three_warnings_and_a_fine()
    {
        var player = Device.Returning(Host, new Profile { Coins = 5000 }).ChooseMode();
        foreach (string warning in new[] { "1st Warning", "2nd Warning", "3rd Warning" })
        {
            // Checked at the start of each round, this also shows that the first two warnings cost
            // nothing.
            Assert.Equal(5000, Number(player, "coins"));
            player = player.AbandonMatch().WaitFor(warning);
            // The fine is read back from the balance because its size is not fixed; the popup has
            // to name the same amount.
            int fine = 5000 - Number(player, "coins");
            Assert.Equal(warning == "3rd Warning", player.Sees($"Deducted  {fine} coins  as a penalty!"));
            player.Click("OK").WaitForGone(warning);
        }

        using var last = player.Battle().Search().SeatBot().WaitForRound().EndMatch(won: false).ChooseMode().Settle();
        // Three abandoned matches and the one played to its end make 4; finishing a match leaves
        // the count of abandons at 3.
        Assert.Equal((3, 4), (Number(last, Abandons), Number(last, "Match Count")));
        Assert.False(last.CanClick("OK"));
    }

    /// <summary>
    /// The ranges allow a fine of 100 to 199 from 1000 coins. A balance of 50 loses at least 1 coin
    /// and stops at 0, and an empty one stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 801, 900)]
    [InlineData(50, 0, 49)]
    [InlineData(0, 0, 0)]
    public void An_abandon_is_added_to_the_clouds_count_and_settled_once(int coins, int leastLeft, int mostLeft)
    {
        using var player = Device.Returning(Host, new Profile { Coins = coins, Matches = 9 });
        // The first visit has its calls failing, so it cannot settle the pending penalty and must
        // leave it for a later one.
        player.SetProfile(Abandons, 5).SetProfile("Penalty", 1).Link.FailCalls = _ => true;
        player.OpenSelection().Link.FailCalls = null;

        // This visit ends before its warning shows.
        player.Open(DefaultValues.SCENE_PLAYER_SELECTION).Play(1).OpenSelection();
        // Over three visits the abandon is added once, 5 to 6 and 9 to 10, and the pending mark is
        // back at 0.
        Assert.Equal((6, 10, 0), (Number(player, Abandons), Number(player, "Match Count"), Number(player, "Penalty")));
        Assert.InRange(Number(player, "coins"), leastLeft, mostLeft);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(0)]
    public void A_fine_that_the_balance_cannot_cover_is_named_as_what_was_taken(int coins)
    {
        using var player = Device.Returning(Host, new Profile { Coins = coins });
        player.SetProfile(Abandons, 2).SetProfile("Penalty", 1).OpenSelection().WaitFor("3rd Warning").Settle();

        // What was really taken can be less than the fine, down to 0 for an empty balance; popup
        // and analytics must both give this figure.
        int taken = coins - Number(player, "coins");
        Assert.True(player.Sees($"Deducted  {taken} coins  as a penalty!"));
        var popup = Assert.Single(Host.Analytics, sent => sent.Name == "gyrolet_selection_abandon_popup").Properties;
        Assert.Equal((3, taken), (popup.GetProperty("warning_count").GetInt32(), popup.GetProperty("coins_deducted").GetInt32()));
    }

    [Theory]
    [InlineData("1_0", "Account suspended", false)]
    [InlineData("2_0", "Account banned", false)]
    [InlineData("3_0", null, false)]
    [InlineData("0_7", null, true)]
    [InlineData("2_x", null, true)]
    public void The_flag_decides_the_notice_and_whether_play_opens(string record, string? notice, bool plays)
    {
        using var player = Device.Returning(Host, new Profile { Coins = 5000, Nodes = { [Flag] = record } }).Play(3);
        // Find gives null when no text matches, which is what the cases without a notice expect.
        Assert.Equal(notice, player.Texts.Find(text => text.StartsWith("Account ")));
        if (notice is not null)
        {
            player.Click("Close").WaitForGone(notice);
        }

        Assert.Equal(plays, player.Click("Play").Play(1).CanClick("Random players"));
        Assert.Equal(!plays, player.Sees("This account cannot start matches at the moment."));
    }

    [Theory]
    [InlineData("1_0", "Account suspended", "0_0")]
    [InlineData("2_0", "Account banned", "2_0")]
    public void A_new_week_lifts_a_suspension_and_not_a_ban(string record, string notice, string nextWeek)
    {
        // The weekly challenges of the last visit are a week old, and are brought to this week before the flag is read.
        var profile = new Profile { Coins = 5000, Nodes = { [Flag] = record, [Weekly] = "0/0_0/0_0_0_9" } };
        using var player = Device.Returning(Host, profile).WaitFor(notice).Click("Close").WaitForGone(notice);
        // The first visit already moved the challenges from week 9 to 10 and still showed the
        // notice; this further week is the one that can lift a suspension.
        Host.Clock.Advance(TimeSpan.FromDays(7));

        bool lifted = nextWeek == "0_0";
        player.Open(DefaultValues.SCENE_MAIN_MENU).CloseLoginCalendar().Play(4);
        Assert.Equal((nextWeek, !lifted), (player.GetProfile(Flag).Text, player.Sees(notice)));
        if (!lifted)
        {
            player.Click("Close").WaitForGone(notice);
        }

        Assert.Equal(lifted, player.Click("Play").Play(1).CanClick("Random players"));
    }

    [Theory]
    [InlineData("Random players")]
    [InlineData("With friends")]
    public void A_ban_holds_against_a_quick_player_and_failing_web_time_until_it_is_lifted(string mode)
    {
        // The ban is stored after the lobby has settled, so the game first meets it at the
        // restart.
        var first = Device.Returning(Host, new Profile { Coins = 5000 }).Settle().SetProfile(Flag, "2_0");
        Host.Clock.Advance(TimeSpan.FromDays(7));
        var player = first.Restart();
        player.Link.FailGets = url => url.Contains("time");
        // The buttons are pressed as soon as the scene is there, without waiting for the lobby, to
        // try to get ahead of the check of the flag.
        player.WaitForScene(DefaultValues.SCENE_MAIN_MENU).Click("Play").Click(mode, seconds: 2);
        player.WaitFor("Account banned").Settle();
        Assert.Equal((DefaultValues.SCENE_MAIN_MENU, "2_0"), (player.Scene, player.GetProfile(Flag).Text));

        // Reaching the choice of mode is the check here: ChooseMode has to get through once the
        // flag is cleared.
        using var pardoned = player.SetProfile(Flag, "0_0").Restart().WaitForLobby().Settle().ChooseMode();
    }

    /// <summary>
    /// A node that holds no number throws here, so an absent figure fails the test and does not
    /// pass for 0.
    /// </summary>
    private static int Number(Device player, string node) => player.GetProfile(node).AsInt!.Value;
}
