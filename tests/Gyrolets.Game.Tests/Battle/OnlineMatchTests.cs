using Gyrolets.Testing;

namespace Gyrolets.Game.Tests;

public sealed class OnlineMatchTests : GameTest
{
    [Theory]
    [InlineData(0, 0, 60, 60, 0)]
    [InlineData(0, 3, 30, 150, 100)]
    public void Two_devices_agree_on_health_and_result(int gyrolet, int rivalGyrolet, int rate, int rivalRate, int delay)
    {
        using var ada = Device.Start(Host, new() { FramesPerSecond = rate });
        using var bo = Device.Start(Host, new() { FramesPerSecond = rivalRate });
        ada.Link.Delay = bo.Link.Delay = TimeSpan.FromMilliseconds(delay / 2.0);
        ada.StartOnlineMatch(bo, gyrolet, rivalGyrolet);
        using var adasHands = new Chaser(ada);
        using var bosHands = new Chaser(bo);

        for (int round = 1; round <= 3; round++)
        {
            ada.WaitForRound().WaitForRoundEnd().Play(2);
            var (hers, his) = (ada.Match, bo.Match);
            Assert.Equal(round, hers.RoundsWon + hers.RoundsLost);
            Assert.Equal((hers.RoundsWon, hers.Health, hers.OpponentHealth), (his.RoundsLost, his.OpponentHealth, his.Health));
        }

        Assert.True(ada.Match is { IsOver: true, Hits: > 0 } && bo.Match is { IsOver: true, Hits: > 0 });
    }
}
