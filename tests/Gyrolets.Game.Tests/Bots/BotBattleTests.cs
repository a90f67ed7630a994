/*
 * Checks the damage a bot takes and deals, its fall and return, and the powers it earns from hits.
 * Facing sets up a match with the bot's steering switched off, so that it moves only when a test
 * moves it. Charge presets the hit count and the power to earn, Clash drives the tops together for
 * one blow, and PowersOn reports which powers are running. A test that needs a power calls Charge
 * before Clash, because the blow is what completes the count.
 */
using Dodozav.Art;
using Dodozav.Battle;
using Dodozav.Bots;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;
using static Dodozav.Bots.Offline_Battle;

namespace Gyrolets.Game.Tests.Bots;

public sealed class BotBattleTests : GameTest
{
    private const int Duv = 0;
    private const int Vori = 4;

    [Theory]
    [InlineData(0, Duv, false, 3600, 1.2f)]
    [InlineData(3, Duv, false, 4400, 0.8f * 1.2f)]
    [InlineData(3, Vori, false, 4400, 0.8f * 1.2f)]
    [InlineData(3, Vori, true, 4400, 0.8f * 1.2f * 1.5f)] // the spikes multiply what it deals a defender
    public void A_struck_bot_loses_spin_by_its_own_speed(int bot, int gyrolet, bool spikes, float fullSpin, float factor)
    {
        using var player = Facing(bot, gyrolet);
        if (spikes)
            player.Fire(Key.K);

        // Confirms the baseline for the loss below, and that firing the spikes costs the bot
        // nothing by itself.
        Assert.Equal(fullSpin, player.Match.OpponentHealth);

        Clash(player, playerSpeed: 2, botSpeed: 1);
        // Bot 0 should lose 144 * 1.2 = 172.8, bot 3 138.24, and bot 3 against spikes 207.36; a
        // tolerance of 8 keeps the three apart.
        Assert.Equal(144 * factor, fullSpin - player.Match.OpponentHealth, tolerance: 8f);
    }

    [Theory]
    [InlineData(false, 1, 288)]
    [InlineData(true, 1, 288)]
    [InlineData(false, 1.5f, 380)]
    [InlineData(true, 1.5f, 380)]
    public void Spikes_add_nothing_to_what_a_struck_Vori_Devavora_takes_from_the_bot(bool spikes, float speed, float loss)
    {
        using var player = Facing(0, gyrolet: 4);
        if (spikes)
            player.Fire(Key.K);

        float before = player.Match.Health;
        Clash(player, playerSpeed: speed, botSpeed: 2.5f);

        // Proves that the spikes really were on or off; otherwise equal losses would say nothing
        // about them.
        Assert.Equal(spikes, player.Ask(world => world.Find<Voridevavora_Script>()!.attack));
        Assert.Equal(loss, before - player.Match.Health, tolerance: 8f);
    }

    /// <summary>
    /// A blow of 800 is multiplied by bot 0's 1.2 to give 960; 900 would give 1080 that way, but
    /// must cost only 400.
    /// </summary>
    [Theory]
    [InlineData(800, 960)]
    [InlineData(900, 400)]
    public void A_freak_blow_counts_as_a_hard_one(float blow, float loss)
    {
        using var player = Facing(0).Do(world => world.Find<Offline_Battle>()!.DoDamage(blow));
        Assert.Equal(3600 - loss, player.Match.OpponentHealth, tolerance: 0.1f);
    }

    [Fact]
    public void A_bot_wears_its_name_falls_once_and_rises_after_seven_seconds()
    {
        using var player = Facing(2);
        string name = player.Ask(world => world.Find<SpinningTopsGameManager>()!.offlineBotName);
        Assert.Equal(name, player.Ask(world => world.Find<Bot_Name>()!.nameTextUI3D.Text));

        // This flame hits the bot while it is down. If it started a second fall, the rise would
        // come at 10 seconds rather than 7, so the checks at 6.5 and 10.6 seconds bracket both.
        player.BeatBot().Play(3).Do(world => world.Find<Offline_Battle>()!.DamageFromFlame(50)).Play(3.5);
        Assert.False(player.OpponentTop!.FreezeRotation);

        player.Play(0.6).Do(world => world.Find<Offline_Battle>()!.DamageFromFlame(200)).Play(3.5);
        Assert.True(player.OpponentTop!.FreezeRotation);
        Assert.InRange(player.Match.OpponentHealth, 3500, 4000);
    }

