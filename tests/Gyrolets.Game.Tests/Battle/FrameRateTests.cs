using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle;

/// <summary>A slow device must play the same match as a fast one.</summary>
public sealed class FrameRateTests : MatchTest
{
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
}
