/*
 * Gives match tests their devices and the shared steps for placing, striking and questioning
 * players. Player starts a device with a saved profile on the common host; the other helpers act
 * on such a device or read from it.
 */
using Dodozav.Battle;
using Dodozav.LiveOps;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle;

/// <summary>A test with players who have been here before.</summary>
public abstract class MatchTest : GameTest
{
    protected const int Duv = 0;
    protected const int Solkar = 1;
    protected const int Zida = 2;
    protected const int Zizar = 3;

    protected Device Player(string name = "Ada", int xp = 0, int framesPerSecond = 30, int delay = 0, int? seed = null)
    {
        var profile = new Profile { Name = name, XP = xp };
        var device = Device.Returning(Host, profile, new() { FramesPerSecond = framesPerSecond, Seed = seed });
        device.Link.Delay = TimeSpan.FromMilliseconds(delay);
        return device;
    }

    /// <summary>
    /// Settle comes first so that the profile is read at rest. A value that is missing or no
    /// integer throws here.
    /// </summary>
    protected static (long Coins, long XP, long Matches, long Wins) Record(Device player)
    {
        player.Settle();
        return (Read("coins"), Read("XP"), Read("Match Count"), Read("Win"));

        long Read(string path) => player.GetProfile(path).AsInt!.Value;
    }

    /// <summary>Stands the tops apart and at rest, where an undriven one stays.</summary>
    protected static void Separate(Device player, Device rival) => player.Park(player.MyTop!, -0.25f).Park(rival.MyTop!, 0.25f);

    /// <summary>
    /// Runs on the victim's own device and calls the damage on all copies of its top, since a call
    /// from another player's device takes no effect.
    /// </summary>
    protected static void Strike(Device victim, float damage) =>
        victim.Do(world => world.Find<SpinningTopsGameManager>()!.MyGyrolet!.View.CallAll("DoDamage", damage, false));

    protected static bool WouldAbandon(Device player) =>
        player.Ask(world => PenaltyManager.indicator == 1 || world.Find<ConfirmQuit>()!.HasGameStarted);

    /// <summary>Whether the keys move the player's top.</summary>
    protected static bool CanDrive(Device player)
    {
        var top = player.MyTop!;
        // The top is parked first, so its speed to the left can only come from the key.
        player.Park(top, -0.25f).Hold(Key.A).Play(0.5).Release(Key.A);
        return top.Velocity.X < -0.3f;
    }
}
