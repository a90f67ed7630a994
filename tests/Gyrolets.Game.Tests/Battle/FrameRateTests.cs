using Gyrolets.Engine.Input;
using Gyrolets.Engine.Physics;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle;

/// <summary>A slow device must play the same match as a fast one.</summary>
public sealed class FrameRateTests : MatchTest
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(150)]
    public void A_key_drives_the_top_from_the_first_step_of_the_frame_that_reads_it(int framesPerSecond)
    {
        using var player = Player(framesPerSecond: framesPerSecond).StartBotMatch();
        var top = StandAlone(player);

        player.World.Input.Post(new InputEvent(InputKind.KeyDown, Key: Key.D));
        while (!StepsPhysics(player))
        {
            Assert.Equal(0, top.Velocity.X, 0.001f);
        }

        Assert.True(top.Velocity.X > 0.02f, $"The top moves at {top.Velocity}.");
    }

    [Fact]
    public void Chasers_at_30_and_60_frames_a_second_look_at_the_same_moments()
    {
        using var slow = Device.Start(Host, new() { FramesPerSecond = 30 });
        using var fast = Device.Start(Host, new() { FramesPerSecond = 60 });
        using var slowHands = new Chaser(slow);
        using var fastHands = new Chaser(fast);

        // Compared halfway between beats, since the two devices' frames at a beat need not come in the same order.
        fast.Play(0.05);
        for (int beat = 0; beat < 30; beat++)
        {
            fast.Play(0.1);
            Assert.Equal(slowHands.Looks, fastHands.Looks);
        }

        Assert.InRange(fastHands.Looks, 30, 31);
    }

    /// <summary>Sets the player's top at rest in the middle of the bowl, and the bot still, far from it.</summary>
    private static RigidBody StandAlone(Device player)
    {
        var bot = player.OpponentTop!;
        player.Do(world => world.Find<Dodozav.Bots.Offline_Battle>()!.Driver.Enabled = false);
        bot.IsKinematic = true;
        player.Place(bot, 1.5f).Park(player.MyTop!, -0.25f).Play(0.5);
        return player.MyTop!;
    }

    /// <summary>Runs one frame, and tells whether it took a physics step.</summary>
    private static bool StepsPhysics(Device player)
    {
        float before = player.World.Time.Unstepped;
        player.Step();
        return player.World.Time.Unstepped < before + 1f / player.FramesPerSecond - 0.0001f;
    }
}
