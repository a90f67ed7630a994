using Gyrolets.Host.Rooms;
using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Host.Tests.Rooms;

/// <summary>What waits to go out on links whose readers have stalled, so that nothing is sent and it all stays queued.</summary>
public sealed class PeerQueuesTests
{
    private const int Megabyte = 1024 * 1024;

    [Fact]
    public void Links_that_fall_behind_are_closed_once_all_addresses_together_hold_too_much_but_one_that_keeps_up_is_not()
    {
        var queues = new PeerQueues(bytesPerPeer: Megabyte, bytesInAll: Megabyte);
        var stalled = Enumerable.Range(1, 4).Select(n => queues.Take($"10.0.0.{n}")).ToList();
        var pumps = stalled.ConvertAll(budget => new SocketPump(budget));
        var keepingUp = queues.Take("10.0.0.9");
        var small = new SocketPump(keepingUp);

        // Each address is sent 400 KB, less than its own budget, and all of them more than the host's.
        var packet = new byte[8 * 1024];
        const int Packets = 50;
        for (var sent = 0; sent < Packets; sent++)
        {
            pumps.ForEach(pump => pump.Send(packet));
            if ((sent + 1) * packet.Length < SocketPump.KeepingUpBytes)
                small.Send(packet);
        }

        Assert.All(stalled, budget => Assert.InRange(budget.Queued, SocketPump.KeepingUpBytes, Packets * packet.Length - 1));
        Assert.InRange(stalled.Sum(budget => budget.Queued) + keepingUp.Queued, Megabyte / 2, Megabyte);
        Assert.Equal(SocketPump.KeepingUpBytes - packet.Length, keepingUp.Queued);
    }
}
