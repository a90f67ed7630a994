using Gyrolets.Host.Rooms;
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Testing;

/// <summary>
/// One device's way to a relay, without sockets or threads. Packets are still bytes, and move as the given clock does.
/// </summary>
public sealed class MemoryRoomLine(Relay relay, TimeProvider time, Func<string?> account) : IRoomDialer
{
    private readonly TimeProvider time = time;
    private Link? current;

    /// <summary>Where the next connection leads. A host that has restarted has another one.</summary>
    public Relay Relay { get; set; } = relay;

    /// <summary>The token that the account was known by, where there is a real sign-in.</summary>
    public Func<string?>? Token { get; init; }

    /// <summary>The network address that the host sees.</summary>
    public string Peer { get; init; } = "127.0.0.1";

    /// <summary>How long a packet takes, each way.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>While cut, nothing moves and neither end is told, as with a pulled cable.</summary>
    public bool IsCut
    {
        get;
        set
        {
            field = value;
            current?.Deliver();
        }
    }

    /// <summary>How many packets the device has sent.</summary>
    public int PacketsSent { get; private set; }

    public int PacketsReceived { get; private set; }

    public long BytesSent { get; private set; }

    public long BytesReceived { get; private set; }

    public IRoomLink Dial() => current = new Link(this, account());

    /// <summary>Breaks the connection so that both ends notice. What was on its way is lost.</summary>
    public void Break() => current?.Break();

    private sealed class Link : IRoomLink, IRelayLink
    {
        private readonly MemoryRoomLine line;
        private readonly Relay relay;
        private readonly ITimer timer;

        // An entry without a packet is the end of the stream.
        private readonly Queue<(DateTimeOffset Due, Packet? Packet)> toHost = new();
        private readonly Queue<(DateTimeOffset Due, Packet? Packet)> toDevice = new();
        private readonly string token;
        private string? unopenedAccount;
        private bool abandoned;

        public Link(MemoryRoomLine line, string? account)
        {
            (this.line, relay, unopenedAccount, token) = (line, line.Relay, account, line.Token?.Invoke() ?? "");
            timer = line.time.CreateTimer(_ => Deliver(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            Ended = account is null ? DisconnectReason.NotSignedIn : null;
        }

        public DisconnectReason? Ended { get; private set; }

        private DateTimeOffset Now => line.time.GetUtcNow();

        public void Send(ReadOnlySpan<byte> packet)
        {
            line.PacketsSent++;
            line.BytesSent += packet.Length;
            Post(new Packet(packet));
        }

        public bool TryReceive(out Packet packet)
        {
            packet = default;
            if (Ended is not null || line.IsCut || !toDevice.TryPeek(out var next) || next.Due > Now)
                return false;
            packet = toDevice.Dequeue().Packet ?? default;
            Ended = next.Packet is null ? DisconnectReason.Lost : null;
            return Ended is null;
        }

        // The host hears nothing of a link that is given up while the line is cut.
        public void Dispose()
        {
            abandoned |= line.IsCut;
            Post(null);
        }

        public void Break()
        {
            Ended ??= DisconnectReason.Lost;
            abandoned = true;
            relay.Closed(this);
        }

        public void Deliver()
        {
            while (!abandoned && !line.IsCut && toHost.TryPeek(out var next))
            {
                if (next.Due > Now)
                {
                    timer.Change(next.Due - Now, Timeout.InfiniteTimeSpan);
                    return;
                }

                if (Interlocked.Exchange(ref unopenedAccount, null) is { } account)
                    relay.Open(this, account, line.Peer, token);
                using var packet = toHost.Dequeue().Packet;
                if (packet is { } arrived)
                    relay.Receive(this, arrived.Bytes);
                else
                    relay.Closed(this);
            }
        }

        void IRelayLink.Send(ReadOnlySpan<byte> packet)
        {
            line.PacketsReceived++;
            line.BytesReceived += packet.Length;
            toDevice.Enqueue((Now + line.Delay, new Packet(packet)));
        }

        void IRelayLink.Close() => toDevice.Enqueue((Now + line.Delay, null));

        private void Post(Packet? packet)
        {
            toHost.Enqueue((Now + line.Delay, packet));
            Deliver();
        }
    }
}
