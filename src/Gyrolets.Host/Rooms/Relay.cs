using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host.Rooms;

/// <summary>The host's end of one client's link. Neither call may block or call back into the relay.</summary>
public interface IRelayLink
{
    void Send(ReadOnlySpan<byte> packet);

    void Close();
}

/// <summary>
/// Seats players in rooms and passes on what they say, whatever carries the packets. It knows no rules of the game.
/// One lock guards it all: a packet is only a few microseconds' work, and nothing inside waits.
/// </summary>
public sealed partial class Relay : IDisposable
{
    public const int MostLinksPerAccount = 8;
    public const int MostSessions = 10_000;

    /// <summary>Far more than a household plays at once, and far less than the relay holds.</summary>
    public const int MostSessionsPerPeer = 64;

    /// <summary>What a link is told when a bound on sessions turns it away.</summary>
    public const string TooManyConnections = "too many connections";

    private const string Flooding = "too much traffic";
    private const string FarBehind = "too far behind";
    private const int MostBacklogBytes = 1024 * 1024;
    private static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan HelloTimeout = TimeSpan.FromSeconds(10);

    private readonly Lock gate = new();
    private readonly TimeProvider clock;
    private readonly ILogger log;
    private readonly ITimer sweeper;
    private readonly long origin;
    private readonly EnvelopeReader reader = new();
    private readonly Dictionary<IRelayLink, Session> linked = [];
    private readonly Dictionary<long, Session> sessions = [];
    private readonly Dictionary<string, int> sessionsOfAccount = [];
    private readonly Dictionary<string, int> sessionsOfPeer = [];

    // Greeted sessions, which a new link may take back, and the links let in past a bound only to do so.
    private readonly Dictionary<string, int> greetedOfAccount = [];
    private readonly Dictionary<string, int> resumingOfAccount = [];
    private readonly Tally tally;
    private readonly HashSet<Session> unflushed = [];
    private readonly int mostSessions;
    private readonly int mostSessionsPerPeer;
    private bool disposed;

