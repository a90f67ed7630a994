/*
 * Checks how a MailRoom shares out its waiting places when ten addresses ask for as many mails as
 * may wait in all while an earlier mail holds up the sending: each address gets its own share and
 * no more, so a mail from one more address still goes out.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host.Tests;

public sealed class MailRoomTests
{
    [Fact]
    public void Each_address_has_its_share_of_the_waiting_mails_and_a_player_elsewhere_is_heard()
    {
        const int Strangers = 10;
        using var log = new LogLines();
        using var slow = new SemaphoreSlim(0);
        var sent = new ConcurrentQueue<string>();
        using (var room = new MailRoom(log.CreateLogger("Host")))
        {
            // Holds up the sending until the semaphore is released, so that the mails posted next
            // pile up and meet the limits.
            room.Post("10.0.0.1", () => slow.Wait());

            // Strangers at a few addresses ask for as many mails as may wait in all, each for another e-mail address.
            for (var mail = 0; mail < MailRoom.MaxWaiting; mail++)
            {
                var stranger = $"10.0.1.{mail % Strangers}";
                room.Post(stranger, () => sent.Enqueue(stranger));
            }

            room.Post("192.168.1.20", () => sent.Enqueue("player"));
            slow.Release();
            room.WaitUntilIdle();
        }

        Assert.Contains("player", sent);
        Assert.All(sent.CountBy(peer => peer), each => Assert.Equal(each.Key == "player" ? 1 : MailRoom.MaxWaitingPerPeer, each.Value));
        // Each post over its address's share is dropped with a warning of its own.
        var dropped = MailRoom.MaxWaiting - (Strangers * MailRoom.MaxWaitingPerPeer);
        Assert.Equal(dropped, log.Lines.Count(line => line.Level == LogLevel.Warning && line.Text.Contains("not sent")));
    }
}
