/*
 * Tests the basic powers in duels between Ada's slower and Bo's faster device: flame, heal, orb,
 * shockwave and Vori's mode. Begin sets up the two Gyrolets at a given gap, Fire presses a power
 * key, and AgreedSpin reads the spin of both tops, on which the devices have to agree. Power stats
 * belong to each device, so tests give one side an odd value to see whose stat is used. Later
 * tests cut a power short by a key press, the end of the round or a departure.
 */
using Dodozav.Battle;
using Dodozav.Selection;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Physics;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests;

public sealed class BasicPowerTests : DuelTest
{
    [Theory]
    [InlineData(220)]
    [InlineData(400)]
    public void A_flame_lasts_whole_seconds_and_each_device_that_sees_it_strike_reports_the_flame_owners_burn(int victimsOwnBurn)
    {
        // Set on the victim's device only. The expected burn stays at 220 in both cases, because
        // the flame owner's stat counts.
        Bo.Do(_ => GyroletInfo.gyroletDamageForVad = victimsOwnBurn);
        Begin(Duv, Zida, gap: 0.42f);
        var before = AgreedSpin();

        Ada.Do(_ => GyroletInfo.powerDurationVAD = 5.5f).Fire(Key.J);

        // A duration of 5.5 is rounded up to 6 whole seconds.
        Assert.InRange(SecondsUntil(Ada, () => !Ada.BasicPowerIsOn), 5.95, 6.25);
        Ada.Play(1);
        var after = AgreedSpin();
        Assert.Equal(before.Ada, after.Ada);
        // Both devices report the burn, so it comes to about 2 x 220 x 6 = 2640. With the victim's
        // own 400 in use it would be 620 x 6 = 3720, far above the upper limit of 2772.
        Assert.InRange(before.Bo - after.Bo, 1.8 * 220 * 6, 2.1 * 220 * 6);
    }