    [Theory]
    [InlineData(0, Power.Basic, 10, "flame", 7)]
    [InlineData(2, Power.Basic, 10, "heal", 7)]
    [InlineData(3, Power.Basic, 10, "orb", 7)]
    [InlineData(4, Power.Basic, 10, "spikes", 7)]
    [InlineData(4, Power.VoriShield, 10, "shield", 7)]
    [InlineData(1, Power.Ultimate, 20, "ultimate", 10)]
    [InlineData(4, Power.Ultimate, 20, "ultimate", 10)]
    public void Hits_earn_a_bot_its_power_for_a_while(int bot, Power power, int hits, string shown, int seconds)
    {
        using var player = Facing(bot);
        // For 10 hits the count starts at 8: the first clash makes it 9 and shows nothing, the
        // second makes it 10 and starts the power.
        Charge(player, power, hits - 2);
        Assert.Equal("", PowersOn(Clash(player, playerSpeed: 0, botSpeed: 1.5f)));
        Assert.Equal(shown, PowersOn(Clash(player, playerSpeed: 0, botSpeed: 1.5f)));
        // The last clash already played 0.4 seconds, so a 7-second power is checked at 6.8 seconds
        // and again at 7.6.
        Assert.Equal(shown, PowersOn(player.Play(seconds - 0.6)));
        Assert.Equal("", PowersOn(player.Play(0.8)));
    }

    [Fact]
    public void A_flame_that_lands_on_the_bot_earns_its_owner_50_points()
    {
        using var player = Facing(1);
        // The tops are held 0.42 apart, wider than the 0.38 from which Clash launches them, so
        // that the flame and not a collision accounts for the loss.
        float before = player.Pin(-0.21f).Place(player.OpponentTop!, 0.21f).Match.OpponentHealth;

        player.Fire(Key.J).Play(5.5);

        Assert.Equal(50, player.Ask(world => world.Find<SpinningTopsGameManager>()!.MyGyrolet!.myScore));
        Assert.True(player.Match.OpponentHealth < before);
    }

    [Fact]
    public void The_orb_keeps_blows_off_and_ends_with_the_round()
    {
        using var player = Facing(3);
        Charge(player, Power.Basic, 9);
        // The first clash is the tenth hit and raises the orb; the second, with the player
        // attacking, must then neither cost the bot spin nor count as a hit.
        Clash(Clash(player, playerSpeed: 0, botSpeed: 1.5f), playerSpeed: 2, botSpeed: 1);
        Assert.Equal((4400, 0), (player.Match.OpponentHealth, player.Match.Hits));
        Assert.Equal("", PowersOn(player.LoseRound().Play(1.1)));
    }

    /// <summary>Round 1 against a bot that stands still.</summary>
    private Device Facing(int bot, int gyrolet = 0)
    {
        // With its movement disabled the bot cannot steer away or add speed, which would upset the
        // measured blows.
        var player = Device.Start(Host).StartBotMatch(gyrolet, bot).Do(world => world.Find<BotAI_Movement>()!.Enabled = false);
        player.MyTop!.Teleport(Bowl.Centre - Vector3.UnitX * 0.5f + Vector3.UnitY * 0.02f);
        player.OpponentTop!.Teleport(Bowl.Centre + Vector3.UnitX * 0.5f + Vector3.UnitY * 0.02f);
        return player;
    }

    private static void Charge(Device player, Power power, int hits) => player.Do(world =>
    {
        var bot = world.Find<Offline_Battle>()!;
        (bot.whichPowertoUse, bot.botHits) = (power, hits);
    });

    private static Device Clash(Device player, float playerSpeed, float botSpeed)
    {
        var (mine, bot) = (player.MyTop!, player.OpponentTop!);
        // The gap is measured from the centre to each top, and widens so that the tops start clear
        // of the orb. Even then they are 0.6 apart, and closing at 3 they meet in 0.2 of the 0.4
        // seconds played.
        float gap = PowersOn(player) == "orb" ? 0.3f : 0.19f;
        mine.Teleport(Bowl.Centre + new Vector3(-gap, 0.003f, 0));
        bot.Teleport(Bowl.Centre + new Vector3(gap, 0.003f, 0));
        (mine.Velocity, bot.Velocity) = (Vector3.UnitX * playerSpeed, -Vector3.UnitX * botSpeed);
        return player.Play(0.4);
    }

    private static string PowersOn(Device player) => player.Ask(world =>
    {
        var bot = world.Find<Offline_Battle>()!;
        // Names are joined without a separator, so two powers at once give a string that matches
        // no expected name, and none gives "".
        return (bot.vadPowerupActive ? "flame" : "") + (bot.BotHealerActive ? "heal" : "") + (bot.zizarUdavivON ? "orb" : "")
            + (bot.voridevavoraSpikesON ? "spikes" : "") + (bot.voridevavoraShieldON ? "shield" : "")
            + (bot.BotUltimateActive ? "ultimate" : "");
    });
}
