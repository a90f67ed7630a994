/*
 * Checks which name tag fades when labels overlap on screen during a bot match. StillTops holds
 * the bot still, the tests place both tops, and Watch plays and lays out each frame before the
 * tags' alphas are read. Every test first sees both names at full alpha, so a later zero comes
 * from the overlap it made.
 */
using Dodozav.Battle;
using Dodozav.Bots;
using Gyrolets.Engine;
using Gyrolets.Engine.Physics;
using Gyrolets.Engine.Ui;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle.Hud;

public sealed class NameTagTests : GameTest
{
    [Fact]
    public void A_name_gives_way_to_the_count_of_hits_over_it()
    {
        using var player = StillTops(out var bot);
        Watch(player.Pin(-1).Place(bot, 0.7f, 0.2f), 1);
        Assert.Equal((1, 1), Tags(player));

        player.Do(world => Hits(world).Show(2));
        Watch(player, 0.5);
        // Proves that the count really covers the name; otherwise the alpha below would show
        // nothing about overlap.
        Assert.True(player.Ask(world => world.Ui.ScreenRect(Hits(world)).IntersectsWith(world.Ui.ScreenRect(Plate(world, false)))));
        Assert.Equal((1, 0), Tags(player));
    }

    [Fact]
    public void Of_two_names_that_meet_the_farther_gives_way()
    {
        using var player = StillTops(out var bot);
        Watch(player.Pin(0, 0.6f).Place(bot, 0, -0.6f), 1);
        Assert.Equal((1, 1), Tags(player));

        // Stands the nearer name higher, until it is over the farther one.
        for (float lift = 0.42f; !player.Ask(Meet) && lift < 3; lift += 0.02f)
        {
            // Raises the bot's name by 0.02 at a time until the two meet. The cap of 3 ends the
            // loop if they never do, and the check on Meet then fails.
            player.Do(world => ((Follower)Plate(world, false).Parent!).WorldOffset = new(0, lift, 0));
        }

        Watch(player, 0.5);
        Assert.True(player.Ask(Meet));
        // The bot's name is the nearer one here, so the player's own fades.
        Assert.Equal((0, 1), Tags(player));
    }

    private static bool Meet(World world) =>
        world.Ui.ScreenRect(Plate(world, true)).IntersectsWith(world.Ui.ScreenRect(Plate(world, false)));

    private Device StillTops(out RigidBody bot)
    {
        var player = Device.Returning(Host).StartBotMatch().WaitForRound();
        // Stopping the driver ends the bot's steering, and making its body kinematic keeps
        // contacts from pushing it.
        player.Do(world => world.Find<Offline_Battle>()!.Driver.Enabled = false);
        bot = player.OpponentTop!;
        bot.IsKinematic = true;
        return player;
    }

    // Lays the screen out after every frame, as a window that paints it does.
    private static void Watch(Device player, double seconds)
    {
        for (double played = 0; played < seconds; played += 1 / 60.0)
        {
            player.Play(1 / 60.0).Ask(world => world.Ui.Visible());
        }
    }

    private static (float Mine, float Theirs) Tags(Device player) =>
        player.Ask(world => (Plate(world, true).Alpha, Plate(world, false).Alpha));

    /// <summary>
    /// Single makes a missing or doubled tag fail here.
    /// </summary>
    private static Element Plate(World world, bool mine) => world.FindAll<NameTagControl>().Single(tag => tag.IsMine == mine).Plate;

    private static Dodozav.Art.HitCounter Hits(World world) =>
        world.Find<SpinningTopsGameManager>()!.MyGyrolet!.powerupManagerScript.hitsText;
}
