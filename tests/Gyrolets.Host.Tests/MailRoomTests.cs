using Microsoft.Extensions.Logging;

namespace Gyrolets.Host.Tests;

public sealed class MailRoomTests
{
    [Fact]
    public void Mails_wait_behind_a_slow_one_up_to_a_bound_and_the_operator_hears_of_those_dropped()
    {
        using var log = new LogLines();
        using var slow = new SemaphoreSlim(0);
        var sent = 0;
        using (var room = new MailRoom(log.CreateLogger("Host")))
        {
            room.Post(() => slow.Wait());
            for (var mail = 0; mail < MailRoom.MaxWaiting; mail++)
                room.Post(() => Interlocked.Increment(ref sent));

            slow.Release();
            room.WaitUntilIdle();
        }

        Assert.Single(log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("not sent"));
        Assert.Equal(MailRoom.MaxWaiting - 1, sent);
    }
}
