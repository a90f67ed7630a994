using System.Threading.RateLimiting;

namespace Gyrolets.Host;

/// <summary>
/// Where requests that hash a password wait, apart from all others: a few threads hash, so the rest of the machine keeps
/// answering. Its queue is short, and one address can hold only a few places in it.
/// </summary>
internal sealed class HashingLane : IDisposable
{
    public const int MaxWaiting = 32;
    public const int MaxPerPeer = 4;

    /// <summary>At most half of the processors, and at least one.</summary>
    public static readonly int Hashers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private static readonly Failure Busy = new(FailureKind.TooManyRequests, "The host is busy signing players in. Try again.");

    private readonly ConcurrencyLimiter hashers = new(new ConcurrencyLimiterOptions
    {
        PermitLimit = Hashers,
        QueueLimit = MaxWaiting,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    });

    private readonly PartitionedRateLimiter<string> peers = PartitionedRateLimiter.Create<string, string>(peer =>
        RateLimitPartition.GetConcurrencyLimiter(peer, _ => new ConcurrencyLimiterOptions { PermitLimit = MaxPerPeer }));

    /// <summary>Runs <paramref name="work"/> on a thread of its own once a hasher is free, or refuses it at once.</summary>
    public async Task<Result<T>> Run<T>(string peer, Func<T> work, CancellationToken cancel)
    {
        using var place = peers.AttemptAcquire(peer);
        if (!place.IsAcquired)
            return Busy;

        using var turn = await hashers.AcquireAsync(cancellationToken: cancel);
        if (!turn.IsAcquired)
            return Busy;

        return await Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public void Dispose()
    {
        hashers.Dispose();
        peers.Dispose();
    }
}
