/*
 * Turns an HTTP request into a relay link. Serve refuses with a status code while the response is
 * still plain HTTP, then upgrades and wraps the socket's pump in a Link. Incoming packets go to
 * the relay, which sends and closes through that Link until the pump ends.
 */
using Gyrolets.Platform.Rooms.Wire;
using Microsoft.AspNetCore.Http;

namespace Gyrolets.Host.Rooms;

/// <summary>Joins a signed-in player's WebSocket to the relay for as long as it stays open.</summary>
internal static class RelayEndpoint
{
    private const string Scheme = "Bearer ";

    /// <summary>
    /// The match is exact in case: "Bearer abc" gives "abc", "bearer abc" gives null. A missing
    /// header reads as empty text, so it gives null too.
    /// </summary>
    public static string? TokenOf(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith(Scheme, StringComparison.Ordinal)
            ? header[Scheme.Length..]
            : null;

    public static async Task Serve(HttpContext context, Relay relay, PeerQueues queues, string? account)
    {
        if (account is null || !context.WebSockets.IsWebSocketRequest)
        {
            // A missing account wins: without one, even a plain request gets 401, not 400.
            context.Response.StatusCode = account is null ? StatusCodes.Status401Unauthorized : StatusCodes.Status400BadRequest;
            return;
        }

        var peer = WebEndpoints.PeerOf(context.Connection.RemoteIpAddress);
        if (!relay.Admits(account, peer))
        {
            // Before the upgrade, which would cost the host a connection of the kind it holds fewest of.
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            await context.Response.WriteAsync(Relay.TooManyConnections);
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var link = new Link(new SocketPump(queues.Take(peer)));
        try
        {
            relay.Open(link, account, peer, TokenOf(context.Request)!);
            await link.Pump.RunAsync(socket, packet => relay.Receive(link, packet));
        }
        finally
        {
            // Runs even when Open or the pump throws, and gives back under the same peer what Take
            // took.
            relay.Closed(link);
            queues.Give(peer);
        }
    }

    private sealed class Link(SocketPump pump) : IRelayLink
    {
        public SocketPump Pump => pump;

        public void Send(ReadOnlySpan<byte> packet) => pump.Send(packet);

        public void Close() => pump.Close();
    }
}
