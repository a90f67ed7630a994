/*
 * Plays an online match between two test devices and prints the kilobytes a second that one of
 * them sends and receives, first in battle and then after a shot between pinned tops. Count reads
 * the link's running totals before and after a stretch of play and divides the difference by its
 * length.
 */
using System.CommandLine;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Tools.Bench;

/// <summary><c>bench traffic</c>: what one player sends and receives in a match between two.</summary>
internal static class TrafficBench
{
    /// <summary>An allowance for what carries a packet: the headers of WebSocket, TLS, TCP and IP.</summary>
    private const int WrappingBytes = 6 + 22 + 32 + 20;

    private const int Zida = 2;

    public static Command Create()
    {
        var command = new Command("traffic", "Count a player's bytes in a match between two.");
        command.SetAction(_ => Run());
        return command;
    }

    private static void Run()
    {
        using var host = new TestHost();
        using var player = Device.Start(host);
        using var rival = Device.Start(host);
        player.StartOnlineMatch(rival, Zida, Zida);
        Console.WriteLine($"kB a second at {player.FramesPerSecond} frames a second, with {WrappingBytes} bytes of headers a packet");
        // The chasers last only for this block, so the second count runs without them.
        using (new Chaser(player))
        using (new Chaser(rival))
        {
            Count("battle", player, seconds: 20);
        }

        rival.WaitForRound().Pin(0.4f);
        player.Pin(-0.4f);
        rival.Fire(Key.J);
        Count("drained", player, seconds: 3);
    }

    private static void Count(string name, Device player, double seconds)
    {
        var line = player.Link.Rooms;
        // Taken before Play; the local functions read the live totals again afterwards.
        var (sent, received) = (Sent(), Received());
        player.Play(seconds);
        Console.WriteLine($"{name,-10}{Rate(Sent() - sent),6:F2} sent{Rate(Received() - received),6:F2} received");

        double Rate(long bytes) => bytes / seconds / 1000;

        // Headers add 80 bytes a packet: 100 packets holding 5000 bytes count as 13000.
        long Sent() => line.BytesSent + line.PacketsSent * WrappingBytes;

        long Received() => line.BytesReceived + line.PacketsReceived * WrappingBytes;
    }
}
