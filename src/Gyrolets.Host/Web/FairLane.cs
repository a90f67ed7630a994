namespace Gyrolets.Host;

/// <summary>
/// Where requests wait for one of a few threads that may block, on the disk or on a password hash, so that the thread
/// pool keeps relaying matches. Addresses take turns: the next request is that of the address whose last turn lies
/// furthest back or, in a lane that weighs costs, of the one that has lately had the least time of the threads; so a
/// newcomer, or a player who asks for little, goes ahead of those who keep asking. One address runs only so many at once.
/// A lane may hold only so many waiting, and so many from one address: when it is full, the place that would come last is
/// refused, which may be one already waiting, and a refusal counts as the address's turn.
/// </summary>
internal sealed class FairLane
{
    /// <summary>Password hashes: at most half of the processors, and at least one.</summary>
    public static readonly int Hashers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    public const int HashesWaiting = 32;
    public const int HashesPerPeer = 4;

    /// <summary>All other calls, of which one address runs a quarter at most.</summary>
    public const int Workers = 8;

    public const int WorkersPerPeer = 2;

    // Addresses whose last turn is this many turns back count as never seen, so that the memory of turns stays small.
    private const long RememberedTurns = 4096;

    // What an address has cost halves every so often, so that it is forgiven what it cost long ago.
    private static readonly TimeSpan CostHalfLife = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly int threads;
    private readonly int maxWaiting;
    private readonly int maxPerPeer;
    private readonly int maxRunningPerPeer;
    private readonly Failure busy;
    private readonly bool weighsCosts;
    private readonly Dictionary<string, Peer> peers = [];
    private readonly Dictionary<string, long> lastTurnOfPeer = [];
    private readonly Dictionary<string, double> costOfPeer = [];
    private readonly TimeProvider time;
    private long halvedAt;

    // The addresses that have a place waiting and may run another, by whose turn is next.
    private readonly SortedSet<(double Cost, long LastTurn, long Arrival, string Peer)> ready = [];
    private int running;
    private int waiting;
    private long turns;
    private long arrivals;

    private FairLane(
        int threads, int maxWaiting, int maxPerPeer, int maxRunningPerPeer, Failure busy, TimeProvider? time = null)
    {
        (this.threads, this.maxWaiting, this.maxPerPeer, this.maxRunningPerPeer, this.busy) =
            (threads, maxWaiting, maxPerPeer, maxRunningPerPeer, busy);
        // Only a lane with a clock weighs what its addresses cost.
        weighsCosts = time is not null;
        this.time = time ?? TimeProvider.System;
        halvedAt = this.time.GetTimestamp();
    }

