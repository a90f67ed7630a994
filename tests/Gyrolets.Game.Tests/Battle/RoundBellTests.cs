using Dodozav.Battle;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle;

/// <summary>Rounds that time decides, over links of 50 and 600 ms, so that a call takes 650 ms from one device to the other.</summary>
public sealed class RoundBellTests : MatchTest
{
    private const float Fatal = 4000;

    /// <summary>Long enough for a call to cross, or for a referee to give up waiting for one.</summary>
    private const double Verdict = 6;

    /// <summary>
    /// Each round, the device that will ring first falls behind by some spin 15 s before the end; the moment one device has
    /// rung, spin is taken from one top by one device, so that it is on its way to the other device at its bell.
    /// </summary>
    [Theory]
    [InlineData(6, 12, false, false)] // 3394 against 3400, and 12 that turns it round where it is taken first
    [InlineData(0, 12, false, false)] // level, and 12 that breaks the tie where it is taken first
    [InlineData(0, 12, true, false)] // level at the bell, and 12 just after it: a tie on both
    [InlineData(0, Fatal, false, false)] // a fall on its way: the fall decides on both
    [InlineData(0, Fatal, true, true)] // a flame that fells the other's top, seen by its owner only after its bell
    public void Spin_on_its_way_at_the_bell_gives_both_devices_one_decision(
        float behind, float spin, bool fromTheRungTop, bool byTheOtherDevice)
    {
        using var ada = Player(delay: 50);
        using var bo = Player("Bo", delay: 600);
        ada.StartOnlineMatch(bo);
        for (int round = 1; round <= 3; round++)
        {
            Separate(ada.WaitForRound(), bo.WaitForRound());
            ada.WaitUntil(() => SecondsLeft(ada) <= 15 || SecondsLeft(bo) <= 15, MatchRoads.RoundSeconds);
            if (behind > 0)
            {
                var first = SecondsLeft(ada) <= 15 ? ada : bo;
                Take(first, first, behind);
            }

            while (!(HasRung(ada) || HasRung(bo)))
            {
                ada.Step();
            }

            var (rung, waiting) = HasRung(ada) ? (ada, bo) : (bo, ada);
            var owner = fromTheRungTop ? rung : waiting;
            Take(byTheOtherDevice ? (owner == ada ? bo : ada) : owner, owner, spin);
            AwaitAgreement(ada, bo);
            if (ada.Match.IsFighting)
            {
                Assert.Equal(SecondsLeft(ada), SecondsLeft(bo));
                ada.WaitForRoundEnd();
                AwaitAgreement(ada, bo);
            }

            Assert.Equal(round, ada.Match.RoundsWon + ada.Match.RoundsLost);
        }

        var winner = ada.Match.RoundsWon > ada.Match.RoundsLost ? ada : bo;
        winner.WaitFor("You Win!!!");
        (winner == ada ? bo : ada).WaitFor("You Lose!!!");
        Assert.Equal(1, Record(ada).Wins + Record(bo).Wins);
    }

    private static int? SecondsLeft(Device player) => player.Ask(world => world.Find<winnerLooker>()!.SecondsLeft);

    /// <summary>Read in the last seconds of a round: at the bell the clock stops, or an extension begins.</summary>
    private static bool HasRung(Device player) => SecondsLeft(player) is null or 0 or > 20;

    private static bool IsExtended(Device player) => player.Match.IsFighting && SecondsLeft(player) > 20;

    /// <summary>Takes spin from the owner's top, as a drain does: one call, from whichever device sends it.</summary>
    private static void Take(Device sender, Device owner, float spin)
    {
        bool own = sender == owner;
        sender.Do(world =>
        {
            var manager = world.Find<SpinningTopsGameManager>()!;
            var top = own ? manager.MyGyrolet! : manager.winnerLooker.otherPlayerBattleScript!;
            top.View.CallAll(nameof(BattleScript.DamageFromFlame), spin);
        });
    }

    // Both end the round with one winner, or both extend it.
    private static void AwaitAgreement(Device ada, Device bo)
    {
        ada.WaitUntil(() => !(ada.Match.IsFighting || bo.Match.IsFighting) || (IsExtended(ada) && IsExtended(bo)), Verdict);
        var (hers, his) = (ada.Match, bo.Match);
        Assert.Equal((hers.RoundsWon, hers.RoundsLost), (his.RoundsLost, his.RoundsWon));
    }
}
