/*
 * Checks the Device harness itself, and a bot match played through it. Devices started on one Host
 * keep their own game statics while time passes for them together, and a failed task in a device's
 * world comes out of its next Step as a PlayException.
 */
using Dodozav.Account;
using Dodozav.Bots;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests;

public sealed class DeviceTests : GameTest
{
    [Fact]
    public void Devices_share_a_clock_but_not_the_games_statics()
    {
        using var slow = Device.Start(Host, new() { FramesPerSecond = 30 });
        using var fast = Device.Start(Host, new() { FramesPerSecond = 150 });
        int coins = 77;
        // Only the slow device is played, so the clocks can agree to within 0.01 s only if playing
        // one device carries the other along, whatever their frame rates.
        slow.Do(_ => FirebaseSaveLoad.myCoins = coins).Play(0.2);

        Assert.Equal((77, 0), (slow.Ask(_ => FirebaseSaveLoad.myCoins), fast.Ask(_ => FirebaseSaveLoad.myCoins)));
        Assert.Equal(slow.World.Time.Now, fast.World.Time.Now, 0.01);
    }

    [Fact]
    public void An_error_in_the_log_fails_the_test()
    {
        using var player = Device.Start(Host);
        player.World.Run(Task.FromException(new InvalidOperationException("boom")));

        Assert.Contains("boom", Assert.Throws<PlayException>(player.Step).Message);
    }

    [Fact]
    public void A_bot_thrown_out_as_it_starts_a_chase_loses_the_match()
    {
        using var player = Device.Returning(Host).StartBotMatch().Play(1);
        int wins = player.Ask(_ => FirebaseSaveLoad.winnerCounter);

        // A chase steers straight at the player from wherever the bot is, even from beyond the rim.
        player.Do(world => world.Find<BotAI_Movement>()!.hitplayerBool = true).ThrowOut(player.OpponentTop!).WaitForResult();
        Assert.Equal(wins + 1, player.Ask(_ => FirebaseSaveLoad.winnerCounter));
    }
}
