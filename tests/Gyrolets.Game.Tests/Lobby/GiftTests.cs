/*
 * Covers the coins a player is given in the lobby: the welcome gift of 22000 for a new account and
 * the reward that an operator sets in the profile. Devices are prepared with a profile and a link
 * that can be slowed, cut or made to lose an answer, and the popups are then clicked as a player
 * would. Coins reads the balance kept in the profile and Balance the one drawn in the lobby, so a
 * test can tell what was paid from what is shown. The login calendar also opens by itself here, so
 * many tests close it before they look for a gift.
 */
using Dodozav.Foundation;
using Dodozav.Lobby;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Lobby;

public sealed class GiftTests : GameTest
{
    private const string WelcomeGift = "Welcome gift";
    private const string Rewarded = "You've been rewarded";
    private const string WhatsNew = "What's new";

    [Fact]
    public void A_new_guest_collects_once_and_still_has_the_coins_after_a_restart()
    {
        var player = Device.NewGuest(Host).WaitFor("Level 0").WaitFor("0 / 143").Click("Let's go").CloseLoginCalendar(before: WelcomeGift)
            .WaitFor("Hello Spinner,");
        string account = player.AccountId;
        // A double click must still pay the gift only once, hence exactly 22000.
        player.DoubleClick("Collect").Settle();
        Assert.Equal(22000, Coins(player));

        using var again = player.Restart().WaitForLobby().Settle();
        Assert.Equal(account, again.AccountId);
        Assert.Contains("22000", again.Texts);
        Assert.False(again.Sees(WelcomeGift) || again.Sees("What's new"));
    }

    /// <summary>
    /// The gift needs fewer than 5000 coins, no match played and nothing owned; each later case
    /// breaks just one of these.
    /// </summary>
    [Theory]
    [InlineData(4999, 0, new int[0], true)]
    [InlineData(5000, 0, new int[0], false)]
    [InlineData(0, 1, new int[0], false)]
    [InlineData(0, 0, new[] { 4 }, false)]
    public void The_cloud_decides_who_is_new_however_slowly_it_answers(int coins, int matches, int[] owned, bool offered)
    {
        using var player = Device.Returning(Host, new Profile { Coins = coins, Matches = matches, Owned = owned });
        // With the preferences gone the device has no memory of the player, so only the slow
        // answer can settle whether the gift is offered.
        player.Preferences.DeleteAll();
        player.Link.Delay = TimeSpan.FromSeconds(1.5);
        player.Open(DefaultValues.SCENE_MAIN_MENU).Play(6);
        Assert.Equal(offered, player.Sees(WelcomeGift));
    }

    [Theory]
    [InlineData(1, 500, 2, "Uploading a Dodozav Video")]
    [InlineData(1, 500, -1, "Generic Reward!")]
    [InlineData(1, 500, 0, null)]
    [InlineData(2, 500, 1, null)]
    [InlineData(1, -500, 1, null)]
    public void An_operators_reward_needs_its_flag_a_reason_and_a_sound_amount(int flag, int amount, int reason, string? shown)
    {
        // The flag is set after GrantReward so that the value under test is the one that stands
        // when the lobby opens.
        using var player = Device.Returning(Host).GrantReward(amount, reason).SetProfile("Bug Bounty/Bool", flag);
        player.Open(DefaultValues.SCENE_MAIN_MENU).CloseLoginCalendar().Settle();
        Assert.Equal(shown is not null, player.Sees(Rewarded));
        Assert.True(shown is null || player.Sees(shown));
    }

    [Theory]
    [InlineData(true, 1200, 1700)]
    [InlineData(false, 0, 22000)]
    public void A_gift_outlasts_a_failure_and_a_lost_answer_and_is_paid_once(bool fromOperator, int before, int after)
    {
        // Owning an item rules out the welcome gift, which leaves the operator's reward: 1200 +
        // 500 = 1700. In the other case reason 0 keeps the operator's reward from showing, which
        // leaves 0 + 22000.
        using var player = Device.Returning(Host, new Profile { Coins = before, Owned = fromOperator ? [0] : [] });
        player.GrantReward(500, reason: fromOperator ? 1 : 0).Open(DefaultValues.SCENE_MAIN_MENU).CloseLoginCalendar().WaitFor("Collect")
            .Settle();

        player.Link.Cut();
        player.Click("Collect").WaitFor("could not be collected");
        player.Link.Restore();
        // The failed attempt must have paid nothing, and the popup must still be there for the
        // clicks that follow.
        Assert.Equal(before, Coins(player.Settle()));

        player.Link.LoseNextAnswer();
        // The first click loses its answer, so the player has to collect again; the total below
        // shows that both clicks together pay once.
        player.Click("Collect").Settle().Click("Collect").Settle();
        Assert.Equal(after, Coins(player));
        Assert.Contains(after.ToString(), player.Texts);
        Assert.False(player.Open(DefaultValues.SCENE_MAIN_MENU).CloseLoginCalendar().Play(4).Sees("Collect"));
    }

