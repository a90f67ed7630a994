/*
 * Drives the relay with raw links that send hand-made packets in place of the game's client, and
 * checks whom it turns away, what it tells them and that other players are not disturbed. Greet
 * opens a link and says hello, Bytes encodes what the link then sends, and RawLink records what
 * the relay answers. Ordinary players from the base class share the same relay, so their callbacks
 * show what a bad packet did to the room. Answers to raw links are recorded during the call to the
 * relay, while players need Play to hear anything.
 */
using System.Buffers;
using Gyrolets.Host.Rooms;
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host.Tests.Rooms;

public sealed class HostileClientTests : RoomsTest
{
    /// <summary>
    /// These ids hold only if Ann is the first player in the room and Eve the second, which is the
    /// order in which AnnAndEve lets them in.
    /// </summary>
    private static readonly long AnnsTop = Spawned.IdOf(1, 0);
    private static readonly long OwnTop = Spawned.IdOf(2, 0);

    /// <summary>
    /// Each entry lists the packets of one case in the order they are sent. Where a message is
    /// encoded with Bytes, the packet is well formed and the fault lies in its values, its owner or
    /// its amount: "oversized" joins 7000 calls into one packet, while "flood of packets" sends
    /// 4000 separate ones. "flood of searches" leaves the room first, so that the joins come from a
    /// player without one.
    /// </summary>
    private static readonly Dictionary<string, byte[][]> Attacks = new()
    {
        ["noise"] = [[0xc1, 0xff, 0x00]],
        ["cut short"] = [Bytes(new Describe("Eve", 60, []))[..^3]],
        ["no message"] = [[0x00, 0xc0]],
        ["unknown message"] = [[0x00, 0x92, 0x63, 0x90]],
        ["deeply nested"] = [[0x00, 0x92, 0x63, .. Enumerable.Repeat((byte)0x91, 30_000), 0x00]],
        ["huge array"] = [[0x01, 0x10, 0x00, 0xa0, 0xdd, 0x7f, 0xff, 0xff, 0xff]],
        ["oversized"] = [[.. Enumerable.Repeat(Bytes(new Envelope(EnvelopeKind.Call, 0)), 7000).SelectMany(call => call)]],
        ["flood of packets"] = [.. Enumerable.Repeat(Bytes(new Envelope(EnvelopeKind.Call, AnnsTop, values: [1])), 4000)],
        ["flood of searches"] = [Bytes(new Leave()), [.. Enumerable.Repeat(Bytes(new Join("?")), 500).SelectMany(join => join)]],
        ["buffer hog"] = [.. Enumerable.Repeat(Bytes(new Envelope(EnvelopeKind.BufferedCall, AnnsTop, values: [1])), 300)],
        ["false acknowledgement"] = [Bytes(new Envelope(EnvelopeKind.Ping, 99))],
        ["another's state"] = [Bytes(new Envelope(EnvelopeKind.State, AnnsTop, values: [1]))],
        ["another's object"] = [Bytes(new Spawned(AnnsTop + 1, "Top", Vector3.Zero, Quaternion.Identity))],
        ["spawn at NaN"] = [Bytes(new Spawned(OwnTop, "Top", new Vector3(float.NaN), Quaternion.Identity))],
        ["spawned with NaN"] = [Bytes(new Spawned(OwnTop, "Top", Vector3.Zero, Quaternion.Identity, [1f, float.NaN]))],
        ["spawned with much"] =
            [Bytes(new Spawned(OwnTop, "Top", Vector3.Zero, Quaternion.Identity, [.. Enumerable.Repeat((RoomValue)1, 17)]))],
        ["no nickname"] = [Bytes(new Describe(null!, 60, []))],
        ["endless keep-alive"] = [Bytes(new Describe("Eve", float.NaN, []))],
        ["many properties"] =
            [Bytes(new Describe("Eve", 60, Enumerable.Range(0, 17).ToDictionary(i => $"{i}", i => (RoomValue)i)))],
        ["many seats"] = [Bytes(new Configure(Seats: 1000))],
        ["the host's words"] = [Bytes(new PlayerLeft(1))],
    };

    /// <summary>
    /// The theory is given names and looks the packets up itself, so a failing case shows as a
    /// readable name and not as byte arrays.
    /// </summary>
    public static TheoryData<string> AttackNames => [.. Attacks.Keys];

