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

    /// <summary>On 800 ms links word comes back long after a good link's round trip, yet well inside a match's patience.</summary>
    [Theory]
    [InlineData(0, 30, 60)]
    [InlineData(0.05, 30, 60)]
    [InlineData(0.05, 60, 60)]
    [InlineData(0.5, 30, 60)]
    [InlineData(0.5, 60, 60)]
    [InlineData(0.05, 30, 800)]
    [InlineData(0.05, 60, 800)]
    public void Two_falls_close_together_give_the_round_to_one_side(double apart, int firstFallersRate, int delay)
    {
        using var first = Player(framesPerSecond: firstFallersRate, delay: delay);
        using var second = Player("Bo", framesPerSecond: 90 - firstFallersRate, delay: delay);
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

    [Fact]
    public void On_a_good_link_the_faller_gives_the_round_away_within_a_round_trip()
    {
        using var ada = Player(delay: 50);
        using var bo = Player("Bo", framesPerSecond: 60, delay: 50);
        ada.StartOnlineMatch(bo);
        Separate(ada, bo);
        bo.WaitForRound();

        Fell(ada, byDrain: false);
        double fell = ada.World.Time.UnscaledNow;
        while (ada.Match.IsFighting && ada.World.Time.UnscaledNow - fell < Verdict)
            ada.Play(1.0 / ada.FramesPerSecond);

        Assert.InRange(ada.World.Time.UnscaledNow - fell, 0, 0.3);
        AwaitOneDecision(ada, bo);
        Assert.Equal((0, 1), (ada.Match.RoundsWon, ada.Match.RoundsLost));
    }

    /// <summary>
    /// The exiter leads by the rounds before, so that a round counted on one device alone would change the match's winner
    /// in round 3. A negative gap lets the top fall first.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 0.03)]
    [InlineData(1, 0.1)]
    [InlineData(2, 0)]
    [InlineData(2, 0.03)]
    [InlineData(2, 0.1)]
    [InlineData(3, 0)]
    [InlineData(3, 0.03)]
    [InlineData(3, 0.1)]
    [InlineData(1, -0.05)]
    [InlineData(3, -0.05)]
    public void An_exit_and_a_fall_close_together_give_one_winner_and_one_tally(int round, double fallAfter)
    {
        using var exiter = Player(delay: 60);
        using var faller = Player("Bo", framesPerSecond: 60, delay: 60);
        exiter.StartOnlineMatch(faller);
        for (int decided = 1; decided < round; decided++)
        {
            faller.LoseRound();
            exiter.WaitUntil(() => Decided(exiter) == decided && Decided(faller) == decided, Verdict);
            exiter.WaitForRound();
            faller.WaitForRound();
        }

        Separate(exiter, faller);
        if (fallAfter < 0)
        {
            Fell(faller, byDrain: false);
            faller.Play(-fallAfter);
            Fling(exiter);
        }
        else
        {
            Fling(exiter);
            exiter.Play(fallAfter);
            Fell(faller, byDrain: false);
        }

        exiter.WaitUntil(() => exiter.Match.IsOver && faller.Match.IsOver, Verdict).Play(3);
        Assert.Single([exiter, faller], player => player.Sees("You Win!!!"));
        Assert.Single([exiter, faller], player => player.Sees("You Lose!!!"));
        Assert.Equal(1, Record(exiter).Wins + Record(faller).Wins);
        var (mine, theirs) = (exiter.Match, faller.Match);
        Assert.Equal((mine.RoundsWon, mine.RoundsLost), (theirs.RoundsLost, theirs.RoundsWon));
        if (fallAfter > 0)
        {
            // The earlier end loses, and an exit loses the match.
            Assert.True(exiter.Sees("You Lose!!!"));
            Assert.Equal(round - 1, mine.RoundsWon + mine.RoundsLost);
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

    // As MatchRoads.ThrowOut does, without playing on: the top is in the volume round the arena at the next step.
    private static void Fling(Device player)
    {
        var top = player.MyTop!;
        top.Teleport(Bowl.Centre + new Vector3(Bowl.Radius + 1, 0, 0));
        top.Velocity = new Vector3(4, -2, 0);
    }

    private static int Decided(Device player) => player.Match.RoundsWon + player.Match.RoundsLost;

    private static void AwaitOneDecision(Device one, Device other)
    {
        one.WaitUntil(() => !one.Match.IsFighting && !other.Match.IsFighting, Verdict).Play(Verdict);
        var (hers, his) = (one.Match, other.Match);
        Assert.Equal(1, hers.RoundsWon + hers.RoundsLost);
        Assert.Equal((hers.RoundsWon, hers.RoundsLost), (his.RoundsLost, his.RoundsWon));
    }
}
