/*
 * Checks which powers a number of hits unlocks, and that a break between rounds takes them away
 * and gives the same ones back. The constructor spawns the controls with their manager, and the
 * test then drives the manager directly and reads the buttons through Usable.
 */
using Dodozav.Battle;
using Dodozav.Networking;
using Dodozav.Scenes;
using Gyrolets.Engine.Scenes;

namespace Gyrolets.Game.Tests.Battle.Hud;

public sealed class HitChargeTests : ScreensTest
{
    public HitChargeTests() => Player.Do(world =>
    {
        var controls = new TopControls((int)Dodozav.Gyrolets.VORI_DEVAVORA);
        world.Spawn(new Node().With(new NetworkView(), controls.Powerups()).Add(controls));
    }).Step();

    /// <summary>
    /// Lists the clickable powers in a fixed order; an empty string means none.
    /// </summary>
    private string Usable =>
        string.Join(' ', new[] { "Basic", "Attack", "Ultimate" }.Where(power => Player.CanClick($"{power} Power")));

    [Theory]
    [InlineData(4, "")]
    [InlineData(5, "Basic")]
    [InlineData(7, "Basic Attack")]
    [InlineData(12, "Basic Attack Ultimate")]
    public void A_charge_offers_the_same_powers_before_and_after_a_break(int hits, string powers)
    {
        Player.Do(world =>
        {
            var charge = world.Find<PowerupsManager>()!;
            charge.hits = hits;
            // Setting the field alone does not run the check, so it is called here.
            charge.CheckHits();
        });
        Assert.Equal(powers, Usable);
        Assert.Equal(hits / 12f, Player.Ask(world => world.Find<PowerupBarControl>()!.FillRT.Fill));

        Player.Do(world => world.Find<PowerupsManager>()!.AfterRoundPowerUpDisable());
        // The powers must still be off at 1.9 seconds and back by 2.1.
        Player.Do(world => world.Find<PowerupsManager>()!.ReEnablePowerUps()).Play(1.9);
        Assert.Equal("", Usable);
        Player.Play(0.2);
        Assert.Equal(powers, Usable);

        Player.Do(world => world.Find<PowerupsManager>()!.ResetHitValues());
        Assert.Equal("", Usable);
    }
}