    [Theory]
    [MemberData(nameof(AttackNames))]
    public void A_misbehaving_client_is_told_why_and_dropped_and_no_other_room_notices(string attack)
    {
        var (cat, dan) = Pair("Room2");
        var (ann, eve) = AnnAndEve();
        foreach (var packet in Attacks[attack])
            Relay.Receive(eve, packet);
        // Sent after the bad packets, so that its arrival at Dan shows the relay still serves the
        // other room.
        cat.Top.SendCall("count", [7]);
        Play();

        Assert.True(eve.IsClosed);
        Assert.True(eve.Messages[^1] is Goodbye { Reason: DisconnectReason.Rejected, Detail.Length: > 0 });
        // Eve has not described herself, so her name is empty in these callbacks; the numbers
        // count the players in the room after she comes and after she goes.
        Assert.Equal(["joined Room1 of 1", " makes 2", " leaves 1"], ann.Heard);
        Assert.Equal([7], dan.Numbers);
        Assert.Empty(cat.Heard.Concat(dan.Heard));
    }

    [Fact]
    public void The_host_stamps_the_sender()
    {
        var (ann, eve) = AnnAndEve();
        Relay.Receive(eve, Bytes(new Describe("Eve", 60, [])));
        // The envelope claims Ann's number as its sender, yet Ann must hear the call as Eve's.
        Relay.Receive(eve, Bytes(new Envelope(EnvelopeKind.Call, AnnsTop, sender: ann.Rooms.Me.Number, name: "Die")));
        Play();

        Assert.Equal("Eve calls Die", ann.Heard[^1]);
    }

    [Fact]
    public void A_seat_cannot_be_taken_over_from_another_account()
    {
        var owner = Greet("Eve");
        var session = ((Welcome)owner.Messages[0]).Session;
        var thief = Greet("Mallory", session);

        Assert.NotEqual(session, ((Welcome)thief.Messages[0]).Session);
        Assert.False(owner.IsClosed);
    }

    [Fact]
    public void Other_versions_mute_links_and_too_many_links_are_turned_away()
    {
        Assert.True(Greet("Old", version: 0).IsClosed);

        var links = Enumerable.Range(0, Relay.MostLinksPerAccount + 1).Select(_ => new RawLink()).ToList();
        links.ForEach(link => Relay.Open(link, "Eve", "127.0.0.1"));
        // The links have not said hello yet, so the bound is applied on opening: only the one that
        // exceeds it is closed at once, and the others go after 11 seconds of silence.
        Assert.Same(links[^1], Assert.Single(links, link => link.IsClosed));
        Play(11);
        Assert.All(links, link => Assert.True(link.IsClosed));
    }

    [Fact]
    public void One_address_holds_only_so_many_sessions_whether_their_links_are_open_or_not()
    {
        for (var i = 0; i < Relay.MostSessionsPerPeer; i++)
        {
            // The division moves on to a new account after every MostLinksPerAccount links, so
            // that the bound on the address is reached before the one on an account.
            var link = Greet($"Eve{i / Relay.MostLinksPerAccount}", peer: "10.0.0.1");
            Relay.Receive(link, Bytes(new Create($"Room{i}", 1)));
            // Tells the relay that the link is gone. Half the sessions end up without an open
            // link, and they must still count, or Mallory would be let in below.
            if (i % 2 == 0)
                Relay.Closed(link);
            else
                Assert.False(link.IsClosed);
        }

        Assert.True(Greet("Mallory", peer: "10.0.0.1").Messages[0] is Goodbye { Detail: "too many connections" });
        Assert.True(Greet("Mallory", peer: "10.0.0.2").Messages[0] is Welcome);
    }

