using Dodozav.Bots;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests;

/// <summary>What the bot's powers take from the player.</summary>
public sealed class BotPowerDamageTests : GameTest
{
    [Theory]
    [InlineData("flame", 0, false, 7 * 220)]
    [InlineData("shockwave", 1, false, 350)]
    [InlineData("heal", 2, false, 7 * 100)]
    [InlineData("dragon", 3, true, 10 * 180)]
    public void The_bots_power_costs_the_player_spin(string power, int bot, bool ultimate, float cost)
    {
        using var player = Device.Start(Host).StartBotMatch(gyrolet: 2, bot);
        var rammer = player.OpponentTop!;
        player.Pin(0).Do(world =>
        {
            var battle = world.Find<Offline_Battle>()!;
            battle.Driver.Enabled = false;
            (battle.botHits, battle.whichPowertoUse) = (100, ultimate ? Offline_Battle.Power.Ultimate : Offline_Battle.Power.Basic);
        });
        float before = player.Match.Health;

        // The blow that fires the power costs nothing, since a top at rest takes no harm from a bot.
        player.Place(rammer, 0.45f);
        rammer.Velocity = new(-1, 0, 0);
        player.WaitUntil(() => player.Ask(world => world.Find<Offline_Battle>()!.botHits == 0));
        rammer.IsKinematic = true;
        player.Place(rammer, 0.42f).Play(11);

        float lost = before - player.Match.Health;
        Assert.True(MathF.Abs(lost - cost) < cost * 0.08f, $"The {power} took {lost}.");
    }
}
