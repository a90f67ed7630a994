/*
 * Plays the daily login reward through the Challenges screen and the login calendar, checking the
 * coins and the stored record after each step. The record is a date, the streak and two more
 * numbers joined by underscores, so "03/02/2025_3_2_8" is a streak of three last collected on 2
 * March. The tests start on 3 March, move on with DaysLater and collect through the Daily tab,
 * while the calendar only shows the streak and leads to that tab.
 */
using Dodozav.Foundation;
using Dodozav.LiveOps;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.LiveOps;

public sealed class LoginStreakTests : ChallengesTest
{
    [Fact]
    public void Seven_days_pay_more_each_day_and_then_the_bonus()
    {
        using var player = Device.Returning(Host);
        List<int> paid = [];
        for (int day = 0; day < 7; day++)
        {
            // Math.Min(day, 1) stays on the starting day in the first pass and moves on one day in
            // each later pass, so no day is missed.
            player.DaysLater(Math.Min(day, 1)).OpenChallenges().WaitFor($"Get {100 + 10 * day} Coins");
            // The reward is the new balance less what was paid before: on the third day 330 - 210
            // = 120.
            paid.Add(Coins(player.CollectReward("Daily login")) - paid.Sum());
        }

        Assert.Equal([100, 110, 120, 130, 140, 150, 160], paid);
        player.WaitFor("Seven days in a row").Tab("Weekly").DoubleClick("Collect Login streak").Settle();
        // The seven days come to 910 and the weekly reward adds 1000 once, although it was clicked
        // twice.
        Assert.Equal((1910, "03/09/2025_7_2_10"), (Coins(player), Record(player, Login)));
        Assert.Equal(0, Badge(player.DaysLater(0).OpenChallenges().WaitFor("Get 160 Coins")));

        player.DaysLater(1).OpenChallenges().WaitFor("Get 100 Coins").Tab("Weekly").WaitFor("0/7");
        // The day after a full week the streak is already back at 0 before anything is collected,
        // while the date remains that of the last collection.
        Assert.Equal("03/09/2025_0_0_10", Record(player, Login));
    }

    [Fact]
    public void A_missed_day_restarts_the_streak()
    {
        using var player = With(Login, "03/02/2025_3_2_8").OpenChallenges().CollectReward("Daily login");
        // The fourth day pays 130 on 3 March; collecting next on 5 March skips a day, so it pays
        // 100 and the streak is 1.
        player.DaysLater(2).OpenChallenges().CollectReward("Daily login");
        Assert.Equal((130 + 100, "03/05/2025_1_2_8"), (Coins(player), Record(player, Login)));
    }

    /// <summary>
    /// Only the very next calendar day keeps the streak: 28 February to 1 March does so in 2025 but
    /// not in the leap year 2024. The last two cases have a following day number or an equal day
    /// and month, and still lose it.
    /// </summary>
    [Theory]
    [InlineData("01/31/2025", "2025-02-01", 3)]
    [InlineData("02/28/2025", "2025-03-01", 3)]
    [InlineData("12/31/2025", "2026-01-01", 3)]
    [InlineData("02/28/2024", "2024-03-01", 0)]
    [InlineData("01/10/2025", "2025-03-11", 0)]
    [InlineData("03/07/2025", "2026-03-07", 0)]
    public void The_streak_follows_the_calendar(string last, string today, int streak) =>
        Assert.Equal(streak, LoginRecord.Parse($"{last}_3_2_0")!.On(DateOnly.Parse(today)).Streak);

    [Fact]
    public void The_calendar_opens_by_itself_on_the_streak_and_leads_from_the_lobby_to_the_reward()
    {
        using var player = With(Login, "03/02/2025_3_2_8").Open(DefaultValues.SCENE_MAIN_MENU)
            .WaitFor("Login rewards").WaitFor("Day 7").Play(0.5);
        // Three days are ticked, the fourth is open and shows as a space, and the last three are
        // locked.
        Assert.Equal("✓✓✓ 🔒🔒🔒", Days(player));
        Assert.Equal("Collect", player.Ask(world => world.Find<DailyLoginAnimation>()!.ButtonText.Text));

        // It says where the reward is collected, and its button leads there.
        Assert.True(player.Sees("Collect one a day on the Daily tab of Challenges."));
        player.Click("To today's reward").WaitFor("Get 130 Coins").CollectReward("Daily login");
        Assert.Equal((130, "03/03/2025_4_2_8"), (Coins(player), Record(player, Login)));

    }

    [Fact]
    public void Once_todays_reward_is_collected_the_calendar_opens_only_when_asked()
    {
        using var player = With(Login, "03/02/2025_3_2_8").OpenChallenges().CollectReward("Daily login");
        player.CloseChallenges().Open(DefaultValues.SCENE_MAIN_MENU).Play(6);
        Assert.False(player.Sees("Login rewards"));
        Assert.True(player.CanClick("Play"));

        player.OpenChallenges("Weekly").Click("Login calendar").WaitFor("Day 7").Play(0.5);
        Assert.Equal("✓✓✓✓🔒🔒🔒", Days(player));
        Assert.Equal("Collected", player.Ask(world => world.Find<DailyLoginAnimation>()!.ButtonText.Text));
    }

    [Fact]
    public void Without_the_time_or_the_streak_the_calendar_stays_shut()
    {
        using var player = With(Login, "03/02/2025_3_2_8");
        player.Link.Cut();
        Assert.False(player.Open(DefaultValues.SCENE_MAIN_MENU).Play(6).Sees("Login rewards"));
        Assert.Equal("03/02/2025_3_2_8", Record(player, Login));
    }

    [Fact]
    public void The_calendar_pays_nothing_and_can_be_closed_at_any_moment()
    {
        using var player = Device.Returning(Host).OpenChallenges("Weekly");
        Assert.False(player.Sees("Login rewards"));

        // Escape comes while the calendar is still opening; it must take the whole calendar away
        // and not go on to ask about quitting.
        player.Click("Login calendar").Play(0.4).Press(Key.Escape).Settle();
        Assert.False(player.Sees("Login rewards") || player.Sees("Day 1") || player.Sees("Quit the game?"));

        player.Click("Login calendar").WaitFor("Day 7").WaitFor("160").Click("To today's reward").Settle();
        // The calendar's button only leads to the Daily tab, so the balance is still 0 and the
        // reward still waits there.
        Assert.Equal(0, Coins(player));
        Assert.True(player.CanClick("Collect Daily login"));

        player.Press(Key.Escape).Play(0.5).Press(Key.Escape).WaitFor("Quit the game?");
    }

    /// <summary>The calendar's days as they show: ticked, locked, or open.</summary>
    private static string Days(Device player) => player.Ask(world => string.Concat(
        world.Find<DailyLoginAnimation>()!.DailyLoginSlots.Select(day => day.Lock.ActiveSelf ? "🔒" : day.Tick.ActiveSelf ? "✓" : " ")));
}
