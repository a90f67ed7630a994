/*
 * Checks the limited-time events: who may play them, what counts toward their three cards, how
 * rewards are paid, and how the countdown and the list of events behave. Progress is kept in a
 * file on the device, while coins and the fact of payment belong to the account on the host, so
 * several tests damage or delete the one and expect the other to hold. An event must be started on
 * the host before the device that should see it.
 */
using Dodozav.Account;
using Dodozav.Battle;
using Dodozav.Events.Control;
using Dodozav.Foundation;
using Dodozav.LiveOps;
using Dodozav.Selection;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.LiveOps;

public sealed class LiveEventTests : GameTest
{
    private const string Locked = "Reach Level 5 to unlock events!";

    /// <summary>
    /// The experience sits exactly on the threshold, so one point less makes a level 4 player.
    /// </summary>
    private static readonly Profile LevelFive = new() { Coins = 5000, XP = EventRoads.EventLevelXP };

    [Fact]
    public void An_event_is_locked_at_level_4_and_counts_nothing()
    {
        Host.StartEvent(gyrolet: 1);
        using var player = Device.Returning(Host, LevelFive with { XP = EventRoads.EventLevelXP - 1 }).WaitFor("Level 4");
        Assert.True(player.OpenEvents().Sees(Locked));
        Assert.False(player.CanClick("Play Event"));

        // The match uses the event's own gyrolet, its ultimate and a win, so the level is the sole
        // reason why nothing counts.
        player.StartBotMatch(gyrolet: 1).Fire(Key.L).EndMatch(won: true).OpenEvents();
        Assert.Equal(["0/7", "0/4", "0/3"], Progress(player));
    }

    [Fact]
    public void An_event_lends_its_gyrolet_keeps_progress_over_a_restart_and_pays_each_card_once()
    {
        Host.StartEvent(gyrolet: 4);
        var first = Device.Returning(Host, LevelFive).WaitFor("Level 5").WaitFor("Vori Devavora").WaitFor("05D:09H:59M");
        first.StartEventMatch();
        Assert.Equal(4, first.Ask(world => (int)world.Find<SpinningTopsGameManager>()!.MyGyrolet!.GYROLET_TYPE));
        // The first match adds a play, a win and an ultimate, the second just a play, which gives
        // the 2/7, 1/4 and 1/3 expected below.
        first.Fire(Key.L).EndMatch(won: true).StartEventMatch().EndMatch(won: false);

        // Neither another Gyrolet's match counts, nor the ultimate of a match that is left.
        first.StartBotMatch(gyrolet: 0).Fire(Key.L).EndMatch(won: true).StartEventMatch().Fire(Key.L).Play(0.5);
        // The restart comes in the middle of a match, which therefore adds neither a play nor its
        // ultimate.
        var player = first.Restart().WaitForLobby();
        Assert.Equal(["2/7", "1/4", "1/3"], Progress(player.OpenEvents()));

        player.Click("Back");
        // Six more matches complete all three cards: 2 plays become 8 against a target of 7, and
        // wins and ultimates go from 1 to 7.
        for (int match = 0; match < 6; match++)
        {
            player.StartEventMatch().Fire(Key.L).EndMatch(won: true);
        }

        int before = Coins(player.OpenEvents());
        foreach (int _ in PlayerEventData.Targets)
        {
            // The second press of each pair tries to collect twice; the sum below allows one
            // payment for each card.
            player.DoubleClick("Collect").Settle();
        }

        using var later = player.Restart().WaitForLobby().OpenEvents();
        Assert.Equal(before + 1000 + 1500 + 750, Coins(later));
        Assert.Equal(3, later.Texts.Count(text => text == "Collected"));
        // Eight event matches were finished, but the card reports no step beyond its target of 7.
        Assert.Equal(7, Host.Analytics.Count(sent => sent.Name == "events_progress_update"
            && sent.Properties.GetProperty("challenge_id").GetString() == "hg_play_X_match"));
    }

