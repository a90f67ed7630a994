using Gyrolets.Testing;

namespace Gyrolets.Game.Tests;

/// <summary>Two players at different frame rates on a slow line, held apart so that only powers take spin.</summary>
public abstract class DuelTest : GameTest, IDisposable
{
    protected const int Duv = 0;
    protected const int Solkar = 1;
    protected const int Zida = 2;
    protected const int Zizar = 3;
    protected const int Vori = 4;

    protected DuelTest()
    {
        Ada = Device.Start(Host, new() { FramesPerSecond = 30 });
        Bo = Device.Start(Host, new() { FramesPerSecond = 150 });
        Ada.Link.Delay = Bo.Link.Delay = TimeSpan.FromMilliseconds(50);
    }

    protected Device Ada { get; }

    protected Device Bo { get; }

    void IDisposable.Dispose()
    {
        Ada.Dispose();
        Bo.Dispose();
        Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Begin(int adas, int bos, float gap = 1)
    {
        Ada.StartOnlineMatch(Bo, adas, bos);
        Bo.Pin(1.2f);
        Ada.Pin(-1.2f).Play(0.5).Place(Ada.MyTop!, -gap / 2).Place(Bo.MyTop!, gap / 2).Play(1);
    }

    /// <summary>Both tops' spin, once the two devices have been shown to agree on it.</summary>
    protected (float Ada, float Bo) AgreedSpin()
    {
        var (hers, his) = (Ada.Play(0.4).Match, Bo.Match);
        Assert.Equal(hers.Health, his.OpponentHealth, 0.5f);
        Assert.Equal(his.Health, hers.OpponentHealth, 0.5f);
        return (hers.Health, his.Health);
    }

    protected static double SecondsUntil(Device player, Func<bool> condition)
    {
        double began = player.World.Time.Now;
        player.WaitUntil(condition);
        return player.World.Time.Now - began;
    }
}