    [Fact]
    public void Each_flame_that_lands_earns_its_owner_50_points_and_one_that_misses_earns_none()
    {
        Begin(Duv, Zida, gap: 2);
        int before = Score(Ada);

        Ada.Fire(Key.J).Play(5.5);
        Assert.Equal(before, Score(Ada));

        // The tops now stand 0.42 apart, within reach of the flame, where the gap of 2 was not.
        Ada.Place(Ada.MyTop!, -0.21f).Place(Bo.MyTop!, 0.21f);
        Ada.Fire(Key.J).Play(5.5).Fire(Key.J).Play(5.5);
        Assert.Equal(before + 2 * 50, Score(Ada));
        Assert.Equal(0, Score(Bo));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_heal_gives_and_drains_the_same_whichever_device_is_faster(bool onSlowDevice)
    {
        Begin(Zida, Zida);
        var (healer, victim) = onSlowDevice ? (Ada, Bo) : (Bo, Ada);
        // The healer starts 1000 down, at 3000, so that five gains of 100 are not cut off at the
        // limit of 4400.
        healer.Do(world => world.Find<SpinningTopsGameManager>()!.MyGyrolet!.MethodToBeCalled(1000)).Fire(Key.J).Play(3);

        // The closing call would hide a drift, so the copies are compared on the way too.
        Assert.Equal(healer.Match.Health, victim.Match.OpponentHealth, 25f);
        healer.WaitUntil(() => !healer.BasicPowerIsOn);
        AgreedSpin();
        Assert.Equal(3000 + 5 * 100, healer.Match.Health, 20f);
        Assert.Equal(4000 - 5 * 80, victim.Match.Health, 20f);
    }

    [Fact]
    public void A_heal_that_ends_in_the_opponents_flame_leaves_both_devices_with_the_same_spin()
    {
        Begin(Zida, Duv, gap: 0.42f);

        Ada.Fire(Key.J).Play(3);
        Bo.Fire(Key.J).Play(5.5);

        // A heal alone would lift Ada above 4000, so a lower value shows that the flame did burn
        // her.
        Assert.True(AgreedSpin().Ada < 4000);
    }

    [Fact]
    public void A_heal_stops_at_4400()
    {
        Begin(Zida, Duv);

        Ada.Fire(Key.J).Play(6);

        // Five gains of 100 on 4000 would make 4500.
        Assert.Equal(4400, AgreedSpin().Ada);
    }

    [Theory]
    [InlineData(Duv)]
    [InlineData(Solkar)]
    [InlineData(Zida)]
    public void An_orb_keeps_off_every_basic_power(int attacker)
    {
        Begin(attacker, Zizar, gap: 0.6f);
        var before = AgreedSpin();

        // The orb goes up first and is 0.3 seconds old when the attack comes. Both spins are
        // compared, so a heal must not give its caster anything either.
        Bo.Fire(Key.J).Play(0.3);
        Ada.Fire(Key.J).Play(6);

        Assert.Equal(before, AgreedSpin());
    }

    [Fact]
    public void A_shockwave_pushes_alike_at_any_frame_rate_and_takes_its_casters_stat()
    {
        Bo.Do(_ => GyroletInfo.gyroletDamageForSolkar = 500);
        Begin(Solkar, Solkar);

        float atHighRate = Blast(from: Ada, at: Bo);
        Bo.Pin(0.5f).Play(7);
        float atLowRate = Blast(from: Bo, at: Ada);

        // Without this, two blasts that hardly push at all could still give a ratio near 1.
        Assert.True(atHighRate > 1);
        Assert.Equal(1, atLowRate / atHighRate, 0.15f);
        var spin = AgreedSpin();
        // Each top loses by the other's stat: Ada 500 from Bo's raised value, Bo 350 from Ada's.
        Assert.Equal(3400 - 500, spin.Ada, 25f);
        Assert.Equal(3400 - 350, spin.Bo, 25f);

        static float Blast(Device from, Device at)
        {
            var top = at.MyTop!;
            from.Fire(Key.J);
            // The top is held until the blast is fired, then freed so that it can be pushed, and
            // pinned again where it ends up.
            top.IsKinematic = false;
            float speed = at.Play(0.6).MyTop!.Speed;
            at.Pin(top.Position.X).Play(1);
            return speed;
        }
    }

    /// <summary>
    /// The caster's line stalls just after its top has spawned, so that nothing that it says later has come along: the struck
    /// player is in the room as it spawns, or joins once the relay has all of it. No player can blast before the countdown,
    /// so the test plays the caster's copy's effect on the struck player's device itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blast_in_the_first_frame_after_the_spawn_takes_its_casters_stat(bool casterWaitsInTheRoom)
    {
        Ada.Do(_ => GyroletInfo.gyroletDamageForSolkar = 500);
        bool stalled = false;
        Ada.World.FrameStarted += () =>
        {
            // The flag makes this happen once, in the first frame that has a top of the player's.
            if (!stalled && Ada.World.FindTagged(BattleScript.PlayerTag) is not null)
                (stalled, Ada.Link.Delay) = (true, TimeSpan.FromSeconds(2));
        };

        var (first, later) = casterWaitsInTheRoom ? (Ada, Bo) : (Bo, Ada);
        // Three seconds outlast the 2 second delay, so a caster who came first has everything
        // delivered before the other joins.
        first.OpenArena(first == Ada ? Solkar : Duv).Search().Play(3);
        later.OpenArena(later == Ada ? Solkar : Duv).Search();
        // Steps one frame at a time, so that the blast comes in the very frame in which the
        // caster's copy appears.
        while (!Bo.Ask(world => world.FindAll<VurivuvedaScript>().Exists(power => !power.View.IsMine)))
            Bo.Step();

        float before = Bo.Ask(world => world.Find<SpinningTopsGameManager>()!.MyGyrolet!.currentSpinSpeed);
        Bo.Do(world =>
        {
            var caster = world.FindAll<VurivuvedaScript>().Find(power => !power.View.IsMine)!;
            world.Find<SpinningTopsGameManager>()!.MyGyrolet!.rb.Teleport(caster.Node.Position + Vector3.UnitX * 0.5f);
            caster.vurivuvedaExplosion.Play();
        }).Step();
        float after = Bo.Ask(world => world.Find<SpinningTopsGameManager>()!.MyGyrolet!.currentSpinSpeed);

        // One frame takes its share of the stat per second: at 100 frames a second, 500 would cost
        // 5.
        Assert.Equal(500f / Bo.FramesPerSecond, before - after, 0.01f);
    }

    [Fact]
    public void A_press_while_a_mode_runs_changes_nothing()
    {
        Begin(Vori, Duv);
        float plainWidth = Ada.MyTop!.Node.Require<BoxCollider>().Size.X;

        Ada.Fire(Key.J).Play(2).Fire(Key.K).Fire(Key.J).Play(0.5);

        Assert.Equal((true, true), (Defends(Ada), Defends(Bo)));
        Assert.True(Ada.MyTop!.Node.Require<BoxCollider>().Size.X > plainWidth);
        // About 2.5 seconds have passed, and the mode ends some 6 seconds after the first press.
        // Had the second press restarted it, more time would be left.
        Assert.InRange(SecondsUntil(Ada, () => !Ada.BasicPowerIsOn), 3.3, 3.8);
        Ada.Play(4);
        Assert.Equal((false, false), (Defends(Ada), Defends(Bo)));
    }

    [Fact]
    public void The_end_of_the_round_cuts_a_power_short_on_both_devices()
    {
        Begin(Vori, Duv);
        Ada.Fire(Key.J).Play(0.5);

        // The mode has only just begun when Bo loses the round, so it must not run on into the
        // break.
        Bo.LoseRound().Play(1.4);

        Assert.Equal((false, false), (Defends(Ada), Defends(Bo)));
    }

    [Fact]
    public void When_the_opponent_leaves_a_running_mode_ends_altogether_and_stays_off()
    {
        Begin(Vori, Duv);
        Ada.Fire(Key.J).Play(0.5);

        Bo.Do(_ => Dodozav.Foundation.Services.Rooms.LeaveRoom()).Play(0.6);

        Assert.False(Defends(Ada));
        // Ending altogether means that the collider is back to its plain size and the sound has
        // stopped, not just that the flag is off.
        Assert.Equal(TopShape.RingOff.Size, Ada.MyTop!.Node.Require<BoxCollider>().Size);
        Assert.False(Ada.Ask(world => world.Find<Voridevavora_Script>()!.audioSource.IsPlaying));
        // Six more seconds cover the mode's normal length, in which a leftover timer could turn it
        // on again.
        Assert.False(Ada.Play(6).BasicPowerIsOn);
    }

    private static int Score(Device device) =>
        device.Ask(world => world.Find<SpinningTopsGameManager>()!.MyGyrolet!.myScore);

    /// <summary>
    /// Looks at both tops in the device's world, so Bo's device answers for its copy of Ada's top.
    /// </summary>
    private static bool Defends(Device device) =>
        device.Ask(world => world.FindAll<BattleScript>().Any(top => top.voriDevavoraDefenseActive));
}
