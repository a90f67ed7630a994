/*
 * Exercises purchases, upgrades, grants and fines on a simulated device whose link to the host can
 * lose answers or fail calls. Each test sets up a profile, starts changes inside the device's
 * world, waits for them and compares the stored profile with what the device believes. What they
 * guard is that coins and the thing paid for change together, and that a repeated or refused
 * request costs nothing.
 */
using Dodozav.Account;
using Dodozav.Foundation;
using Gyrolets.Engine;
using Gyrolets.Platform;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Accounts;

public sealed class LedgerTests : GameTest
{
    /// <summary>
    /// The path under which the host keeps the level that StatLevel.VadDamage raises.
    /// </summary>
    private const string DuvDamage = "Gyrolets Info/Attacker 1/Damage";

    /// <summary>
    /// The cases are: coins that just suffice, a price of zero, one coin too few, an item that is
    /// already owned, and a negative price, which must be refused instead of adding 500 coins.
    /// </summary>
    [Theory]
    [InlineData(1, 500, 500, LedgerStatus.Done, 0, 1)]
    [InlineData(4, 500, 0, LedgerStatus.Done, 500, 1)]
    [InlineData(1, 499, 500, LedgerStatus.NotEnoughCoins, 499, 0)]
    [InlineData(0, 500, 500, LedgerStatus.ConditionUnmet, 500, 1)]
    [InlineData(1, 500, -500, LedgerStatus.OutOfRange, 500, 0)]
    public void A_purchase_changes_coins_and_lock_together_or_not_at_all(
        int gyrolet, int coins, int price, LedgerStatus status, int left, int owned)
    {
        using var player = Device.Returning(Host, new Profile { Coins = coins });

        // The status travels as an int because Await takes a task of int, and is cast back there.
        Assert.Equal(status, Await(player, async _ => (int)(await GyroletLock.All[gyrolet].Buy(price)).Status));

        AssertCoins(player, left);
        Assert.Equal(owned, player.GetProfile(Profile.Locks[gyrolet]).AsInt);
        Assert.Equal(owned, player.Ask(_ => GyroletLock.All[gyrolet].Value));
    }

