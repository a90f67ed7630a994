using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Gyrolets.Host.Tests.Rooms;
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;
using Gyrolets.Platform.Wire;
using Relay = Gyrolets.Host.Rooms.Relay;

namespace Gyrolets.Host.Tests;

/// <summary>
/// A client written by hand, as an attacker would, from a loopback address of its own (all of 127.0.0.0/8 is loopback). It
/// makes calls over plain HTTP and speaks the room protocol raw.
/// </summary>
public sealed class Stranger : IDisposable
{
    private readonly HttpClient http;

    /// <param name="number">Picks the address, as <see cref="LoopbackPeer.Address"/> does: each number is another peer to the host.</param>
    public Stranger(ServerAddress host, int number)
    {
        Address = LoopbackPeer.Address(number);
        http = new HttpClient(LoopbackPeer.Handler(Address)) { BaseAddress = host.Root, Timeout = Timeout.InfiniteTimeSpan };
    }

    public IPAddress Address { get; }

    /// <summary>One call, alone in its message.</summary>
    public async Task<Reply> Call(string operation, string body, string? token = null)
    {
        var call = JsonSerializer.Serialize(new Call(operation, JsonElement.Parse(body), token), WireJson.Default.Call);
        using var response = await Post($"[{call}]");
        var text = await response.Content.ReadAsStringAsync();
        return response.StatusCode switch
        {
            HttpStatusCode.OK => JsonSerializer.Deserialize(text, WireJson.Default.ReplyArray)![0],
            HttpStatusCode.TooManyRequests => new Reply(Failure: new(FailureKind.TooManyRequests, text)),
            var status => new Reply(Failure: new(FailureKind.Unreachable, $"{(int)status} {text}")),
        };
    }

    /// <summary>A guest's session, as the game would get it.</summary>
    public async Task<Session> SignInAsGuest() =>
        (await Call("accounts/anonymous", "{}")).Body!.Value.Deserialize(WireJson.Default.Session)!;

    /// <param name="headers">Headers to add, as a browser would.</param>
    public async Task<HttpResponseMessage> Post(
        string message, string type = "application/json", params (string, string)[] headers)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, CallBatch.Path)
        {
            Content = new StringContent(message, Encoding.UTF8, type),
        };
        foreach (var (name, value) in headers)
            request.Headers.Add(name, value);

        return await http.SendAsync(request);
    }

    /// <summary>A new guest's token.</summary>
    public async Task<string> GuestToken() => (await SignInAsGuest()).Token;

    /// <summary>A link, closed already if the host turned it away before it opened.</summary>
    public async Task<RawRoomLink> Dial(string token)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        socket.Options.CollectHttpResponseDetails = true;
        try
        {
            await socket.ConnectAsync(new UriBuilder(http.BaseAddress!) { Scheme = "ws", Path = SocketPump.Route }.Uri, http, default);
        }
        catch (WebSocketException) when (socket.HttpStatusCode == HttpStatusCode.ServiceUnavailable)
        {
            return RawRoomLink.TurnedAway(socket, Relay.TooManyConnections);
        }
        return new RawRoomLink(socket);
    }

    /// <summary>Asks for a room link as a browser would, for the answer of a host that refuses it.</summary>
    public async Task<(HttpStatusCode Status, string Text)> DialRefused(string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, SocketPump.Route);
        request.Headers.Authorization = new("Bearer", token);
        request.Headers.Connection.Add("Upgrade");
        request.Headers.Upgrade.Add(new("websocket"));
        request.Headers.Add("Sec-WebSocket-Version", "13");
        request.Headers.Add("Sec-WebSocket-Key", Convert.ToBase64String(new byte[16]));
        using var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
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
        if (link.IsClosed || await link.Greet() is not Welcome)
            return (link, link.Heard[^1]);
        await link.Send(new Describe("", RoomLimits.LongestKeepAlive, []), question);
        return (link, await link.Answer());
    }
}
