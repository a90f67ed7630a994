/*
 * Runs the connection as a state machine: Connect and Rejoin only set Connecting, TendConnection
 * then dials and sends Hello, and the host's Welcome leads to Begin, which sets Connected.
 * DropLink ends the link but keeps session, room and outbox, so that Rejoin can resume them;
 * ForgetSession gives those up. A session of 0 means there is none.
 */
using Gyrolets.Platform.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform.Rooms;

// Connecting, staying connected, and coming back. A session outlives its link while a seat is held for it.
public sealed partial class RoomClient
{
    private const int MostBacklogBytes = 256 * 1024;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(8);

    /// <summary>The game retries on every disconnect; this keeps it from hammering a host that is down.</summary>
    private static readonly TimeSpan DialInterval = TimeSpan.FromSeconds(0.5);

    private readonly Heartbeat heartbeat = new(clock);
    private IRoomLink? link;
    private Outbox outbox = new();
    private long session;
    private long received;
    private long? dialledAt;
    private long lostAt;
    private bool wasLost;

    public ConnectionState State { get; private set; }

    public bool IsConnected => State == ConnectionState.Connected;

    public int Ping => heartbeat.Ping;

    public double ServerTime => heartbeat.ServerTime;

    public bool Connect()
    {
        if (State != ConnectionState.Disconnected)
            return false;
        ForgetSession();
        State = ConnectionState.Connecting;
        Introduce();
        return true;
    }

    public bool Reconnect() => wasLost && Connect();

    public bool Rejoin()
    {
        // The session and received values are left as they are, so the next Hello asks for the old
        // seat.
        if (State != ConnectionState.Disconnected || Room is null)
            return false;
        State = ConnectionState.Connecting;
        return true;
    }

    public void Disconnect()
    {
        // Flush and goodbye come first, since ForgetSession replaces the outbox and DropLink
        // disposes the link.
        outbox.Flush();
        link?.Send(Outbox.Alone(new Goodbye(DisconnectReason.Requested, "")));
        request = null;
        ForgetSession();
        if (State != ConnectionState.Disconnected)
            DropLink(DisconnectReason.Requested);
        // DropLink has just set this. Cleared, it makes Reconnect return false and lets the next
        // Connect dial without waiting.
        wasLost = false;
    }

    private void TendConnection()
    {
        if (link?.Ended is { } reason)
            DropLink(reason);
        else if (IsConnected && heartbeat.IsOverdue)
            DropLink(DisconnectReason.TimedOut);
        else if (IsConnected && heartbeat.IsDue)
            SendPing();
        else if (State == ConnectionState.Connecting)
            TendDialling();

        if (Room is null)
            return;
        // Checked with or without a link, as calls made while it is down pile up too.
        if (outbox.Backlog > MostBacklogBytes)
            EndSession(DisconnectReason.TimedOut, "too much is waiting to be sent");
        else if (!IsConnected
            && clock.GetElapsedTime(lostAt) > RoomLimits.Patience(KeepAliveSeconds, Room.PlayerCount == 1, false))
            EndSession(DisconnectReason.TimedOut, "the seat was not taken back in time");
    }

    private void TendDialling()
    {
        // After a loss, a dial 0.2 seconds after the previous one waits until 0.5 have passed. The
        // same start time limits the wait for Welcome to 8 seconds, since the state stays
        // Connecting until then.
        var waited = dialledAt is { } then ? clock.GetElapsedTime(then) : TimeSpan.MaxValue;
        if (link is null && (!wasLost || waited >= DialInterval))
        {
            dialledAt = clock.GetTimestamp();
            link = dialer.Dial();
            // Sent straight to the link, because the outbox is attached only once Welcome has
            // come.
            link.Send(Outbox.Alone(new Hello(Hello.CurrentVersion, session, received)));
        }
        else if (link is not null && waited > ConnectTimeout)
        {
            DropLink(DisconnectReason.Unreachable);
        }
    }

    private void SendPing()
    {
        heartbeat.Sent();
        Post(new Envelope(EnvelopeKind.Ping, received));
    }

    private bool HandleConnection(in Envelope envelope)
    {
        if (envelope.Kind == EnvelopeKind.Pong)
        {
            outbox.Acknowledge(envelope.Subject);
            heartbeat.Answered(envelope.Time);
        }
        else if (envelope.Message is Welcome welcome)
        {
            Begin(welcome);
        }
        else if (envelope.Message is Goodbye goodbye)
        {
            EndSession(goodbye.Reason, goodbye.Detail);
        }
        else
        {
            return false;
        }
        return true;
    }

    private void Begin(Welcome welcome)
    {
        // With session 7, a Welcome for 7 resumes it, while one for 9 means the old seat is gone,
        // so its room and outbox are dropped. With session 0 nothing is forgotten here, which
        // keeps what was queued since Connect.
        var resumed = welcome.Session == session;
        if (!resumed && session != 0)
        {
            ForgetSession();
            Introduce();
        }
        (State, session, wasLost) = (ConnectionState.Connected, welcome.Session, false);
        // Acknowledged before attaching, so that what the host already has is settled before the
        // outbox gets the new link.
        outbox.Acknowledge(welcome.Received);
        outbox.Attach(link!.Send);
        // Forgets a ping left unanswered on the old link, which would otherwise count as overdue
        // on this one.
        heartbeat.Restart();
        SendPing();
        if (!resumed)
            Tell(listener => listener.OnConnected());
        else if (Room is not null)
            Tell(listener => listener.OnRejoinedRoom());
    }

    private void DropLink(DisconnectReason reason)
    {
        // Only the loss of a working connection starts the seat's clock; failed redials do not
        // extend it. This must run before State changes.
        if (IsConnected)
            lostAt = clock.GetTimestamp();
        link?.Dispose();
        outbox.Detach();
        (link, State, wasLost) = (null, ConnectionState.Disconnected, true);
        TellNextFrame(listener => listener.OnDisconnected(reason));
        RefuseNextFrame(RoomRefusal.NotConnected);
    }

    private void EndSession(DisconnectReason reason, string detail)
    {
        log.LogWarning("The room session ended ({Reason}): {Detail}", reason, detail);
        // Forgotten first, so that Rejoin finds no room. If the link is already down, listeners
        // get no second OnDisconnected.
        ForgetSession();
        if (State != ConnectionState.Disconnected)
            DropLink(reason);
    }

    private void ForgetSession()
    {
        ForgetRoom();
        RefuseNextFrame(RoomRefusal.NotConnected);
        (outbox, session, received) = (new Outbox(), 0, 0);
    }
}
