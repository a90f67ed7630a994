using Microsoft.Extensions.Logging;

namespace Gyrolets.Host;

/// <summary>
/// Does the work of a mail on a thread of its own, after the request that asked for it has been answered, so that neither
/// the answer nor how long it took tells whether a mail goes out. Mails go one at a time, and wait in a lane where
/// addresses take turns and each holds only its share of the places, so that strangers cannot crowd out a player's reset.
/// A failure, and a mail that found no place, are told to the operator.
/// </summary>
internal sealed class MailRoom : IDisposable
{
    public const int MaxWaiting = 100;
    public const int MaxWaitingPerPeer = 4;

    private readonly FairLane lane = FairLane.ForMail(MaxWaiting, MaxWaitingPerPeer);
    private readonly CancellationTokenSource closing = new();
    private readonly object gate = new();
    private readonly ILogger log;
    private int pending;

    public MailRoom(ILogger log) => this.log = log;

    /// <summary>Queues a mail's work for the address that asked, or drops it when that has no place.</summary>
    public void Post(string peer, Action job)
    {
        lock (gate)
        {
            if (closing.IsCancellationRequested)
                return;

            pending++;
        }

        _ = Send(peer, job);
    }

    /// <summary>Waits until every mail posted so far has been sent, or has failed.</summary>
    public void WaitUntilIdle()
    {
        lock (gate)
        {
            while (pending > 0)
                Monitor.Wait(gate);
        }
    }

    /// <summary>Lets the mail under way finish, and drops those still waiting.</summary>
    public void Dispose()
    {
        lock (gate)
            closing.Cancel();

        WaitUntilIdle();
        closing.Dispose();
    }

    private async Task Send(string peer, Action job)
    {
        try
        {
            var done = await lane.Run(peer, () => Work(job), closing.Token).ConfigureAwait(false);
            if (done.Failed && !closing.IsCancellationRequested)
            {
                log.LogWarning(
                    "A mail was not sent: all {Waiting} places were taken, or the {PerPeer} of the address that asked",
                    MaxWaiting, MaxWaitingPerPeer);
            }
        }
        finally
        {
            lock (gate)
            {
                pending--;
                Monitor.PulseAll(gate);
            }
        }
    }

    private bool Work(Action job)
    {
        try
        {
            if (!closing.IsCancellationRequested)
                job();
        }
        catch (Exception exception)
        {
            log.LogError(exception, "A mail could not be sent");
        }

        return true;
    }
}
