/*
 * Plays whole matches between two devices with different frame rates and delays, and checks that
 * both arrive at the same health, rounds and result. StartOnlineMatch brings the pair together;
 * the tests then let chasers fight, park the tops for one measured blow, or end rounds by force.
 * Separate keeps the tops from touching wherever contact would spoil the numbers. Rematches are
 * started at the end of several tests to show that nothing carries over.
 */
using Dodozav.Battle;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle;

public sealed class OnlineMatchTests : MatchTest
{
    [Fact]
    public void Devices_at_30_and_150_frames_and_100_ms_apart_agree_on_health_and_result_and_play_again()
    {
        // Each link adds 50 ms, which makes the 100 between the two players.
        using var ada = Player(framesPerSecond: 30, delay: 50);
        using var bo = Player("Bo", framesPerSecond: 150, delay: 50);
        ada.StartOnlineMatch(bo, Duv, Zizar);
        using (new Chaser(ada) { UsesPowers = true })
        using (new Chaser(bo) { UsesPowers = true })
        {
            for (int round = 1; round <= 3; round++)
            {
                // The 3 seconds after the round let late drains cross the links before the two
                // sides are compared.
                var (hers, his) = (ada.WaitForRound().WaitForRoundEnd().Play(3).Match, bo.Match);
                // One player's wins must be the other's losses, and together they make the number
                // of rounds played.
                Assert.Equal(round, his.RoundsWon + his.RoundsLost);
                Assert.Equal((hers.RoundsWon, hers.RoundsLost), (his.RoundsLost, his.RoundsWon));

                // The last drains of a fallen top may be applied in another order.
                Assert.Equal(MathF.Max(hers.Health, 100), MathF.Max(his.OpponentHealth, 100), 0.5f);
                Assert.Equal(MathF.Max(his.Health, 100), MathF.Max(hers.OpponentHealth, 100), 0.5f);
            }
        }

        Assert.Equal(1, Record(ada).Wins + Record(bo).Wins);
        ada.Click("Play again").WaitFor("Waiting for your opponent");
        bo.Click("Play again").WaitForRound();
        // The zeros are the rounds of the new match, and 3400 and 4200 are the full health of Duv
        // and Zizar.
        Assert.Equal(new MatchState(true, true, false, 0, 0, 3400, 4200, 0), ada.WaitForRound().Match);
    }

    [Theory]
    [InlineData(Duv, Solkar, 190)]
    [InlineData(Duv, Zida, 288)]
    [InlineData(Zida, Duv, 190)]
    [InlineData(Zida, Zizar, 288)]
    public void The_slower_top_loses_spin_by_the_strikers_speed_and_both_roles(int striker, int victim, float lossAtSpeedOne)
    {
        using var ada = Player();
        using var bo = Player("Bo");
        ada.StartOnlineMatch(bo, striker, victim);
        Separate(ada.Play(0.1), bo);
        var before = ada.Play(1).Match;

        // The striker is sent off at speed 1 towards the rival at 0.25, so the loss can be
        // compared with the figure for that speed, within 15 percent: 190 allows 161.5 to 218.5.
        ada.Park(ada.MyTop!, -0.9f).Play(0.4).MyTop!.Velocity = Vector3.UnitX;
        var after = ada.Play(1.5).Match;
        Assert.Equal((before.Health, before.Hits + 1), (after.Health, after.Hits));
        Assert.InRange(before.OpponentHealth - after.OpponentHealth, lossAtSpeedOne * 0.85f, lossAtSpeedOne * 1.15f);
        // The victim's own device must hold exactly the health that the striker sees.
        Assert.Equal(after.OpponentHealth, bo.Match.Health);
    }

    [Theory]
    [InlineData(Duv, 400)]
    [InlineData(Zida, 380)]
    public void An_ordinary_blow_is_capped_and_only_the_owner_can_deal_it(int gyrolet, float cap)
    {
        using var ada = Player();
        using var bo = Player("Bo");
        Separate(ada.StartOnlineMatch(bo, gyrolet), bo);
        float full = ada.Play(1).Match.Health;

        // Bo calls for damage on his copy of Ada's top. If that counted, the total would fall by
        // more than the one capped blow of 5000 that follows.
        bo.Do(world => world.Find<winnerLooker>()!.otherPlayerBattleScript!.View.CallAll("DoDamage", 500f, true));
        Strike(ada, 5000);
        Assert.Equal((full - cap, full - cap), (ada.Play(0.5).Match.Health, bo.Match.OpponentHealth));
    }

