/*
 * Plays the result screen on a simulated device and checks what it shows as its animation runs:
 * headline, stars, pay, cards, experience bar and buttons. Show sets the starting experience,
 * fills both cards and starts the animation; each test then moves time on and reads the screen at
 * chosen moments. The base class has already put the screens into the world, and Raise sends in
 * the event that doubles the coins.
 */
using Dodozav.Account;
using Dodozav.EventSystem;
using Gyrolets.Engine.Ui;

namespace Gyrolets.Game.Tests.Battle.Hud;

public sealed class ResultScreenTests : ScreensTest
{
    private int Stars => Player.World.Ui.Visible().Count(element => element.Name == "Star");

    [Fact]
    public void A_win_is_revealed_doubled_and_cleared_for_the_next_match()
    {
        // The buttons of a win unlock between 3.2 and 3.8 seconds in, so the two checks bracket
        // that moment.
        Show(won: true).Play(3.2);
        Assert.False(Player.CanClick("Play again"));
        Player.Play(0.6);
        Assert.True(Player.CanClick("Play again") && Player.CanClick("Another match"));
        string[] shown = ["You Win!!!", "960", "492", "EIGHTISH", "NINELETTR", "40", "52.5"];
        Assert.All(shown, text => Assert.Contains(text, Player.Texts));
        // Without a level, Show passes status true for the player's card, and its 77 must then
        // stay hidden, while the other card shows its 40.
        Assert.DoesNotContain("77", Player.Texts);
        Assert.Equal(2, Stars);

        Raise(EventID.DOUBLE_COIN_ANIM).WaitFor("984", 0.6);

        Player.Do(world =>
        {
            Screens(world).Result.Control.ResetBattleResult();
            Screens(world).Result.SetActive(false);
        }).Play(1);
        // Half a second in, nothing of the first match may remain. Later the coins read 492 again,
        // not the doubled 984, and the loss shows no star although Show still passes 2.
        Show(won: false).Play(0.5);
        Assert.False(Player.Sees("960") || Player.CanClick("Play again"));
        Player.Play(2.8);
        Assert.True(Player.Sees("You Lose!!!") && Player.Sees("492") && Player.CanClick("Play again"));
        Assert.Equal(0, Stars);
    }

    [Fact]
    public void Coins_doubled_while_they_are_still_counting_end_on_twice_the_pay()
    {
        Show(won: true).Play(1.15);
        Assert.True(Raise(EventID.DOUBLE_COIN_ANIM).Play(1).Sees("984"));
    }

    /// <summary>
    /// Show starts at level 4 with 250 of 300. Earning 410 makes 660: 300 complete level 4, 350
    /// complete level 5, and 10 of 400 are left at level 6.
    /// </summary>
    [Theory]
    [InlineData(0, "4", "250 / 300")]
    [InlineData(50, "5", "0 / 350")]
    [InlineData(120, "5", "70 / 350")]
    [InlineData(410, "6", "10 / 400")]
    public void The_experience_bar_carries_what_is_over_into_the_next_level(int earned, string level, string bar)
    {
        Show(won: true, earned).Play(6);

        Assert.Contains(level, Player.Texts);
        Assert.Contains(bar, Player.Texts);
        Assert.False(Player.Sees("+ "));
    }

    [Theory]
    [InlineData(120)]
    [InlineData(410)]
    public void The_bar_never_shows_the_next_level_beside_the_full_one(int earned)
    {
        Show(won: true, earned).AssertOneLevel(6, world =>
            (Screens(world).Result.Control.LevelTxt.Text, Screens(world).Result.Control.XPAmountTxt.Text));
    }

    [Fact]
    public void The_players_card_goes_up_with_the_bar_past_each_level()
    {
        Show(won: true, earned: 410, myLevel: 4).Play(6);

        // One 6 belongs to the bar and one to the player's card; the opponent's 22 does not pass
        // the filter.
        Assert.Equal(["6", "6"], Player.Texts.Where(text => text is "4" or "5" or "6"));
    }

    [Fact]
    public void The_longest_names_show_whole_on_their_cards_clear_of_the_level()
    {
        const string Widest = "WWWWWWWWWWWWWWW";
        Show(won: false, mine: Widest, theirs: "SECONDWIND").Play(4);

        Assert.Contains(Widest, Player.Texts);
        Assert.Contains("SECONDWIND", Player.Texts);
        // Each fault becomes a sentence and the nulls are dropped, so a failing test names the
        // card at fault.
        Assert.Empty(Player.Ask(world => new[] { Screens(world).Result.Mine, Screens(world).Result.Theirs }
            .SelectMany(card =>
            {
                var (name, level) = (world.Ui.TextRect(card.Username), world.Ui.TextRect(card.LevelText));
                return new[]
                {
                    world.Ui.ScreenRect((Element)card.Node).Contains(name) ? null : $"{card.Username.Text} leaves its card",
                    name.IntersectsWith(level) ? $"{card.Username.Text} runs into its level" : null,
                };
            })
            .OfType<string>().ToList()));
    }

    private Testing.Device Show(bool won, int earned = 0, int? myLevel = null, string mine = "EIGHTISH", string theirs = "NINELETTR") =>
        Player.Do(world =>
    {
        var result = Screens(world).Result;
        (XP_Levels.mylevel, XP_Levels.xpCoins) = (4, 993);
        result.Control.DataRefresh();
        result.Mine.AssignData(77, 0, mine, myLevel ?? 21, status: myLevel is null);
        result.Theirs.AssignData(40, 52.5f, theirs, 22, status: false);
        result.SetActive(true);
        result.Control.StartAnimation(won, 2, 960, 492, earned);
    });
}
