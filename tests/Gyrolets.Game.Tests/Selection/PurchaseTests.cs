/*
 * Plays the Gyrolet selection screen as a user would, from buying and borrowing to previews and
 * the start of a battle. Each test signs a device in to the Host of GameTest, clicks through the
 * screen, then compares what is shown with the coins and locks in the profile, which Holdings
 * reads. Several change the profile, the host or the link while the purchase dialog is open, so
 * the order of those steps is what they test.
 */
using Dodozav.Battle;
using Dodozav.Foundation;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests;

public sealed class PurchaseTests : GameTest
{
    /// <summary>
    /// The double click on Confirm must charge once: 2000 coins are left after a price of 20000.
    /// Gyrolet 1 costs 25000, which is why 23000 more are asked for, and the refused purchase is
    /// the one reported with NO.
    /// </summary>
    [Fact]
    public void A_new_player_buys_Duv_once_and_takes_it_into_battle()
    {
        using var player = Device.NewGuest(Host).CollectWelcomeGift().ChooseMode().WaitFor("Buy");
        Assert.False(player.Sees("Battle"));

        player.Click("Buy").WaitFor("20000 Coins ?").DoubleClick("Confirm").WaitFor("Battle");
        Assert.Equal((2000, 1), Holdings(player, 0));

        player.Choose(1).Click("Buy").WaitFor("23000 More Coins").Click("OK").Battle(0);
        Assert.Equal(0, player.Services.Rooms.Me.Get<int>(PlayerProperties.ChosenGyrolet));
        Assert.Equal(
            ["YES", "NO"],
            Host.Analytics.Where(sent => sent.Name == "gyrolet_selection_buy_gyrolet_button_clicked")
                .Select(sent => sent.Properties.GetProperty("coins_available").GetString()));
    }

    [Fact]
    public void A_balance_spent_elsewhere_opens_one_dialog_with_the_true_shortfall()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 30000 }).OpenSelection().Choose(1).Click("Buy");
        // The balance drops after the dialog has opened on 30000, so the price of 25000 was within
        // reach when offered and is 1000 short when confirmed.
        player.SetProfile("coins", 24000).Click("Confirm").WaitFor("1000 More Coins").Play(1);
        Assert.False(player.Sees("Confirm"));
        Assert.Equal((24000, 0), Holdings(player, 1));

        player.Press(Key.Escape).Play(0.5);
        Assert.True(player.CanClick("Buy") && !player.Sees("Battle"));
        player.Click("Back").WaitForScene(DefaultValues.SCENE_MAIN_MENU);
    }

    [Fact]
    public void A_host_that_stops_in_mid_purchase_takes_nothing_and_the_screen_can_be_left()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 30000 }).OpenSelection().Choose(1).Click("Buy").Play(1);
        Host.Stop();
        player.Click("Confirm").WaitFor("No answer from the server").Play(0.5);
        Assert.True(player.CanClick("Buy") && !player.Sees("Battle"));
        Assert.Equal((30000, 0), Holdings(player, 1));
        player.Click("Back").WaitForScene(DefaultValues.SCENE_MAIN_MENU);
    }

    /// <summary>
    /// 60000 coins would pay the price of 25000 twice, so a purchase charged again after the lost
    /// answer would show as 10000 instead of 35000.
    /// </summary>
    [Fact]
    public void A_purchase_whose_answer_is_lost_still_ends_owned()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 60000 }).OpenSelection().Choose(1).Click("Buy").Play(1);
        player.Link.LoseNextAnswer();
        player.Click("Confirm").WaitFor("Battle").WaitFor("35000");
        Assert.Equal((35000, 1), Holdings(player, 1));
    }

    /// <summary>
    /// The two cases lie on either side of the threshold: 1043 XP is just enough for the loan and
    /// 1042 is one short. Both show the Free label, but only the first can go to battle, while the
    /// other is offered the purchase.
    /// </summary>
    [Theory]
    [InlineData(1043, true)]
    [InlineData(1042, false)]
    public void The_events_Gyrolet_is_lent_from_level_five(int xp, bool lent)
    {
        using var player = Device.Returning(Host, new Profile { XP = xp }).Do(_ =>
        {
            RemoteConfigManager.EVENT_CURRENTLY_ACTIVE = RemoteConfigManager.isHealerUnlockedForAday = true;
            RemoteConfigManager.gyroletIndexUnlockFreeWeekend = 2;
        });
        player.OpenSelection().Choose(2);
        Assert.Single(player.Texts, text => text.Equals("Free", StringComparison.OrdinalIgnoreCase));
        Assert.Equal((lent, !lent), (player.CanClick("Battle"), player.CanClick("Buy")));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Battle_remembers_its_Gyrolet_and_asks_for_an_ad_from_the_fourth_match(int matches, bool ad)
    {
        using var player = Device.Returning(Host, new Profile { Owned = [0, 3], Matches = matches }).ChooseMode();
        player.Choose(3).Play(3).Click("Battle").Play(1);
        Assert.Equal(ad, player.Sees("Advertisement"));
        Assert.Equal(3, player.Services.Rooms.Me.Get<int>(PlayerProperties.ChosenGyrolet));

        // The restarted device must open on Gyrolet 3 without choosing it again.
        using var later = player.Restart().WaitForLobby().OpenSelection();
        Assert.True(later.Sees("Shield Orb") && later.CanClick("Battle"));
    }

    [Fact]
    public void Every_preview_loops_and_Escape_closes_only_what_lies_on_top()
    {
        using var player = Device.Returning(Host).OpenSelection();
        player.FramesPerSecond = 20;
        for (int gyrolet = 0; gyrolet < Gyrolet.Count; gyrolet++)
        {
            player.Choose(gyrolet).Click("Enlarge").Play(11).Press(Key.Escape);
        }

        // The first Escape closes just the guide and leaves the scene as it is; the second, with
        // nothing on top, leads to the main menu.
        player.Click("Guide").WaitFor("5 or 7").Click("Next").WaitFor("Duv wins up close").Press(Key.Escape).Play(1);
        Assert.Equal(DefaultValues.SCENE_PLAYER_SELECTION, player.Scene);
        player.Press(Key.Escape).WaitForScene(DefaultValues.SCENE_MAIN_MENU);
    }

    /// <summary>
    /// The coins, then the Gyrolet's lock entry, which is 1 once it is owned and 0 before.
    /// </summary>
    private static (int?, int?) Holdings(Device player, int gyrolet) =>
        (player.GetProfile("coins").AsInt, player.GetProfile(Profile.Locks[gyrolet]).AsInt);
}