    [Fact]
    public void Time_extends_a_tie_and_then_decides_without_a_touch_and_the_rematch_gets_no_phantom_round()
    {
        using var ada = Player(delay: 400);
        using var bo = Player("Bo", delay: 400);
        // One lost round each makes it 1:1, so the third round decides and can end in a tie on
        // time.
        ada.StartOnlineMatch(bo).LoseRound().WaitForRoundEnd();
        bo.WaitForRoundEnd().LoseRound().Play(7.2);
        // Parked apart, the tops lose nothing to each other, and the round can end only by the
        // clock.
        Separate(ada, bo);

        ada.WaitForRound().WaitFor("Round will be over in 15 seconds. Battle HARDER!!", 110);
        ada.WaitFor("Time extended for this round due to TIE!");
        // A small loss for Bo breaks the tie, so that the extension has a winner.
        Strike(bo, 10);
        ada.WaitFor("You Win!!!", 35);
        bo.WaitFor("You Lose!!!").Click("Play again");
        ada.Click("Play again").WaitForRound();
        Separate(ada, bo);
        ada.Play(3);
        // Three seconds into the rematch, a late result from the last match would show up as a
        // round won or lost.
        Assert.All([ada.Match, bo.Match], match => Assert.True(match is { IsFighting: true, RoundsWon: 0, RoundsLost: 0 }));
    }

    [Fact]
    public void Both_devices_see_a_knockout_and_no_fast_run_up_the_wall_is_taken_for_one()
    {
        using var ada = Player(delay: 150);
        using var bo = Player("Bo", framesPerSecond: 150, delay: 150);
        // Ada's top starts at 0.25 and runs away from Bo's at -0.25, so it meets the wall and not
        // him.
        ada.StartOnlineMatch(bo).Park(bo.MyTop!, -0.25f).Park(ada.MyTop!, 0.25f).Play(1).MyTop!.Velocity = new(3.3f, 0, 0.4f);
        Assert.True(ada.Play(4).Match.IsRunning && bo.Match.IsRunning);

        ada.ThrowOut(ada.MyTop!).WaitFor("You Lose!!!");
        bo.WaitFor("You Win!!!").Click("Play again");
        ada.Click("Play again").WaitForRound().Play(3);
        Assert.True(ada.Match.IsFighting && bo.Match.IsFighting);
    }

    [Fact]
    public void A_rematch_presents_both_Gyrolets_and_the_records_as_they_now_stand()
    {
        using var ada = Player();
        using var bo = Player("Bo");
        ada.StartOnlineMatch(bo, Solkar, Zizar).ThrowOut(bo.MyTop!).Click("Play again");
        bo.Click("Play again").WaitFor("Next match in 4");

        // Ada has won her only match, and both devices must show the new ratio before the rematch
        // starts.
        Assert.True(ada.Sees("100%") && bo.Sees("100%"));
        Assert.Equal((Solkar, Zizar, Solkar, Zizar), ada.Ask(world =>
        {
            var (intro, panel) = (world.Find<RoundControl>()!, world.Find<VsControl>()!);
            return (intro.PlayerLogoIndex, intro.OpponentLogoIndex, panel.PlayerLogoIndex, panel.OpponentLogoIndex);
        }));
    }

    [Fact]
    public void A_broken_connection_is_taken_up_where_it_broke()
    {
        using var ada = Player();
        using var bo = Player("Bo");
        Separate(ada.StartOnlineMatch(bo), bo);
        float full = ada.Play(1).Match.Health;
        ada.Link.Rooms.Break();
        // The blow falls while the connection is broken and must still reach Bo; a strike of 100
        // costs 120 here.
        Strike(ada, 100);

        Assert.Equal((true, full - 120), (bo.Play(10).Match.IsFighting, bo.Match.OpponentHealth));
        // Two tops mean that coming back has neither doubled nor lost one.
        Assert.Equal(2, ada.World.FindAllTagged("Player").Count);
    }
}