    [Fact]
    public void An_event_match_takes_the_players_own_levels_which_are_forgotten_at_logout()
    {
        Host.StartEvent(gyrolet: 4);
        // Both upgrades are stored at level 3, which gives 4200 and 18 in the match; the values
        // without upgrades are 3800 and 10.
        var upgraded = new Profile
        {
            Coins = 5000,
            XP = EventRoads.EventLevelXP,
            Nodes = { ["Gyrolets Info/Voridevavora/Health"] = 3, ["Gyrolets Info/Voridevavora/Ultimate"] = 3 },
        };
        using var player = Device.Returning(Host, upgraded);
        Assert.Equal((4200, 18), SpinAndBeast(player.StartEventMatch()));

        // These values are static and outlive the account's session, so logging out has to put
        // them back or the next player would inherit the upgrades.
        player.EndMatch(won: true).LogOut();
        Assert.Equal((3800, 10, 1, 1), player.Ask(_ => (GyroletInfo.voridevavora_health, GyroletInfo.voridevavora_Ultimate,
            Gyrolet_Voridevavora_Firebase.voridevavoraHealth_Level, Gyrolet_Voridevavora_Firebase.voridevavoraUltimate_Level)));

        // The new account is raised to the event's level on the host, and the menu is opened again
        // so that the game takes it up.
        player.SignUp().ChooseName().CollectWelcomeGift().SetProfile("XP", EventRoads.EventLevelXP)
            .Open(DefaultValues.SCENE_MAIN_MENU).WaitForLobby();
        Assert.Equal((3800, 10), SpinAndBeast(player.StartEventMatch()));

        static (float, float) SpinAndBeast(Device player) =>
            (player.Match.Health, player.Ask(world => world.Find<SpinningTopsGameManager>()!.MyGyrolet!.VoridevavoraTimer));
    }

    /// <summary>
    /// The request either fails outright or is carried out with its answer lost, and the second
    /// press comes in the same run or, in the last case, after a restart.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_reward_outlasts_a_failed_request_and_is_then_paid_once(bool hostActed, bool restarts)
    {
        Host.StartEvent();
        var player = CompleteUltimates(Device.Returning(Host, LevelFive)).Settle().OpenEvents();
        if (hostActed)
        {
            player.Link.LoseNextAnswer();
        }
        else
        {
            player.Link.FailCalls = _ => true;
        }

        player.Click("Collect").Settle().Link.FailCalls = null;
        // Without a restart this is the same device under a second name, so one using covers both.
        using var later = restarts ? player.Restart().WaitForLobby().OpenEvents() : player;
        later.Click("Collect").Settle();
        Assert.Contains("Collected", later.Texts);
        // The 5000 coins to start with and one reward of 750.
        Assert.Equal(5750, Coins(later));
        Assert.Single(Host.Analytics, sent => sent.Name == "events_collect_clicked");
    }

    [Fact]
    public void A_reward_pays_once_for_the_account_though_the_device_forgets_it()
    {
        Host.StartEvent();
        var first = CompleteUltimates(Device.Returning(Host, LevelFive)).OpenEvents().Click("Collect").Settle();
        Assert.Equal(5750, Coins(first));
        // With the file gone the device no longer knows that it collected, and the card is
        // completed anew below; the account has to refuse the second payment.
        File.Delete(first.Ask(_ => SaveSystem.path));

        using var player = CompleteUltimates(first.Restart().WaitForLobby()).OpenEvents();
        player.Click("Collect").Settle();
        Assert.Equal(5750, Coins(player));
        Assert.Contains("Collected", player.Texts);
        Assert.Single(Host.Analytics, sent => sent.Name == "events_collect_clicked");
    }

    [Fact]
    public void Only_the_first_lobby_of_a_new_sign_in_clears_the_progress()
    {
        Host.StartEvent();
        using var player = CompleteUltimates(Device.NewGuest(Host).WaitForLobby());
        // The helper has opened the menu again, so this progress has already survived a later
        // lobby of the same sign-in.
        Assert.Equal(3, player.Ask(_ => PlayerEventData.instance!.X_ult_prg));

        player.Click("Collect").LogOut().SignUp().ChooseName().WaitForLobby();
        Assert.Equal(0, player.Ask(_ => PlayerEventData.instance!.X_ult_prg));
    }