    [Fact]
    public void A_purchase_whose_answer_is_lost_is_not_paid_for_again()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 1000 });

        // The purchase reaches the host but its answer does not. The device therefore sees a
        // failure, and the second attempt finds the lock already open, so 1000 drops to 600 once
        // and not to 200.
        player.Link.LoseNextAnswer();
        Assert.Equal(LedgerStatus.Failed, Await(player, async _ => (int)(await GyroletLock.Zida.Buy(400)).Status));
        Assert.Equal(LedgerStatus.ConditionUnmet, Await(player, async _ => (int)(await GyroletLock.Zida.Buy(400)).Status));

        AssertCoins(player, 600);
        Assert.Equal(1, player.Ask(_ => GyroletStatusInfo.zidaRevuziriStatus));
    }

    [Fact]
    public void An_upgrade_is_paid_once_and_not_for_a_level_bought_elsewhere()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 1000 });

        // Both upgrades start together from the same level, as from a double tap, and only one may
        // be paid.
        player.Do(world => world.Run(Task.WhenAll(StatLevel.VadDamage.Upgrade(100), StatLevel.VadDamage.Upgrade(100)))).Settle();
        AssertCoins(player, 900);
        Assert.Equal(2, player.GetProfile(DuvDamage).AsInt);

        // Raises the level behind the device's back, while it still counts from 2. The upgrade
        // must be refused unpaid, and the device must take over the 3.
        player.SetProfile(DuvDamage, 3);
        Assert.Equal(LedgerStatus.ConditionUnmet, Await(player, async _ => (int)(await StatLevel.VadDamage.Upgrade(100)).Status));
        AssertCoins(player, 900);
        Assert.Equal(3, player.Ask(_ => FirebaseSaveLoad.vad_damage_level));
    }

    [Fact]
    public void Overlapping_grants_all_count_and_a_marked_one_counts_once()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 5 });

        // 5 + 10 + 200 + 3000 is 3215. Both grants of 3000 require that "Paid" is not yet 1 and
        // set it to 1, so whichever comes second is refused.
        player.Do(world => world.Run(Task.WhenAll(
            FirebaseSaveLoad.RetrieveDataFromFirebase(10),
            FirebaseSaveLoad.RetrieveDataFromFirebase(200),
            FirebaseSaveLoad.RetrieveDataFromFirebase(3000, new ProfileUpdate().RequireNotEqual("Paid", 1).Set("Paid", 1)),
            FirebaseSaveLoad.RetrieveDataFromFirebase(3000, new ProfileUpdate().RequireNotEqual("Paid", 1).Set("Paid", 1)))));

        AssertCoins(player.Settle(), 3215);
    }

    [Fact]
    public void A_negative_or_overflowing_grant_and_an_uncovered_fine_change_nothing()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 100 });

        var grant = Await(player, async _ => (int)(await FirebaseSaveLoad.RetrieveDataFromFirebase(-1)).Status);
        // On top of 100 coins this would pass the largest int.
        var flood = Await(player, async _ => (int)(await FirebaseSaveLoad.RetrieveDataFromFirebase(int.MaxValue)).Status);
        var fine = Await(player, async _ => (int)(await FirebaseSaveLoad.DecreaseCoinsAfterPenalty(101)).Status);

        Assert.Equal((LedgerStatus.OutOfRange, LedgerStatus.OutOfRange, LedgerStatus.NotEnoughCoins), (grant, flood, fine));
        AssertCoins(player, 100);
    }

    [Fact]
    public void A_device_that_could_not_read_the_profile_adds_its_match_to_the_clouds_values()
    {
        using var player = Device.Returning(Host);
        player.SetProfile("coins", 9000).SetProfile("XP", 9000).SetProfile("Match Count", 9000).SetProfile("Win", 9000);
        // Calls that contain "profile/" fail while the game opens, so the device starts without
        // the 9000s that the host holds. The link works again before the match is booked.
        player.Link.FailCalls = call => call.Contains("profile/");
        player.Open(DefaultValues.SCENE_MAIN_MENU).Play(3).Link.FailCalls = null;

        player.Do(_ =>
        {
            Dodozav.Battle.winnerLooker.isMatchOver = Dodozav.Battle.winnerLooker.isWinner = true;
            FirebaseSaveLoad.myCoins += 400;
            FirebaseSaveLoad.UpdateCoinsCount();
            // Raises the coins a second time within the argument, so the match brings 800 in two
            // parts and the host ends at 9800.
            FirebaseSaveLoad.IncreaseCoinsAfterRewarded(FirebaseSaveLoad.myCoins += 400);
            XP_Levels.xpCoins += 100;
            XP_Levels.UpdateXPcoinsAfterMatch();
            // Hands in the same XP again after the update above; the 100 must still count once,
            // giving 9100.
            Services.World.Run(XP_Levels.PostXpCoinsToFirebase(XP_Levels.xpCoins));
            FirebaseSaveLoad.UpdateMatchCount();
            FirebaseSaveLoad.UpdateWinCount();
        }).Settle();

        AssertCoins(player, 9800);
        Assert.Equal([9100, 9001, 9001], new[] { "XP", "Match Count", "Win" }.Select(path => player.GetProfile(path).AsInt ?? 0));
        Assert.Equal((9100, 17), player.Ask(_ => (XP_Levels.xpCoins, XP_Levels.mylevel)));
    }

    /// <summary>
    /// Starts the change inside the device's world and keeps the device running until the task is
    /// done, so that reading Result does not block the thread that has to finish it.
    /// </summary>
    private static LedgerStatus Await(Device player, Func<World, Task<int>> change)
    {
        var answer = player.Ask(change);
        player.WaitUntil(() => answer.IsCompleted, 60);
        return (LedgerStatus)answer.Result;
    }

    /// <summary>
    /// The host's profile, the game's field in memory and the saved preferences must agree, since a
    /// change could reach one and miss another.
    /// </summary>
    private static void AssertCoins(Device player, int coins)
    {
        Assert.Equal(coins, player.GetProfile("coins").AsInt);
        Assert.Equal(coins, player.Ask(_ => FirebaseSaveLoad.myCoins));
        Assert.Equal(coins, player.Preferences.GetInt(FirebaseSaveLoad.MyCoins));
    }
}
