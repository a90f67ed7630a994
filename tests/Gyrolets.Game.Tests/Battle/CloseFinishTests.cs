using Dodozav.Art;
using Dodozav.Battle;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle;

/// <summary>
/// Both tops fall, or leave the bowl, within a relay trip of each other. Each device learns of its own top's end first,
/// yet both must name one winner.
/// </summary>
public sealed class CloseFinishTests : MatchTest
{
    /// <summary>Long enough for a call to cross, or for a referee to give up waiting for one.</summary>
    private const double Verdict = 6;

    [Theory]
    [InlineData(0, 30)]
    [InlineData(0.05, 30)]
    [InlineData(0.05, 60)]
    [InlineData(0.5, 30)]
    [InlineData(0.5, 60)]
    public void Two_falls_close_together_give_the_round_to_one_side(double apart, int firstFallersRate)
    {
        using var first = Player(framesPerSecond: firstFallersRate, delay: 60);
        using var second = Player("Bo", framesPerSecond: 90 - firstFallersRate, delay: 60);
        first.StartOnlineMatch(second);
        Separate(first, second);
        second.WaitForRound();

        // Each owner works out a blow far larger than its spin, as both do when one contact fells both tops.
        Fell(first, byDrain: false);
        first.Play(apart);
        Fell(second, byDrain: false);

        AwaitOneDecision(first, second);
        if (apart >= 0.5)
        {
            Assert.Equal((0, 1, 1, 0), (first.Match.RoundsWon, first.Match.RoundsLost, second.Match.RoundsWon, second.Match.RoundsLost));
        }
    }

    [Theory]
    [InlineData(50, 300)]
    [InlineData(300, 50)]
    public void Two_drains_that_end_both_tops_in_one_frame_give_one_decision(int hersMs, int hisMs)
    {
        using var ada = Player(delay: hersMs);
        using var bo = Player("Bo", framesPerSecond: 60, delay: hisMs);
        ada.StartOnlineMatch(bo);
        Separate(ada, bo);
        bo.WaitForRound();

        Fell(ada, byDrain: true);
        Fell(bo, byDrain: true);
        AwaitOneDecision(ada, bo);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.05)]
    public void Two_tops_thrown_out_together_give_one_match_winner(double apart)
    {
        using var ada = Player(delay: 60);
        using var bo = Player("Bo", framesPerSecond: 60, delay: 60);
        ada.StartOnlineMatch(bo);
        bo.WaitForRound();

        Fling(ada);
        ada.Play(apart);
        Fling(bo);
        ada.WaitUntil(() => ada.Match.IsOver && bo.Match.IsOver, Verdict).Play(3);

        Assert.Single([ada, bo], player => player.Sees("You Win!!!"));
        Assert.Single([ada, bo], player => player.Sees("You Lose!!!"));
        Assert.Equal(1, Record(ada).Wins + Record(bo).Wins);
    }

    /// <summary>The owner takes all its top's spin: by a blow it works out itself, or by a drain of 4000 in one frame.</summary>
    private static void Fell(Device player, bool byDrain) => player.Do(world =>
    {
        var view = world.Find<SpinningTopsGameManager>()!.MyGyrolet!.View;
        if (byDrain)
            view.CallAll(nameof(BattleScript.DamageFromFlame), 4000f);
        else
            view.CallAll(nameof(BattleScript.DoDamage), 1e6f, true);
    });

    // As MatchRoads.ThrowOut does, without playing on.
    private static void Fling(Device player)
    {
        var top = player.MyTop!;
        top.Teleport(Bowl.Centre + new Vector3(2.3f, 1.3f, 0));
        top.Velocity = new Vector3(4, 0, 0);
    }

    private static void AwaitOneDecision(Device one, Device other)
    {
        one.WaitUntil(() => !one.Match.IsFighting && !other.Match.IsFighting, Verdict).Play(Verdict);
        var (hers, his) = (one.Match, other.Match);
        Assert.Equal(1, hers.RoundsWon + hers.RoundsLost);
        Assert.Equal((hers.RoundsWon, hers.RoundsLost), (his.RoundsLost, his.RoundsWon));
    }
}