    [Theory]
    [InlineData("account")]
    [InlineData("address")]
    [InlineData("relay")]
    public void A_dropped_player_takes_its_seat_back_at_any_bound_that_its_own_seat_fills(string bound)
    {
        var (ann, bob) = Pair();
        // Fills the bound exactly, with Ann's own seat included. For "address" and "relay" the
        // numbers start at 2 because Ann and Bob already hold two sessions. For "relay" each
        // session gets an address of its own, made from n so that the bound on an address stays
        // out of play: 300 gives 10.0.1.44.
        var filling = bound switch
        {
            "account" => Enumerable.Range(1, Relay.MostLinksPerAccount - 1).Select(_ => ("Ann", "127.0.0.1")),
            "address" => Enumerable.Range(2, Relay.MostSessionsPerPeer - 2).Select(n => ($"Eve{n}", "127.0.0.1")),
            _ => Enumerable.Range(2, Relay.MostSessions - 2).Select(n => ($"Eve{n}", $"10.{n >> 16}.{(n >> 8) & 255}.{n & 255}")),
        };
        foreach (var (account, peer) in filling)
            Assert.IsType<Welcome>(Greet(account, peer: peer).Messages[0]);

        ann.Rejoins = true;
        ann.Line.Break();
        Play(2);

        Assert.Equal(["disconnected Lost", "rejoined"], ann.Heard);
        Assert.Empty(bob.Heard);
        // One more link must be refused, which shows that the bound was really full and that Ann
        // came back only because the seat was hers.
        var (stranger, strangerPeer) = bound == "account" ? ("Ann", "127.0.0.1") : ("Mallory", "127.0.0.1");
        Assert.True(Greet(stranger, peer: strangerPeer).Messages[^1] is Goodbye { Detail: Relay.TooManyConnections });
    }

    [Fact]
    public void Links_turned_away_or_thrown_out_are_logged_once_a_minute_for_each_address()
    {
        // Three more links than one account may have, hence the 3 in the summary.
        for (var i = 0; i < Relay.MostLinksPerAccount + 3; i++)
            Greet("Eve", peer: "10.0.0.1");
        foreach (var flood in (int[])[1, 2])
        {
            var link = Greet($"Mallory{flood}", peer: "10.0.0.2");
            // Packets keep coming after the link has been dropped, yet each link counts once in
            // the summary, which makes 2.
            foreach (var packet in Attacks["flood of packets"])
                Relay.Receive(link, packet);
        }
        Play(59);
        Assert.DoesNotContain(Logs.Lines, line => line.Text.Contains("turned away"));

        // Brings the time to 59 + 2 = 61 seconds, just past the minute after which the summary is
        // written.
        Play(2);
        Assert.Equal(
            [
                "Room links from 10.0.0.1 turned away or dropped in the last minute: 3 too many connections",
                "Room links from 10.0.0.2 turned away or dropped in the last minute: 2 too much traffic",
            ],
            Logs.Lines.Where(line => line is { Level: LogLevel.Information } && line.Text.Contains("turned away"))
                .Select(line => line.Text.Trim()));
    }

    private static byte[] Bytes(IRoomMessage message) => Bytes(new Envelope(message));

    private static byte[] Bytes(Envelope envelope)
    {
        var bytes = new ArrayBufferWriter<byte>();
        envelope.WriteTo(bytes);
        return bytes.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Ann must create the room before Eve joins, since the ids at the top depend on their numbers.
    /// Eve joins without a Describe, so a test that needs her name has to send one.
    /// </summary>
    private (Player Ann, RawLink Eve) AnnAndEve()
    {
        var ann = Arrive("Ann", rooms => rooms.CreateRoom("Room1", 2));
        ann.Spawn();
        Play();
        var eve = Greet("Eve");
        Relay.Receive(eve, Bytes(new Join("Room1")));
        return (ann, eve);
    }

    /// <summary>
    /// The relay's answer is in Messages on return, a Welcome or a Goodbye, so callers can read it
    /// without Play. A session other than 0 asks for an earlier seat back.
    /// </summary>
    private RawLink Greet(string account, long session = 0, int version = Hello.CurrentVersion, string peer = "127.0.0.1")
    {
        var link = new RawLink();
        Relay.Open(link, account, peer);
        Relay.Receive(link, Bytes(new Hello(version, session, 0)));
        return link;
    }

    /// <summary>
    /// Stands at the relay's end of a connection and keeps the messages sent to it, in order.
    /// </summary>
    private sealed class RawLink : IRelayLink
    {
        private readonly EnvelopeReader reader = new();

        public List<IRoomMessage> Messages { get; } = [];

        public bool IsClosed { get; private set; }

        public void Send(ReadOnlySpan<byte> packet)
        {
            ReadOnlyMemory<byte> rest = packet.ToArray();
            // A packet can hold several envelopes; TryRead moves rest past each one it reads.
            // Envelopes without a message, such as calls, are left out of the list.
            while (!rest.IsEmpty && reader.TryRead(ref rest, out var envelope))
            {
                if (envelope.Message is { } message)
                    Messages.Add(message);
            }
        }

        /// <summary>
        /// Only notes that the relay closed the link; a test that wants the relay to see a lost
        /// link calls Relay.Closed.
        /// </summary>
        public void Close() => IsClosed = true;
    }
}
