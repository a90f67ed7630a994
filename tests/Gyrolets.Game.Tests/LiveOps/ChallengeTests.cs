/*
 * Checks that challenge rewards are counted toward the right day and week, paid once, and kept
 * through failed requests, logouts and restarts. A test seeds a stored record, drives a device
 * through matches or the challenges screen, and compares coins, badge and record text afterwards.
 * The weekly record holds matches/state, wins/state, the states of joining and rating, and the
 * week; state 0 is open, 1 waits to be collected and 2 is collected. The daily record holds a
 * collected flag for playing, one for winning, and the date.
 */
using Dodozav;
using Dodozav.Account;
using Dodozav.Battle;
using Dodozav.Foundation;
using Dodozav.LiveOps;
using Dodozav_DailyChallenges;
using Gyrolets.Engine.Ui;
using Gyrolets.Platform;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.LiveOps;

public sealed class ChallengeTests : ChallengesTest
{
    [Fact]
    public void Three_wins_complete_both_daily_rows_and_count_for_the_week()
    {
        // Starting from 13, the second match reaches 15 and turns the entry into 0/1, so the third
        // adds nothing to it; all three count as wins, taking 4 to 7.
        using var player = With(Weekly, "13/0_4/0_0_0_10");
        for (int match = 0; match < 3; match++)
        {
            player.StartBotMatch();
            player.ThrowOut(player.OpponentTop!).WaitForResult().Play(1).DaysLater(0);
        }

        Assert.Equal("0/1_7/0_0_0_10", Record(player, Weekly));
        Assert.Equal(1, Badge(player));
        int before = Coins(player);
        // Before the screen is opened the badge counts the weekly reward alone; opening it adds
        // the daily login and the two daily rows.
        Assert.Equal(4, Badge(player.OpenChallenges()));

        player.DoubleClick("Collect Play 3 matches").DoubleClick("Collect Win 3 matches");
        player.Tab("Weekly").WaitFor("7/12").DoubleClick("Collect Play 15 matches").Settle();
        Assert.Equal(before + 200 + 400 + 1500, Coins(player));
        Assert.Contains(Coins(player).ToString(), player.Texts);
        Assert.Equal(("1-1_03/03/2025", "0/2_7/0_0_0_10"), (Record(player, Daily), Record(player, Weekly)));
        // The daily login is the one reward left uncollected.
        Assert.Equal(1, Badge(player.DaysLater(0).OpenChallenges()));
        Assert.Equal(3, Host.Analytics.Count(sent => sent.Name == "challenges_collect_clicked"));
        // The match row reports 14 and 15 and then stops at its target, while the win row reports
        // three steps. Sorting makes the check independent of the order of sending.
        Assert.Equal(
            ["14/15", "15/15", "5/12", "6/12", "7/12"],
            Host.Analytics.Select(sent => sent.Properties.TryGetProperty("progress", out var step) ? step.GetString() : null)
                .OfType<string>().Order());
    }

    [Fact]
    public void A_new_day_expires_the_daily_rewards_and_their_badges()
    {
        // The play reward is already collected and three wins complete the other row, so the badge
        // counts that row and the daily login.
        using var player = With(Daily, "1-0_03/03/2025").Do(_ => Events_DailyChallenges.UpdateTodaysWinCount(3));
        Assert.Equal(2, Badge(player.OpenChallenges()));

        Host.Clock.Advance(TimeSpan.FromDays(1));
        // Just the new day's login is left; the win reward that was not collected in time is gone.
        Assert.Equal(1, Badge(player.CloseChallenges().OpenChallenges()));
        Assert.Equal(2, player.Texts.Count(text => text == "0/3"));
        Assert.Equal("0-0_03/04/2025", Record(player, Daily));
    }

    [Fact]
    public void Matches_count_toward_the_day_on_which_they_end_whenever_the_screen_is_opened()
    {
        // Opening the screen on the first day makes it take in that day's state, which must not
        // claim matches that end on the next.
        using var player = Device.Returning(Host).OpenChallenges().CloseChallenges();
        Host.Clock.Advance(TimeSpan.FromDays(1));
        for (int match = 0; match < 3; match++)
        {
            player.StartBotMatch().EndMatch(won: false);
        }

        int before = Coins(player.OpenChallenges());
        player.CollectReward("Play 3 matches").Settle();
        Assert.Equal((before + 200, "1-0_03/04/2025"), (Coins(player), Record(player, Daily)));

        // The first match of a day starts its count afresh.
        Host.Clock.Advance(TimeSpan.FromDays(1));
        player.CloseChallenges().StartBotMatch().EndMatch(won: false).OpenChallenges();
        // Sorted in descending order, the texts can be compared without regard to where the rows
        // stand: one match played, none won.
        Assert.Equal(["1/3", "0/3"], player.Texts.Where(text => text is [_, '/', '3']).Order().Reverse());
    }

