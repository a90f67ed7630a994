using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;
using Gyrolets.Platform.Wire;

namespace Gyrolets.Host.Tests.Rooms;

/// <summary>
/// A client written by hand, as an attacker would, from a loopback address of its own (all of 127.0.0.0/8 is loopback). It
/// signs in as a guest over plain HTTP and speaks the room protocol raw.
/// </summary>
public sealed class Stranger : IDisposable
{
    private readonly Uri root;
    private readonly HttpMessageInvoker http;

    public Stranger(ServerAddress host, int number)
    {
        root = host.Root;
        From = new IPAddress([127, 10, (byte)(number >> 8), (byte)number]);
        http = new HttpMessageInvoker(new SocketsHttpHandler { ConnectCallback = Connect, PooledConnectionLifetime = TimeSpan.Zero });

        async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancel)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(From, 0));
                await socket.ConnectAsync(IPAddress.Parse(context.DnsEndPoint.Host), context.DnsEndPoint.Port, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        }
    }

    public IPAddress From { get; }

    /// <summary>Returns the new guest's token.</summary>
    public async Task<string> SignInAsGuest()
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(root, CallBatch.Path))
        {
            Content = new StringContent(
                """[{"operation":"accounts/anonymous","token":null,"body":{}}]""", Encoding.UTF8, "application/json"),
        };
        using var response = await http.SendAsync(request, CancellationToken.None);
        var replies = JsonSerializer.Deserialize(await response.Content.ReadAsStringAsync(), WireJson.Default.ReplyArray)!;
        return replies[0].Body!.Value.Deserialize(WireJson.Default.Session)!.Token;
    }

    public async Task<RawRoomLink> Dial(string token)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        await socket.ConnectAsync(new UriBuilder(root) { Scheme = "ws", Path = SocketPump.Route }.Uri, http, default);
        return new RawRoomLink(socket);
    }

    /// <summary>
    /// Dials, greets and asks for a room of one's own, keeping the seat as long as a client may ask. Returns the link and what
    /// the host answered.
    /// </summary>
    public Task<(RawRoomLink Link, IRoomMessage? Answer)> CreateRoom(string token, string name, int seats = 1) =>
        Ask(token, new Create(name, seats));

    public Task<(RawRoomLink Link, IRoomMessage? Answer)> JoinRoom(string token, string name) => Ask(token, new Join(name));

    public void Dispose() => http.Dispose();

    private async Task<(RawRoomLink Link, IRoomMessage? Answer)> Ask(string token, IRoomMessage question)
    {
        var link = await Dial(token);
        if (await link.Greet() is not Welcome)
            return (link, link.Heard[^1]);
        await link.Send(new Describe("", RoomLimits.LongestKeepAlive, []), question);
        return (link, await link.Answer());
    }
}

/// <summary>One room link, its envelopes written and read by hand.</summary>
public sealed class RawRoomLink(ClientWebSocket socket) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly EnvelopeReader reader = new();
    private readonly byte[] buffer = new byte[RoomLimits.PacketBytes];
    private readonly ArrayBufferWriter<byte> packet = new();

    /// <summary>Every message heard, in order.</summary>
    public List<IRoomMessage> Heard { get; } = [];

    public long Session { get; private set; }

    /// <summary>Whether the host has closed the link, as far as has been read.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Greets the host, going on with an earlier session if one is named. Returns its welcome or its goodbye.</summary>
    public async Task<IRoomMessage?> Greet(long session = 0)
    {
        await Send(new Hello(Hello.CurrentVersion, session, 0));
        var answer = await Next(message => message is Welcome);
        Session = (answer as Welcome)?.Session ?? 0;
        return answer;
    }

    public Task Send(params IRoomMessage[] messages)
    {
        packet.ResetWrittenCount();
        foreach (var message in messages)
            new Envelope(message).WriteTo(packet);
        return Write();
    }

    /// <summary>The answer to a create or a join: joined, refused or sent away.</summary>
    public Task<IRoomMessage?> Answer() => Next(message => message is Joined or Refused);

    /// <summary>Reads until a message that is wanted or a goodbye arrives. Null if the link ends first.</summary>
    public async Task<IRoomMessage?> Next(Func<IRoomMessage, bool> wanted)
    {
        using var waited = new CancellationTokenSource(Patience);
        for (var seen = Heard.Count; !IsClosed; seen = Heard.Count)
        {
            await Read(waited.Token);
            foreach (var message in Heard[seen..])
            {
                if (wanted(message) || message is Goodbye)
                    return message;
            }
        }
        return null;
    }

    /// <summary>Closes the TCP connection without a word, as a dropped line does.</summary>
    public void Cut() => socket.Abort();

    public void Dispose() => socket.Dispose();

    private Task Write() => socket.SendAsync(packet.WrittenMemory, WebSocketMessageType.Binary, true, default).AsTask();

    private async Task Read(CancellationToken cancel)
    {
        var length = 0;
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer.AsMemory(length), cancel);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    IsClosed = true;
                    return;
                }
                length += part.Count;
                if (part.EndOfMessage)
                    break;
            }
        }
        catch (WebSocketException)
        {
            IsClosed = true;
            return;
        }
        ReadOnlyMemory<byte> rest = buffer.AsMemory(0, length);
        while (!rest.IsEmpty && reader.TryRead(ref rest, out var envelope))
        {
            if (envelope.Message is { } message)
                Heard.Add(message);
        }
    }
}
