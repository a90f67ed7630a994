/*
 * Opens WebSocket links whose network work runs on a background task while the game polls them.
 * Dial returns a Link at once; its RunAsync connects and then lets the pump carry bytes both ways.
 * Received packets cross to the game's side through a concurrent queue, and failures do not throw
 * there but show up as the reason in Ended.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Platform.Rooms;

/// <summary>Reaches the relay over a WebSocket, through the HTTP client that knows the host's address and certificate.</summary>
public sealed class WebSocketDialer(Task<HttpClient> http, Func<string?> token) : IRoomDialer, IDisposable
{
    private static readonly TimeSpan GoodbyeTime = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// Follows the latest dial alone, so that is the one Dispose waits for, half a second at most.
    /// </summary>
    private Task running = Task.CompletedTask;

    public IRoomLink Dial()
    {
        var link = new Link();
        // Read anew for each dial, and before the task starts, so the token function runs on the
        // caller's thread.
        var bearer = token();
        running = Task.Run(() => link.RunAsync(http, bearer));
        return link;
    }

    /// <summary>Gives a last goodbye a moment to get out, so that an opponent need not wait for the keep-alive.</summary>
    public void Dispose() => running.Wait(GoodbyeTime);

    private sealed class Link : IRoomLink
    {
        private const int MostWaitingBytes = 4 * 1024 * 1024;

        private readonly SocketPump pump = new();
        private readonly ConcurrentQueue<Packet> inbox = new();
        private int waitingBytes;
        /// <summary>
        /// Stays Unreachable until the connection stands, then turns to Lost, so a failure is named
        /// by how far the link had come.
        /// </summary>
        private DisconnectReason reason = DisconnectReason.Unreachable;
        private volatile bool ended;

        /// <summary>
        /// The end is held back until the inbox is empty, so that packets which arrived before the
        /// break are still read.
        /// </summary>
        public DisconnectReason? Ended => ended && inbox.IsEmpty ? reason : null;

        public void Send(ReadOnlySpan<byte> packet) => pump.Send(packet);

        public bool TryReceive(out Packet packet)
        {
            if (!inbox.TryDequeue(out packet))
                return false;
            // Gives the bytes back to the allowance that Receive draws on. The two may run on
            // different threads, hence Interlocked.
            Interlocked.Add(ref waitingBytes, -packet.Length);
            return true;
        }

        public void Dispose() => pump.Close();

        public async Task RunAsync(Task<HttpClient> client, string? token)
        {
            using var socket = new ClientWebSocket();
            try
            {
                // Awaited inside the try, so a client that failed to start ends the link like any
                // other failed connection.
                var http = await client;
                // Without this the socket does not keep the response's status, and the catch below
                // could not tell a 401 or 503 from an unreachable host.
                socket.Options.CollectHttpResponseDetails = true;
                socket.Options.KeepAliveInterval = TimeSpan.Zero;
                socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
                var address = new UriBuilder(http.BaseAddress!) { Path = SocketPump.Route };
                // Only the scheme and path change; https on port 5001 becomes wss on port 5001.
                address.Scheme = address.Scheme == Uri.UriSchemeHttps ? Uri.UriSchemeWss : Uri.UriSchemeWs;
                await socket.ConnectAsync(address.Uri, http, pump.Aborted);
                reason = DisconnectReason.Lost;
                await pump.RunAsync(socket, Receive);
            }
            catch (Exception)
            {
                // A refused connection, a wrong certificate, a host that could not start: all one to the game.
                reason = socket.HttpStatusCode switch
                {
                    HttpStatusCode.Unauthorized => DisconnectReason.NotSignedIn,
                    HttpStatusCode.ServiceUnavailable => DisconnectReason.Rejected,
                    _ => reason,
                };
            }
            finally
            {
                // Set after the reason. As the field is volatile, a thread that sees it true also
                // sees the final reason.
                ended = true;
            }
        }

        private void Receive(ReadOnlyMemory<byte> bytes)
        {
            // The sum includes the new packet: exactly 4 MiB waiting is still accepted, one byte
            // more throws before the packet is queued.
            if (Interlocked.Add(ref waitingBytes, bytes.Length) > MostWaitingBytes)
                throw new IOException("The game has stopped reading.");
            inbox.Enqueue(new Packet(bytes.Span));
        }
    }
}