    [Fact]
    public void A_match_after_the_weeks_turn_counts_toward_the_new_week_before_any_lobby_has_started_it()
    {
        // The week moves from 10 to 11, so the 4 matches and 1 win are dropped before this loss is
        // counted as match 1; the 2 for joining stays.
        using var player = With(Weekly, "4/0_1/0_2_0_10");
        Host.Clock.Advance(TimeSpan.FromDays(7));
        player.StartBotMatch().EndMatch(won: false);
        Assert.Equal("1/0_0/0_2_0_11", Record(player, Weekly));
    }

    /// <summary>
    /// The clock starts on a Monday, so 6 days later is still week 10 and 7 days later is week 11.
    /// A stored week 0 is not taken for a turn of the week: it is stamped with 10 and its counts
    /// stay. The badge of 1 is the waiting rating reward.
    /// </summary>
    [Theory]
    [InlineData("0/2_9/0_2_1_10", 6, "0/2_9/0_2_1_10", "9/12", 1)]
    [InlineData("0/1_9/0_2_1_10", 7, "0/0_0/0_2_1_11", "0/12", 1)]
    [InlineData("3/0_2/0_2_2_0", 0, "3/0_2/0_2_2_10", "2/12", 0)]
    public void Only_a_new_week_resets_the_weekly_rows_and_it_keeps_the_one_time_ones(
        string stored, int days, string then, string wins, int badge)
    {
        using var player = With(Weekly, stored).DaysLater(days);
        Assert.Equal((then, badge), (Record(player, Weekly), Badge(player)));
        Assert.True(player.OpenChallenges("Weekly").Sees(wins));
        Assert.True(player.Tab("One-time").Sees("Collected"));
    }

    [Fact]
    public void Joining_and_rating_pay_once_however_often_they_are_pressed()
    {
        var links = new LinkSettings { Community = "https://community.test/", StorePage = "https://store.test/" };
        using var player = Device.Returning(Host, options: new() { Settings = new() { Links = links } }).OpenChallenges("One-time");
        // Four presses open three links, yet each of the two challenges pays its 500 once.
        player.Click("Join").Play(1.5).Click("Join").CollectReward("Join the community").Settle();
        player.Click("Star 1").Play(0.2).Click("Star 5").CollectReward("Rate the game").Settle();

        Assert.Equal((1000, "0/0_0/0_2_2_10"), (Coins(player), Record(player, Weekly)));
        Assert.False(player.Sees("Collect Join the community") || player.Sees("Collect Rate the game"));
        Assert.Equal(3, player.Machine.OpenedLinks.Count);
    }

    [Theory]
    [InlineData("Join", "Join the community")]
    [InlineData("Star 1", "Rate the game")]
    [InlineData("Star 5", "Rate the game")]
    public void A_one_time_challenge_pays_nothing_while_its_link_leads_nowhere(string press, string challenge)
    {
        // No links are set up here, so a press must neither pay nor use up the button.
        using var player = Device.Returning(Host).OpenChallenges("One-time");
        player.Click(press).Play(2.5);

        Assert.False(player.Sees($"Collect {challenge}"));
        Assert.True(player.CanClick(press));
        Assert.Equal((0, "0/0_0/0_0_0_10"), (Coins(player), Record(player, Weekly)));
    }

    [Fact]
    public void A_notice_lies_over_no_button()
    {
        using var player = Device.Returning(Host).OpenChallenges("One-time");
        const string Notice = "This link has not been set up.";
        var covered = player.Do(_ => GyroletsGame.ShowNotice(Notice)).Play(0.5).Ask(world =>
        {
            // The notice's plate is two levels above its text, and the plate's rectangle is what
            // could hide a button.
            var plate = world.Ui.ScreenRect((Element)world.Ui.FindText(Notice)!.Parent!.Parent!);
            return world.Ui.Reachable<Control>().Where(button => world.Ui.ScreenRect(button).IntersectsWith(plate))
                .Select(button => button.Name).ToArray();
        });

        Assert.True(player.Sees(Notice));
        Assert.Empty(covered);
    }

    [Theory]
    [InlineData("Daily", "Play 3 matches", 200)]
    [InlineData("Daily", "Daily login", 100)]
    [InlineData("Weekly", "Win 12 matches", 2500)]
    [InlineData("One-time", "Rate the game", 500)]
    public void A_reward_outlasts_a_failure_and_a_lost_answer_and_is_paid_once(string tab, string challenge, int coins)
    {
        // One setup leaves a reward waiting for all four cases: the 12 wins and the rating come
        // from the record, the three matches from the count, and the login from a day not yet
        // claimed.
        using var player = With(Weekly, "0/0_0/1_0_1_10").Do(_ => Events_DailyChallenges.UpdateTodaysMatchCount(3));
        player.OpenChallenges(tab).Link.Cut();
        player.Click($"Collect {challenge}").WaitFor("could not be collected");
        player.Link.Restore();
        Assert.Equal(0, Coins(player.Settle()));

        // Now the host pays but its answer is lost, so the second press must find the reward paid
        // and not add it again.
        player.Link.LoseNextAnswer();
        player.Click($"Collect {challenge}").Settle().CollectReward(challenge).Settle();
        Assert.Equal(coins, Coins(player));
        Assert.Contains(coins.ToString(), player.Texts);
    }