    /// <summary>Places waiting for a turn.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
                return waiting;
        }
    }

    /// <summary>Every hash costs the same, so addresses simply take turns.</summary>
    public static FairLane ForHashes(int hashers = 0) => new(
        hashers > 0 ? hashers : Hashers,
        HashesWaiting,
        HashesPerPeer,
        HashesPerPeer,
        new(FailureKind.TooManyRequests, "The host is busy signing players in. Try again."));

    /// <summary>Mails go out one at a time, however long each takes.</summary>
    public static FairLane ForMail(int waiting, int perPeer) =>
        new(1, waiting, perPeer, 1, new(FailureKind.TooManyRequests, "Too many mails are waiting."));

    /// <summary>A call may read a node or wait for a whole commit, so what each address has cost is weighed.</summary>
    /// <param name="time">What the cost of a call is measured by.</param>
    public static FairLane ForWork(TimeProvider time, int workers = Workers) => new(
        workers,
        int.MaxValue,
        int.MaxValue,
        WorkersPerPeer,
        new(FailureKind.TooManyRequests, "The host is busy. Try again."),
        time);

    /// <summary>Runs <paramref name="work"/> on a thread of its own once its turn comes, or refuses it.</summary>
    public async Task<Result<T>> Run<T>(string peer, Func<T> work, CancellationToken cancel)
    {
        var place = Enter(peer);
        if (place is null)
            return busy;

        try
        {
            using (cancel.Register(() => Leave(place, refused: false)))
            {
                if (!await place.Turn.Task.ConfigureAwait(false))
                    return busy;
            }

            return await Task.Factory.StartNew(
                () =>
                {
                    place.Began = time.GetTimestamp();
                    return work();
                },
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default).ConfigureAwait(false);
        }
        finally
        {
            Done(place);
        }
    }

    private long LastTurn(string peer) => lastTurnOfPeer.GetValueOrDefault(peer);

    private double Cost(string peer) => weighsCosts ? costOfPeer.GetValueOrDefault(peer) : 0;

    /// <summary>Which of two places goes first.</summary>
    private (double, long, long) Order(Place place) => (Cost(place.Peer.Name), LastTurn(place.Peer.Name), place.Arrival);

    private Place? Enter(string name)
    {
        lock (gate)
        {
            var peer = peers.GetValueOrDefault(name) ?? new Peer(name);
            if (peer.Places >= maxPerPeer)
                return null;

            var place = new Place(peer, ++arrivals);
            if (waiting >= maxWaiting)
            {
                var last = peers.Values.Where(each => each.Waiting.Count > 0).Select(each => each.Waiting.Last!.Value).MaxBy(Order)!;
                if (Order(place).CompareTo(Order(last)) > 0)
                {
                    lastTurnOfPeer[name] = ++turns;
                    return null;
                }

                Leave(last, refused: true);
            }

            peers[name] = peer;
            Change(peer, () => place.Node = peer.Waiting.AddLast(place));
            waiting++;
            GiveTurns();
            return place;
        }
    }

    /// <summary>A place that gives up, or is refused, before its turn comes.</summary>
    private void Leave(Place place, bool refused)
    {
        lock (gate)
        {
            if (place.Node?.List is null)
                return;

            Change(place.Peer, () =>
            {
                place.Peer.Waiting.Remove(place.Node);
                if (refused)
                    lastTurnOfPeer[place.Peer.Name] = ++turns;
            });
            waiting--;
            Forget(place.Peer);
            place.Turn.TrySetResult(false);
        }
    }

    private void Done(Place place)
    {
        lock (gate)
        {
            if (place.Running)
            {
                place.Running = false;
                running--;
                var cost = place.Began == 0 ? 0 : time.GetElapsedTime(place.Began).TotalSeconds;
                Change(place.Peer, () =>
                {
                    place.Peer.Running--;
                    costOfPeer[place.Peer.Name] = Cost(place.Peer.Name) + cost;
                });
                Forget(place.Peer);
            }

            GiveTurns();
        }
    }

    private void GiveTurns()
    {
        Forgive();
        while (running < threads && ready.Count > 0)
        {
            var peer = peers[ready.Min.Peer];
            var next = peer.Waiting.First!.Value;
            Change(peer, () =>
            {
                peer.Waiting.RemoveFirst();
                peer.Running++;
                lastTurnOfPeer[peer.Name] = ++turns;
            });
            (next.Running, running, waiting) = (true, running + 1, waiting - 1);
            next.Turn.TrySetResult(true);
        }

        if (lastTurnOfPeer.Count > 2 * RememberedTurns)
        {
            foreach (var (name, turn) in lastTurnOfPeer)
            {
                if (turn < turns - RememberedTurns)
                    lastTurnOfPeer.Remove(name);
            }
        }
    }

    /// <summary>Halves what every address has cost, once a half-life has passed.</summary>
    private void Forgive()
    {
        var halves = Math.Floor(time.GetElapsedTime(halvedAt) / CostHalfLife);
        if (halves < 1)
            return;

        halvedAt = time.GetTimestamp();
        foreach (var (name, cost) in costOfPeer)
        {
            var forgiven = cost * Math.Pow(0.5, halves);
            if (forgiven < 1e-6)
                costOfPeer.Remove(name);
            else
                costOfPeer[name] = forgiven;
        }

        ready.Clear();
        foreach (var peer in peers.Values)
            Change(peer, () => { });
    }

    /// <summary>Changes what decides an address's place among the ready ones.</summary>
    private void Change(Peer peer, Action change)
    {
        if (peer.Ready is { } key)
            ready.Remove(key);

        change();
        peer.Ready = peer.Waiting.Count > 0 && peer.Running < maxRunningPerPeer
            ? (Cost(peer.Name), LastTurn(peer.Name), peer.Waiting.First!.Value.Arrival, peer.Name)
            : null;
        if (peer.Ready is { } changed)
            ready.Add(changed);
    }

    private void Forget(Peer peer)
    {
        if (peer.Places == 0)
            peers.Remove(peer.Name);
    }

    private sealed class Peer(string name)
    {
        public string Name => name;

        public LinkedList<Place> Waiting { get; } = new();

        public int Running { get; set; }

        public int Places => Waiting.Count + Running;

        public (double, long, long, string)? Ready { get; set; }
    }

    /// <param name="arrival">The order in which places were asked for.</param>
    private sealed class Place(Peer peer, long arrival)
    {
        public Peer Peer => peer;

        public long Arrival => arrival;

        public LinkedListNode<Place>? Node { get; set; }

        public TaskCompletionSource<bool> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool Running { get; set; }

        /// <summary>When its work began, by the lane's clock.</summary>
        public long Began { get; set; }
    }
}
