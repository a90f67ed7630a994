/*
 * Starts a match against one bot per case, provokes its power at a gap of 0.42, and compares the
 * player's loss of Health over 11 seconds with the expected cost.
 */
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
        float before = player.Match.Health;

        player.ProvokeBot(gap: 0.42f, ultimate).Play(11);

        float lost = before - player.Match.Health;
        // The margin is 8 percent of the cost, so the flame's 7 * 220 = 1540 may be out by about
        // 123.
        Assert.True(MathF.Abs(lost - cost) < cost * 0.08f, $"The {power} took {lost}.");
    }
}