    /// <summary>
    /// The first two cases fail a request; the third lets requests through but stores records of
    /// another shape, with three flags and a year-first date. The dates lie before the clock's day,
    /// so a load that went through would rewrite the daily record and the last check would notice.
    /// </summary>
    [Theory]
    [InlineData("time", "1-1_03/01/2025", "03/01/2025_3_2_0")]
    [InlineData("read", "1-1_03/01/2025", "03/01/2025_3_2_0")]
    [InlineData("record", "1-1-1_03/01/2025", "2025-03-01_3_2_0")]
    public void A_failed_load_ends_the_loading_view_and_writes_nothing(string failing, string daily, string login)
    {
        using var player = With(Daily, daily).SetProfile(Login, login);
        player.Link.FailGets = _ => failing == "time";
        player.Link.FailCalls = _ => failing == "read";
        player.OpenChallenges().WaitFor("could not be loaded").Settle();

        Assert.False(player.Sees("Fetching your challenges") || player.Sees("Collect Daily login"));
        Assert.Equal((daily, login), (Record(player, Daily), Record(player, Login)));
    }

    [Fact]
    public void Word_of_a_failed_load_stays_on_every_tab_until_a_later_opening_loads()
    {
        using var player = With(Daily, "1-1_03/01/2025");
        player.Link.FailGets = _ => true;
        player.OpenChallenges("Weekly").Play(5);
        Assert.True(player.Sees("could not be loaded"));

        player.Link.FailGets = _ => false;
        player.CloseChallenges().OpenChallenges().Settle();
        Assert.False(player.Sees("could not be loaded"));
        Assert.True(player.Sees("Collect Daily login"));
    }

    [Fact]
    public void After_a_logout_nothing_is_counted_until_the_next_accounts_record_is_read()
    {
        using var player = With(Weekly, "9/0_9/0_2_2_10").LogOut().SignUp().ChooseName();
        // This win arrives before the new account's record is read and must be dropped; counted
        // now, it could carry the last account's figures into the new record.
        player.Do(_ => winnerLooker.WeeklyChallengesUpdate(true));
        Assert.False(player.Ask(_ => Events_WeeklyChallenges.instance!.CheckIfWeekChange()));
        Assert.Equal("0/0_0/0_0_0_10", Record(player.Settle(), Weekly));

        // Settle has let the record be read by now, so the same call counts; false adds a match
        // and no win.
        player.Do(_ => winnerLooker.WeeklyChallengesUpdate(false));
        Assert.Equal("1/0_0/0_0_0_10", Record(player.Settle(), Weekly));
    }

    [Fact]
    public void Without_a_sign_in_the_lock_covers_the_rows_and_leads_to_the_sign_in()
    {
        using var player = Device.Returning(Host).Do(_ => SignInScript.IS_GUEST_USER = true).Click("Challenges").Play(1);
        // Nothing is to be fetched behind the lock, hence the check that the screen is not
        // loading.
        Assert.False(player.CanClick("Weekly") || player.Ask(world => world.Find<ChallengeControl>()!.isLoading));
        player.Click("Sign in").WaitForScene(DefaultValues.SCENE_SIGNIN);
    }

    public enum Mishap
    {
        HostIsAway,

        /// <summary>The host is away, and the game is closed and started again at the result.</summary>
        KilledAtResult,
        /// <summary>
        /// The host has written the weekly record but the device does not hear of it, so sending it
        /// again must not add the match twice.
        /// </summary>
        WeeklyAnswerIsLost,
    }

    [Theory]
    [InlineData(Mishap.HostIsAway)]
    [InlineData(Mishap.KilledAtResult)]
    [InlineData(Mishap.WeeklyAnswerIsLost)]
    public void A_won_match_counts_once_for_the_week_and_the_day_whatever_befalls_it_at_the_result(Mishap mishap)
    {
        // A restart replaces the device, so it is held in a plain variable and the finally block
        // disposes whichever one is current.
        var player = Device.Returning(Host, new Profile { Matches = 3, Wins = 2, Nodes = { [Weekly] = "3/0_2/0_0_0_10" } })
            .StartBotMatch();
        try
        {
            if (mishap != Mishap.WeeklyAnswerIsLost)
            {
                Host.Stop();
            }
            else
            {
                player.Link.LoseNextAnswer(Weekly);
            }

            player.ThrowOut(player.OpponentTop!).WaitForResult();
            if (mishap == Mishap.KilledAtResult)
            {
                player = player.Restart();
            }
            else
            {
                player.Play(5);
            }

            // This also runs in the lost-answer case, where the host was never stopped.
            Host.Start();
            Errand.Home.Run(player);
            player.Play(12).Settle();

            var counts = (Record(player, Weekly), player.GetProfile("Match Count").AsInt, player.GetProfile("Win").AsInt,
                player.Ask(_ => (Events_DailyChallenges.todaysMatchCount, Events_DailyChallenges.todaysWinCount)));
            // Each seeded figure has grown by one, 3 to 4 matches and 2 to 3 wins, and the day's
            // counts stand at 1 even after a restart.
            Assert.Equal(("4/0_3/0_0_0_10", 4, 3, (1, 1)), counts);
        }
        finally
        {
            player.Dispose();
        }
    }
}
