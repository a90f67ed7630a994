/*
 * Checks the health segments, round label and clock of the versus bar by sending it the events of
 * a match. Begin announces both sides and then shows the bar; the tests report health, reset or
 * announce again, and read the player's segments through Segments. One test measures memory
 * instead, ticking the world by hand while health and clock change.
 */
using Dodozav.Data;
using Dodozav.EventSystem;
using Dodozav.UI;
using Gyrolets.Testing;
using static Dodozav.EventSystem.EventID;
using Top = Dodozav.Gyrolets;

namespace Gyrolets.Game.Tests.Battle.Hud;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other.
/// </summary>
[Collection(nameof(Allocations))]
public sealed class VersusBarTests : ScreensTest
{
    private int[] Segments => Player.Ask(world =>
        world.Find<VSBarControl>()!.Player.HealthControl.ActiveHealthBars.Select(bar => bar.CurrentAmount).ToArray());

    /// <summary>
    /// A base of 4000 and a total of 4400 give segments of 3400, 600, 200 and 200, filled in that
    /// order. So 4100 leaves 3400, 600, 100 and 0, while 4900 fills them all and still shows as
    /// 4900 in the text.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4100 }, "4100", new[] { 3400, 600, 100, 0 })]
    [InlineData(new[] { 4100, 4300 }, "4300", new[] { 3400, 600, 200, 100 })]
    [InlineData(new[] { -500, 3500 }, "3500", new[] { 3400, 100, 0, 0 })]
    [InlineData(new[] { 4900 }, "4900", new[] { 3400, 600, 200, 200 })]
    [InlineData(new[] { 4900, 4300 }, "4300", new[] { 3400, 600, 200, 100 })]
    public void The_segments_hold_the_health_last_reported(int[] reports, string shown, int[] segments)
    {
        Begin(baseHealth: 4000, total: 4400).Play(1);
        Array.ForEach(reports, health => Raise(VS_PLAYER_HEALTH_UPDATE, health));

        Assert.Equal(segments, Segments);
        Assert.Contains(shown, Player.Texts);
    }

    [Fact]
    public void What_comes_before_the_sides_are_known_is_kept_for_them()
    {
        // The health arrives before VS_INIT, when there are no sides to apply it to, and must
        // still be there once they are built.
        Raise(VS_RESET);
        Raise(VS_PLAYER_HEALTH_UPDATE, 3000);
        Begin(baseHealth: 3400, total: 3600).Play(1);

        Assert.Equal([3000, 0], Segments);
    }

    [Fact]
    public void A_rematch_and_a_new_opponent_start_afresh()
    {
        Begin(baseHealth: 4000, total: 4400).Play(1);
        Raise(VS_PLAYER_HEALTH_UPDATE, 50);
        Raise(VS_UPDATE_SCORE, false);
        Assert.True(Player.Sees("Round 2"));

        Raise(VS_HIDE);
        Raise(VS_RESET);
        Raise(VS_SHOW).Play(1);
        // No VS_INIT comes between, so the reset alone has to refill the old segments and go back
        // to round 1.
        Assert.Equal([3400, 600, 200, 200], Segments);
        Assert.True(Player.Sees("Round 1"));

        Begin(baseHealth: 3400, total: 3400).Play(1);
        Assert.Equal([3400], Segments);
        // Each side now has a single segment of 3400, so two bars in the whole world show that the
        // earlier ones are gone.
        Assert.Equal(2, Player.Ask(world => world.FindAll<VSHealthBar>().Count));
    }

    [Fact]
    public void Draining_health_and_a_running_clock_allocate_nothing()
    {
        Begin(baseHealth: 4000, total: 4400).Play(2);

        var link = Player.Link;
        Func<bool> idle = () => link.IsIdle;
        var (bytes, allocated) = Player.Ask(world =>
        {
            int health = 4400;
            Screens(world).Hud.Clock.SecondsLeft = () => health / 40;
            var counted = Allocations.InFrames(world, warmUp: 100, frames: 300, frame =>
            {
                // Health falls by 10 a frame and the clock, at a fortieth of it, drops a second
                // every fourth frame, so both texts keep changing while the memory is counted.
                health = frame == 0 ? 4400 : health - 10;
                AllEventsHandler.TriggerEvent(VS_PLAYER_HEALTH_UPDATE, HealthPayload.Of(health));
                world.Tick(1 / 60.0);
            }, idle);
            return (counted.Bytes, counted.ToString());
        });

        Assert.True(bytes == 0, allocated);
    }

    private Testing.Device Begin(int baseHealth, int total)
    {
        Player.Do(_ => AllEventsHandler.TriggerEvent(VS_INIT, new VSFullData(
            new("Me", Top.ZIDA_REVUZIRI, baseHealth, total, 200), new("Rival", (Top)(-1), 3400, 3400, 200))));
        return Raise(VS_SHOW);
    }
}