    /// <summary>With the host's time out of reach the login calendar stays shut, and a slow link lets the welcome gift open first.</summary>
    [Theory]
    [InlineData(0, Rewarded)]
    [InlineData(0.5, WelcomeGift)]
    public void The_welcome_gift_and_an_operators_reward_both_pay_in_either_order(double delay, string first)
    {
        using var player = Device.Returning(Host, new Profile { Coins = 0, Owned = [] }).GrantReward(5000);
        player.Link.FailGets = _ => true;
        player.Link.Delay = TimeSpan.FromSeconds(delay);
        player.Open(DefaultValues.SCENE_MAIN_MENU).WaitUntil(() => player.Sees(WelcomeGift) || player.Sees(Rewarded), 10);
        Assert.True(player.Sees(first));

        player.Click("Collect").WaitForGone(first).WaitFor("Collect", seconds: 10).Click("Collect").Settle();
        // Both gifts make 22000 + 5000. Without a delay the operator's 5000 is collected first,
        // which brings the balance to the figure at which a fresh lobby would refuse the welcome
        // gift, yet the gift must still be paid.
        Assert.Equal(27000, Coins(player));
        Assert.False(player.Sees(WelcomeGift) || player.Sees(Rewarded) || player.Sees("could not be collected"));
    }

    [Fact]
    public void The_balance_counts_up_from_the_old_figure_and_never_passes_the_new()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 1200 }).GrantReward(500)
            .Open(DefaultValues.SCENE_MAIN_MENU).CloseLoginCalendar();
        player.DoubleClick("Collect");

        bool zeroSeen = false;
        // Takes 40 samples 0.08 seconds apart, 3.2 seconds in all. ToList plays them once, here;
        // left lazy, the sequence would play on at each assertion and zeroSeen would be checked
        // before any sample was taken.
        var shown = Enumerable.Range(0, 40).Select(_ =>
        {
            int balance = Balance(player.Play(0.08));
            zeroSeen |= player.Ask(world => world.Ui.Visible().Contains(world.Find<CoinControl>()!.AddedAmountText)
                && world.Find<CoinControl>()!.AddedAmountText.Text == "0");
            return balance;
        }).ToList();
        Assert.False(zeroSeen, "The added amount lingered at 0.");
        // A sequence equal to its sorted self never falls; together with the first and last
        // figures this rules out passing 1700.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((1200, 1700), (shown[0], shown[^1]));
        // A figure well between the two ends shows that the balance counts up and does not jump.
        Assert.Contains(shown, balance => balance is > 1300 and < 1600);
        // Collecting clears the flag and leaves the amount as it was, so the flag alone marks the
        // reward as paid.
        Assert.Equal(0, player.GetProfile("Bug Bounty/Bool").AsInt);
        Assert.Equal(500, player.GetProfile("Bug Bounty/Amount").AsInt);
    }

    [Fact]
    public void Popups_that_open_by_themselves_wait_their_turn_and_can_each_be_read_and_closed()
    {
        using var player = Device.NewGuest(Host).GrantReward(9000);
        // The elements run in order, and each click closes the popup named by the element before
        // it.
        string?[] seen =
        [
            Alone(player, 5), Alone(player.Click("Let's go"), 3), Alone(player.Click("Collect"), 3),
            Alone(player.Click("Collect"), 3),
        ];
        Alone(player.Click("Close"), 3);
        player.Settle();

        Assert.Equal([WhatsNew, WelcomeGift, Rewarded, LobbyRoads.LoginCalendar], seen);
        Assert.Equal(31000, Balance(player));
        Assert.True(player.CanClick("Play"));
    }

    /// <summary>Plays on, with never more than one of the popups in sight, and names the one in sight at the end.</summary>
    private static string? Alone(Device player, double seconds)
    {
        string[] open = [];
        for (double played = 0; played < seconds; played += 0.05)
        {
            // Play runs once per pass, when the Sees delegate is made, so all four names are
            // looked for at the same moment.
            open = [.. new[] { WhatsNew, WelcomeGift, Rewarded, LobbyRoads.LoginCalendar }.Where(player.Play(0.05).Sees)];
            Assert.True(open.Length <= 1, $"{string.Join(" and ", open)} are open together.");
        }

        // Gives null when no popup is in sight at the end.
        return open.SingleOrDefault();
    }

    private static int? Coins(Device player) => player.GetProfile("coins").AsInt;

    /// <summary>
    /// Parses the drawn text, so it needs a label of plain digits; a thousands separator would make
    /// it throw.
    /// </summary>
    private static int Balance(Device player) => player.Ask(world => int.Parse(world.Find<CoinControl>()!.CoinText.Text));
}
