using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host;

/// <summary>
/// Does the work of a mail on a thread of its own, after the request that asked for it has been answered, so that neither
/// the answer nor how long it took tells whether a mail goes out. Only so many wait; a failure is told to the operator.
/// </summary>
internal sealed class MailRoom : IDisposable
{
    public const int MaxWaiting = 100;

    private readonly BlockingCollection<Action> jobs = [];
    private readonly object gate = new();
    private readonly ILogger log;
    private readonly Thread worker;
    private int pending;
    private bool closing;

    public MailRoom(ILogger log)
    {
        this.log = log;
        worker = new Thread(Work) { IsBackground = true, Name = "Mail" };
        worker.Start();
    }

    /// <summary>Queues a mail's work, or drops it when too many are not done yet.</summary>
    public void Post(Action job)
    {
        lock (gate)
        {
            if (closing || pending >= MaxWaiting)
            {
                log.LogWarning("A mail was not sent: {Waiting} are waiting already", MaxWaiting);
                return;
            }

            pending++;
            jobs.Add(job);
        }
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
            closing = true;
        jobs.CompleteAdding();
        worker.Join();
        jobs.Dispose();
    }

    private void Work()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
        {
            try
            {
                if (!Volatile.Read(ref closing))
                    job();
            }
            catch (Exception exception)
            {
                log.LogError(exception, "A mail could not be sent");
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
    }
}
