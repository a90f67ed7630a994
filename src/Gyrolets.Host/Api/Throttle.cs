namespace Gyrolets.Host;

/// <summary>So many at once, then one more for every <paramref name="Interval"/> that passes.</summary>
public readonly record struct Rate(int Burst, TimeSpan Interval)
{
    public static Rate Unlimited => new(int.MaxValue, TimeSpan.Zero);
}

/// <summary>
/// Holds each key (a peer, an e-mail address) to a rate. It remembers so many keys; when they are all in use, it forgets
/// those nearest to their whole burst, so a new key is always heard and the worst offenders are the last forgotten.
/// </summary>
internal sealed class Throttle(Rate rate, HostOptions options)
{
    private static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly TimeProvider time = options.Time;
    private readonly int maxKeys = options.ThrottleKeys;
    private readonly long started = options.Time.GetTimestamp();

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
            if (rested - now > rate.Interval * rate.Burst)
                return false;

            if (!known && restedAt.Count >= maxKeys)
                MakeRoom(now);

            restedAt[key] = rested;
            return true;
        }
    }

    public void Forget(string key)
    {
        lock (gate)
            restedAt.Remove(key);
    }

    private void MakeRoom(TimeSpan now)
    {
        Sweep(now);
        if (restedAt.Count < maxKeys)
            return;

        foreach (var (key, _) in restedAt.OrderBy(pair => pair.Value).Take(Math.Max(1, maxKeys / 10)).ToList())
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
