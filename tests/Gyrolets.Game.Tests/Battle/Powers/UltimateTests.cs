/*
 * Measures how long ultimates last, what they drain and when their beast disappears, on the two
 * linked devices of DuelTest. A duel starts with Begin, which seats and places the tops, then
 * fires powers by key and waits on UltimateIsOn. Spin is read through AgreedSpin where both
 * devices must agree on it.
 */
using Dodozav.Battle;
using Dodozav.Selection;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests;

public sealed class UltimateTests : DuelTest
{
    [Fact]
    public void A_dragon_drains_for_nine_seconds_through_an_orb_and_empties_the_charge()
    {
        Begin(Duv, Zizar);
        Bo.Fire(Key.J);

        Ada.Fire(Key.L).Play(1).FillCharge();

        Assert.False(Ada.CanClick("Ultimate Power"));
        Ada.WaitUntil(() => !Ada.UltimateIsOn);
        // A loss of 1593 over nine seconds is 177 a second, and leaves Bo 2607.
        Assert.Equal(4200 - 1593, AgreedSpin().Bo, 40f);
        // FillCharge ran while the dragon was still on, so only an emptied charge keeps the basic
        // power from being clicked here.
        Assert.False(Ada.CanClick("Basic Power"));
    }

    [Theory]
    [InlineData(10, 1000)]
    [InlineData(18, 1800 + 2500)]
    public void Only_the_longest_beast_strikes_in_its_last_second(int seconds, float drained)
    {
        // The 18-second beast takes 4300, which leaves 1700, so the top outlasts the drain being
        // measured.
        const int ToughEnough = 6000;
        Begin(Zizar, Vori);
        Ada.Do(world => Upgrade(world, () => GyroletInfo.shield_health = ToughEnough));
        Bo.Do(world => Upgrade(world, () => GyroletInfo.voridevavora_Ultimate = seconds)).Play(0.3);

        Bo.Fire(Key.L);

        Assert.Equal(seconds + 1, SecondsUntil(Bo, () => !Bo.UltimateIsOn), 0.25);
        Assert.Equal(ToughEnough - drained, AgreedSpin().Ada, drained * 0.04f);
    }

    [Fact]
    public void A_beast_that_both_sides_summon_stays_until_the_later_one_ends()
    {
        Begin(Vori, Vori);
        Ada.Fire(Key.L).Play(4);
        Bo.Fire(Key.L);

        Ada.WaitUntil(() => !Ada.UltimateIsOn).Play(1);
        // Bo's beast began four seconds after Ada's, so one second past the end of hers his is
        // still running.
        Assert.Equal((true, true), (SeesBeast(Ada), SeesBeast(Bo)));
        Bo.WaitUntil(() => !Bo.UltimateIsOn).Play(1);
        Assert.Equal((false, false), (SeesBeast(Ada), SeesBeast(Bo)));

        static bool SeesBeast(Device player) => player.Ask(world => world.Find<winnerLooker>()!.Beast.IsActive);
    }

    [Fact]
    public void The_next_opponents_ultimate_does_not_drain_at_the_leavers_rate()
    {
        Begin(Duv, Vori);
        Bo.Fire(Key.L).Play(1).Do(_ => Dodozav.Foundation.Services.Rooms.LeaveRoom()).Play(1);
        Assert.True(Ada.Ask(world => world.Find<winnerLooker>() is { Beast.IsActive: false, UltimatePowerCam.Priority: 5 }));

        using var cy = Device.Start(Host);
        cy.OpenArena(Duv).Search().WaitForRound().Pin(1.2f);
        float before = Ada.WaitForRound().Pin(-1.2f).Play(0.5).Match.Health;
        cy.Fire(Key.L).Play(10);

        // This is the dragon's loss from the first test; Vori's 100 a second would fall far short
        // of it.
        Assert.Equal(1593, before - Ada.Match.Health, 40f);
    }

    private static void Upgrade(Engine.World world, Action change)
    {
        // The value must change first, so that powerLevelDamageVal runs with the new one in place.
        change();
        world.Find<SpinningTopsGameManager>()!.MyGyrolet!.powerLevelDamageVal();
    }
}