    [Theory]
    [InlineData("next event")]
    [InlineData("cut short")]
    [InlineData("foreign")]
    public void Progress_starts_afresh_for_another_event_or_a_bad_file(string change)
    {
        Host.StartEvent(number: 3);
        var first = CompleteUltimates(Device.Returning(Host, LevelFive));
        string file = first.Ask(_ => SaveSystem.path);
        // The file is taken from a finished run and put back before the restart, because the game
        // reads it on starting.
        byte[] record = File.ReadAllBytes(file);
        Host.StartEvent(number: change == "next event" ? 4 : 3);
        // For the next event the bytes stay whole and just the event's number differs; the other
        // two cases keep the number and spoil the bytes.
        File.WriteAllBytes(file, change switch { "cut short" => record[..^3], "foreign" => [.. record.Reverse()], _ => record });

        using var player = first.Restart().WaitForLobby().OpenEvents();
        Assert.Equal(["0/7", "0/4", "0/3"], Progress(player));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void An_index_that_names_no_gyrolet_is_no_event(int index)
    {
        Host.StartEvent(index);
        Host.SetConfig("EVENT_ENDED", true);
        using var player = Device.Returning(Host, LevelFive);
        Assert.False(player.Sees("Free to play"));
        Assert.True(player.OpenEvents().Sees("No event right now"));
    }

    [Fact]
    public void Removing_an_event_moves_the_later_ones_up()
    {
        Host.StartEvent(gyrolet: 1);
        using var player = Device.Returning(Host, LevelFive);
        // ToList fixes the selection before any event is added. The added ones come without the
        // other two arguments and can be viewed but not played.
        player.Do(world => world.Find<Dodozav_Events>()!.dodozavEvent.Skip(2).ToList()
            .ForEach(asset => AllEventsManager.instance!.AssignEventData(asset, null, null)));
        player.OpenEvents().Click("Event 3").Play(1);
        Assert.True(player.Sees("Iron Wall") && !player.CanClick("Play Event"));

        // Removing the first entry turns Event 3 into Event 2, so Iron Wall is found under the
        // lower number and the third button is gone.
        player.Do(_ => AllEventsManager.instance!.RemoveEvent(AllEventsManager.instance.AllEventLoaders[0])).Play(1);
        Assert.True(player.Sees("Full Bloom") && !player.CanClick("Event 3"));
        player.Click("Event 2").WaitFor("Iron Wall");
    }

    [Fact]
    public void The_banner_asks_for_a_restart_only_once_the_end_has_passed()
    {
        Host.StartEvent(days: 1);
        using var player = Device.Returning(Host);
        // The two steps add up to 34 hours, a day and ten hours; the first leaves 23.5 of them, so
        // the banner must still count down.
        Host.Clock.Advance(TimeSpan.FromHours(10.5));
        Assert.True(player.Play(3).Sees("Ends in"));

        Host.Clock.Advance(TimeSpan.FromHours(23.5));
        player.WaitForGone("Ends in").WaitFor("Restart the game\nfor event news");
    }

    /// <summary>
    /// An end has no year. From 20 December to 1 January it falls in the next year, while on 1
    /// January an end on 31 December has just passed and shows zero. Leap day counts: 28 February
    /// 2024 to 1 March is 2 days. Under a day the text changes to hours, minutes and seconds. The
    /// last case names month 0 and day 31, and its 25 hours lead to 28 February at 20:00.
    /// </summary>
    [Theory]
    [InlineData("2025-03-15 10:00:00", 3, 20, "05D:10H:00M")]
    [InlineData("2025-03-15 21:20:00", 3, 20, "04D:22H:40M")]
    [InlineData("2025-01-30 10:00:00", 2, 2, "03D:10H:00M")]
    [InlineData("2024-02-28 10:00:00", 3, 1, "02D:10H:00M")]
    [InlineData("2025-12-20 06:20:00", 1, 1, "12D:13H:40M")]
    [InlineData("2025-03-19 21:54:51", 3, 20, "22H:05M:09S")]
    [InlineData("2026-01-01 10:00:00", 12, 31, "00H:00M:00S")]
    [InlineData("2025-02-27 19:00:00", 0, 31, "25H:00M:00S")]
    public void The_countdown_borrows_across_days_months_and_years(string now, int month, int day, string shown) =>
        Assert.Equal(shown, new EventEnd(month, day, 20, 0, 0).Countdown(DateTime.Parse(now)));

    /// <summary>
    /// Index 2 is the ultimates card, and counting it three times meets its target of 3. The
    /// progress is saved before the menu is opened again, so it is in the file for tests that
    /// restart the device or alter that file.
    /// </summary>
    private static Device CompleteUltimates(Device player) => player.Do(_ =>
    {
        Array.ForEach([2, 2, 2], PlayerEventData.instance!.Count);
        PlayerEventData.instance.SavePlayerData();
    }).Open(DefaultValues.SCENE_MAIN_MENU).WaitForLobby();

    /// <summary>
    /// The pattern takes texts of exactly three characters with a slash in the middle; reversed,
    /// they come as plays, wins and ultimates.
    /// </summary>
    private static IEnumerable<string> Progress(Device player) => player.Texts.Where(text => text is [_, '/', _]).Reverse();

    private static int Coins(Device player) => player.GetProfile("coins").AsInt!.Value;
}
