namespace Gyrolets.Host;

/// <summary>
/// Where password hashes wait, apart from all other requests: a few threads hash, so the rest of the machine keeps
/// answering. Its queue is short, one address holds only a few places in it, and addresses take turns: the next hash is
/// that of the address whose last turn lies furthest back, so a newcomer goes ahead of those who keep asking. When the
/// queue is full, the place that would come last is refused, and that may be one already waiting; a refusal counts as the
/// address's turn.
/// </summary>
internal sealed class HashingLane
{
    public const int MaxWaiting = 32;
    public const int MaxPerPeer = 4;

    /// <summary>At most half of the processors, and at least one.</summary>
    public static readonly int Hashers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    // Addresses whose last turn is this many turns back count as never seen, so that the memory of turns stays small.
    private const long RememberedTurns = 4096;

    private static readonly Failure Busy = new(FailureKind.TooManyRequests, "The host is busy signing players in. Try again.");

    private readonly Lock gate = new();
    private readonly int hashers;
    private readonly List<Place> waiting = [];
    private readonly Dictionary<string, int> placesOfPeer = [];
    private readonly Dictionary<string, long> lastTurnOfPeer = [];
    private int hashing;
    private long turns;
    private long arrivals;

    public HashingLane(int hashers = 0) => this.hashers = hashers > 0 ? hashers : Hashers;

    /// <summary>The places waiting for a turn.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
                return waiting.Count;
        }
    }

    /// <summary>Runs <paramref name="work"/> on a thread of its own once its turn comes, or refuses it.</summary>
    public async Task<Result<T>> Run<T>(string peer, Func<T> work, CancellationToken cancel)
    {
        var place = Enter(peer);
        if (place is null)
            return Busy;

        try
        {
            using (cancel.Register(() => Leave(place)))
            {
                if (!await place.Turn.Task.ConfigureAwait(false))
                    return Busy;
            }

            return await Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)
                .ConfigureAwait(false);
        }
        finally
        {
            Done(place);
        }
    }

    private Place? Enter(string peer)
    {
        lock (gate)
        {
            if (placesOfPeer.GetValueOrDefault(peer) >= MaxPerPeer)
                return null;

            var place = new Place(peer, ++arrivals);
            if (waiting.Count >= MaxWaiting)
            {
                var last = waiting.MaxBy(Order)!;
                if (Order(place).CompareTo(Order(last)) > 0)
                {
                    lastTurnOfPeer[peer] = ++turns;
                    return null;
                }

                Refuse(last);
                lastTurnOfPeer[last.Peer] = ++turns;
            }

            placesOfPeer[peer] = placesOfPeer.GetValueOrDefault(peer) + 1;
            waiting.Add(place);
            GiveTurns();
            return place;
        }
    }

    /// <summary>A place given up before its turn came.</summary>
    private void Leave(Place place)
    {
        lock (gate)
        {
            if (waiting.Contains(place))
                Refuse(place);
        }
    }

    private void Done(Place place)
    {
        lock (gate)
        {
            if (place.Hashing)
            {
                place.Hashing = false;
                hashing--;
                Free(place.Peer);
            }

            GiveTurns();
        }
    }

    private void Refuse(Place place)
    {
        waiting.Remove(place);
        Free(place.Peer);
        place.Turn.TrySetResult(false);
    }

    private void Free(string peer)
    {
        if (--placesOfPeer[peer] == 0)
            placesOfPeer.Remove(peer);
    }

    private void GiveTurns()
    {
        while (hashing < hashers && waiting.Count > 0)
        {
            var next = waiting.MinBy(Order)!;
            waiting.Remove(next);
            (next.Hashing, hashing) = (true, hashing + 1);
            lastTurnOfPeer[next.Peer] = ++turns;
            next.Turn.TrySetResult(true);
        }

        if (lastTurnOfPeer.Count > 2 * RememberedTurns)
        {
            foreach (var (peer, turn) in lastTurnOfPeer)
            {
                if (turn < turns - RememberedTurns)
                    lastTurnOfPeer.Remove(peer);
            }
        }
    }

    /// <summary>Which place goes first: that of the address whose last turn lies furthest back (0 for never), then the oldest.</summary>
    private (long LastTurn, long Arrival) Order(Place place) => (lastTurnOfPeer.GetValueOrDefault(place.Peer), place.Arrival);

    /// <param name="arrival">The order in which places were asked for.</param>
    private sealed class Place(string peer, long arrival)
    {
        public string Peer => peer;

        public long Arrival => arrival;

        public TaskCompletionSource<bool> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool Hashing { get; set; }
    }
}
