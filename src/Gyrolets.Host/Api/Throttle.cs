namespace Gyrolets.Host;

/// <summary>So many at once, then one more for every <paramref name="Interval"/> that passes.</summary>
public readonly record struct Rate(int Burst, TimeSpan Interval)
{
    public static Rate Unlimited => new(int.MaxValue, TimeSpan.Zero);
}

/// <summary>Holds each key (a peer, an e-mail address) to a rate.</summary>
internal sealed class Throttle(Rate rate, TimeProvider time)
{
    private const int MaxKeys = 100_000;
    private static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly long started = time.GetTimestamp();

    // When each key will have its whole burst again. A key whose time has passed is the same as one never seen.
    private readonly Dictionary<string, TimeSpan> restedAt = [];
    private TimeSpan nextSweep;

    public void Take(string key) =>
        Refusal.Unless(TryTake(key), FailureKind.TooManyRequests, "Too many attempts. Try again later.");

    /// <param name="count">How many of the key's turns to take at once.</param>
    public bool TryTake(string key, int count = 1)
    {
        lock (gate)
        {
            var now = time.GetElapsedTime(started);
            if (now >= nextSweep)
                Sweep(now);

            var known = restedAt.TryGetValue(key, out var rested);
            rested = (rested > now ? rested : now) + (rate.Interval * count);
            if (rested - now > rate.Interval * rate.Burst || (!known && restedAt.Count >= MaxKeys))
                return false;

            restedAt[key] = rested;
            return true;
        }
    }

    public void Forget(string key)
    {
        lock (gate)
            restedAt.Remove(key);
    }

    private void Sweep(TimeSpan now)
    {
        nextSweep = now + SweepInterval;
        foreach (var (key, rested) in restedAt)
        {
            if (rested <= now)
                restedAt.Remove(key);
        }
    }
}
