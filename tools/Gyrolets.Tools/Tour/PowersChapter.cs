/*
 * Stages each power in a short match of its own and takes pictures at chosen moments after it is
 * fired. Duel builds two devices, joins them in a match, puts their tops in place and hands both
 * to a callback, which presses the keys and shoots. The bots' powers need no second device, so a
 * loop in Play starts a bot match for each. Nothing carries over from one duel to the next but the
 * tour's host and its picture count.
 */
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>Every power in a match between two players, some as the other side sees them, and the bots' own.</summary>
internal static class PowersChapter
{
    /// <summary>
    /// These numbers are passed on as Gyrolet indexes when a match starts, so they must keep to the
    /// game's own order.
    /// </summary>
    private const int Duv = 0;
    private const int Solkar = 1;
    private const int Zida = 2;
    private const int Zizar = 3;
    private const int Vori = 4;

    public static void Play(Tour tour)
    {
        Duel(tour, Duv, Zizar, (player, rival) =>
        {
            player.Place(player.MyTop!, -1.3f, 0.1f).Fire(Key.J).Hold(Key.D).Play(1);
            tour.Shoot(player.Release(Key.D), "flame");
            tour.Shoot(rival, "flame-seen-by-rival");
            tour.Shoot(rival.Fire(Key.J).Play(1.2), "orb-against-flame");
        });
        Duel(tour, Solkar, Zida, (player, rival) =>
        {
            // Duel clears this flag on the player's top only, so the rival's is cleared here
            // before the shockwave reaches it.
            rival.MyTop!.IsKinematic = false;
            tour.Shoot(player.Fire(Key.J).Play(0.13), "shockwave");
            tour.Shoot(player.Play(0.25), "shockwave-spreading");
        });
        Duel(tour, Zida, Zizar, (player, rival) =>
        {
            tour.Shoot(player.Pin(-0.6f).Fire(Key.J).Play(1.2), "heal");
            rival.Fire(Key.J);
            tour.Shoot(player.Play(0.8), "heal-against-orb");
        });
        // Both sides take the same Gyrolet, so J on one and K on the other show two of its powers
        // at once.
        Duel(tour, Vori, Vori, (player, rival) =>
        {
            rival.Fire(Key.J);
            tour.Shoot(player.Fire(Key.K).Play(0.8), "spikes-against-shield");
        });

        (int Bot, string Power, double Seconds)[] bots =
            [(Duv, "flame", 1), (Solkar, "shockwave", 0.2), (Zida, "heal", 1), (Zizar, "orb", 1), (Vori, "spikes", 1)];
        foreach (var (bot, power, seconds) in bots)
        {
            using var player = Device.Start(tour.Host, tour.Options);
            // The player's own Gyrolet stays Duv while the bot changes. Solkar's bot is provoked
            // from a gap of 0.5 instead of 1 and shot after 0.2 seconds instead of 1.
            tour.Shoot(player.StartBotMatch(Duv, bot).Play(1.5).ProvokeBot(gap: bot == Solkar ? 0.5f : 1).Play(seconds), $"bot-{power}");
        }
    }

    /// <summary>Both ultimates, from their first moment to their last.</summary>
    public static void PlayUltimates(Tour tour)
    {
        Duel(tour, Duv, Zizar, (player, rival) =>
        {
            tour.Shoot(player.Fire(Key.L).Play(1.15), "dragon-roars");
            tour.Shoot(player.Play(1.6), "dragon-breathes");
            tour.Shoot(rival, "dragon-seen-by-rival");
            tour.Shoot(rival.Fire(Key.L).Play(2.6), "two-dragons");
        });
        Duel(tour, Vori, Solkar, (player, rival) =>
        {
            // Times add up from the key press: the pictures fall at 2.6, 4.7, 5.95, 6.4 and 6.9
            // seconds.
            tour.Shoot(player.Fire(Key.L).Play(2.6), "beast-rift");
            tour.Shoot(player.Play(2.1), "beast-rises");
            tour.Shoot(player.Play(1.25), "beast-winds-up");
            tour.Shoot(player.Play(0.45), "beast-strikes");
            tour.Shoot(rival.Play(0.5), "beast-seen-by-rival");
        });
    }

    private static void Duel(Tour tour, int gyrolet, int rivalGyrolet, Action<Device, Device> play)
    {
        using var player = Device.Start(tour.Host, tour.Options);
        using var rival = Device.Start(tour.Host, tour.Options);
        player.StartOnlineMatch(rival, gyrolet, rivalGyrolet);
        rival.Pin(0.55f, 0.1f).Play(0.2);
        // The match must have started before this, as the tops are taken from it. After two
        // seconds pinned, the player's top is put back at -0.5 and made non-kinematic, while the
        // rival's stays as Pin left it.
        player.Pin(-0.5f).Play(2).Place(player.MyTop!, -0.5f).MyTop!.IsKinematic = false;
        play(player, rival);
    }
}