    /// <param name="mostSessions">Sessions in all, linked or not.</param>
    /// <param name="mostSessionsPerPeer">Sessions from one network address, linked or not.</param>
    public Relay(TimeProvider clock, ILogger log, int mostSessions = MostSessions, int mostSessionsPerPeer = MostSessionsPerPeer)
    {
        (this.clock, this.log, origin) = (clock, log, clock.GetTimestamp());
        (this.mostSessions, this.mostSessionsPerPeer) = (mostSessions, mostSessionsPerPeer);
        sweeper = clock.CreateTimer(_ => Sweep(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        tally = new Tally(clock, gate, (peer, reasons) => log.LogInformation(
            "Room links from {Peer} turned away or dropped in the last minute: {Reasons}", peer, reasons));
    }

    /// <summary>The links open now.</summary>
    public int Links
    {
        get
        {
            lock (gate)
                return linked.Count;
        }
    }

    private TimeSpan Now => clock.GetElapsedTime(origin);

    /// <summary>
    /// Takes on a link from network address <paramref name="peer"/>, whose account the transport has verified by
    /// <paramref name="token"/>.
    /// </summary>
    public void Open(IRelayLink link, string account, string peer, string token = "")
    {
        lock (gate)
        {
            if (!Admits(account, peer, out var onlyToResume))
            {
                tally.Note(peer, TooManyConnections);
                Dismiss(link, DisconnectReason.Rejected, TooManyConnections);
                return;
            }
            if (sessions.Count == 0)
                sweeper.Change(SweepInterval, SweepInterval);
            var session = new Session(account, Now, unflushed)
            {
                Link = link,
                TokenHash = Tokens.Hash(token),
                Peer = peer,
                OnlyToResume = onlyToResume,
            };
            sessions[session.Id] = linked[link] = session;
            Count(sessionsOfAccount, account, 1);
            Count(sessionsOfPeer, peer, 1);
            if (onlyToResume)
                Count(resumingOfAccount, account, 1);
        }
    }

    /// <summary>Whether <see cref="Open"/> would take on a link, asked before a transport spends anything on it.</summary>
    public bool Admits(string account, string peer)
    {
        lock (gate)
        {
            if (Admits(account, peer, out _))
                return true;
            tally.Note(peer, TooManyConnections);
            return false;
        }
    }

    public void Receive(IRelayLink link, ReadOnlyMemory<byte> packet)
    {
        (string Account, string Nickname)[]? names;
        lock (gate)
        {
            if (!linked.TryGetValue(link, out var session))
                return;
            var fault = packet.Length > RoomLimits.PacketBytes ? "a packet was too large"
                : !session.Admit(packet.Length, Now) ? Flooding
                : null;

            // A hello may hand the link to an older session, and a goodbye takes it away.
            while (fault is null && !packet.IsEmpty && linked.TryGetValue(link, out session))
                fault = reader.TryRead(ref packet, out var envelope) ? Handle(session, envelope) : "a malformed message";
            if (fault is not null)
                Expel(session!, DisconnectReason.Rejected, fault);
            Flush();
            names = TakeNewNames();
        }
        foreach (var (account, nickname) in names ?? [])
            Named?.Invoke(account, nickname);
    }

    /// <summary>The link broke. A seated player may still come back.</summary>
    public void Closed(IRelayLink link)
    {
        lock (gate)
        {
            if (!linked.TryGetValue(link, out var session))
                return;
            Unlink(session);
            if (session.Room is null)
                End(session);
        }
    }

    /// <summary>Ends the account's sessions that were opened with a token, or all of them when none is named.</summary>
    public void SignOut(string account, string? token)
    {
        var hash = token is null ? null : Tokens.Hash(token);
        lock (gate)
        {
            if (!sessionsOfAccount.ContainsKey(account))
                return;
            foreach (var session in sessions.Values)
            {
                if (session.Account == account && (hash is null || hash == session.TokenHash))
                    Expel(session, DisconnectReason.NotSignedIn, "signed out");
            }
            Flush();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            foreach (var session in sessions.Values.ToList())
                Expel(session, DisconnectReason.Lost, "the host is stopping");
            sweeper.Dispose();
            tally.Dispose();
        }
    }

    /// <summary>
    /// Under every bound, a link is let in. At one, it is let in only to take back a seat of its own account, which the
    /// bound already counts: a player whose line dropped is never kept out by its own seat.
    /// </summary>
    private bool Admits(string account, string peer, out bool onlyToResume)
    {
        onlyToResume = sessions.Count >= mostSessions
            || sessionsOfAccount.GetValueOrDefault(account) >= MostLinksPerAccount
            || sessionsOfPeer.GetValueOrDefault(peer) >= mostSessionsPerPeer;
        return !disposed
            && (!onlyToResume || resumingOfAccount.GetValueOrDefault(account) < greetedOfAccount.GetValueOrDefault(account));
    }

    private static void Dismiss(IRelayLink link, DisconnectReason reason, string detail)
    {
        link.Send(Outbox.Alone(new Goodbye(reason, detail)));
        link.Close();
    }

    /// <summary>Returns what was wrong with the envelope, if anything.</summary>
    private string? Handle(Session session, in Envelope envelope)
    {
        if (!session.IsGreeted)
            return envelope.Message is Hello hello ? Greet(session, hello) : "no greeting";
        if (!session.Admit(envelope))
            return Flooding;
        if (envelope.IsReliable)
            session.Received++;

        switch (envelope.Kind)
        {
            case EnvelopeKind.Ping:
                session.Post(new Envelope(EnvelopeKind.Pong, session.Received, time: Now.TotalSeconds));
                return session.Outbox.Acknowledge(envelope.Subject) ? null : "a false acknowledgement";
            case EnvelopeKind.Call or EnvelopeKind.BufferedCall:
                return session.Room?.PassCall(session, envelope);
            case EnvelopeKind.State:
                return session.Room?.PassState(session, envelope, Now.TotalSeconds);
            case EnvelopeKind.Message when envelope.Message is Goodbye:
                End(session);
                return null;
            default:
                return Handle(session, envelope.Message);
        }
    }

    private string? Greet(Session session, Hello hello)
    {
        if (hello.Version != Hello.CurrentVersion)
            return "this host speaks another version of the game";

        var link = session.Link!;
        if (sessions.TryGetValue(hello.Session, out var earlier) && earlier.IsGreeted && earlier.Account == session.Account
            && earlier.Outbox.Acknowledge(hello.Received))
        {
            earlier.TokenHash = session.TokenHash;
            session.Link = null;
            End(session);
            Unlink(earlier);

            // It now holds a place of the address that it came back from, which the new link has just made room for.
            Count(sessionsOfPeer, earlier.Peer, -1);
            Count(sessionsOfPeer, earlier.Peer = session.Peer, 1);
            session = linked[link] = earlier;
        }
        else if (session.OnlyToResume)
        {
            return TooManyConnections;
        }
        else
        {
            Count(greetedOfAccount, session.Account, 1);
        }
        link.Send(Outbox.Alone(new Welcome(session.Id, session.Received)));
        session.Greet(link, Now);
        return null;
    }

    private void Sweep()
    {
        lock (gate)
        {
            var now = Now;
            foreach (var session in sessions.Values)
            {
                if (session.IsGreeted ? session.HasGivenUp(now) : now - session.LastHeard > HelloTimeout)
                    Expel(session, DisconnectReason.TimedOut, "silent for too long");
                else if (session.Outbox.Backlog > MostBacklogBytes)
                    Expel(session, DisconnectReason.TimedOut, FarBehind);
            }
            Flush();
        }
    }

    private void Flush()
    {
        foreach (var session in unflushed)
            session.Outbox.Flush();
        unflushed.Clear();
    }

    private void Expel(Session session, DisconnectReason reason, string detail)
    {
        log.LogDebug("Dropped {Account} from the rooms: {Detail}", session.Account, detail);
        if (reason == DisconnectReason.Rejected || detail == FarBehind)
            tally.Note(session.Peer, detail);
        if (session.Link is { } link)
            Dismiss(link, reason, detail);
        End(session);
    }

    private void End(Session session)
    {
        Unlink(session);
        LeaveRoom(session);
        sessions.Remove(session.Id);
        Count(sessionsOfAccount, session.Account, -1);
        Count(sessionsOfPeer, session.Peer, -1);
        if (session.OnlyToResume)
            Count(resumingOfAccount, session.Account, -1);
        else if (session.IsGreeted)
            Count(greetedOfAccount, session.Account, -1);
        if (sessions.Count == 0)
            sweeper.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    private void Unlink(Session session)
    {
        if (session.Link is not { } link)
            return;
        linked.Remove(link);
        link.Close();
        (session.Link, session.UnlinkedAt) = (null, Now);
        session.Outbox.Detach();
    }

    private static void Count(Dictionary<string, int> counts, string key, int change)
    {
        var count = counts.GetValueOrDefault(key) + change;
        if (count == 0)
            counts.Remove(key);
        else
            counts[key] = count;
    }
}
