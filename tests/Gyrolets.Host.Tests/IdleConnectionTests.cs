/*
 * Opens raw sockets that send part of a request or nothing, and checks that they cannot keep
 * others from the host. Open binds each socket to a loopback address of its own, so the host sees
 * different peers, and Idle completes when the host closes the connection. One test has
 * connections closed by their number alone, the other by their age alone. Both end with a whole
 * request from another address, which must succeed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gyrolets.Host.Tests;

/// <summary>Strangers at many loopback addresses who open connections and ask for nothing, over real sockets.</summary>
public sealed class IdleConnectionTests : IAsyncDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<Socket> sockets = [];

    public async ValueTask DisposeAsync()
    {
        // Closes the connections that the host left open; their Idle tasks then end.
        sockets.ForEach(socket => socket.Dispose());
        folder.Dispose();
        await Task.CompletedTask;
    }

    [Fact]
    public async Task Addresses_that_each_hold_their_share_of_connections_leave_room_for_a_newcomer()
    {
        const int Addresses = 10;
        const int Share = 4;
        await using var host = await WebHost.Start(
            new(folder.Path)
            {
                Connections = Addresses * Share + 8,
                ConnectionsPerPeer = Share,
                // Only their number closes these connections, never their age, however slowly the test goes.
                RequestTimeout = Timeout.InfiniteTimeSpan,
            },
            ListenOptions.AnyLoopbackPort);

        // Twice their share, which all together would be more than the host holds.
        var ends = new List<Task<string>>();
        for (var number = 1; number <= Addresses; number++)
        {
            for (var connection = 0; connection < 2 * Share; connection++)
                ends.Add(Idle(await Open(number, host), "POST /calls HT"));
        }
        // Waits for exactly the 40 connections over the shares to be closed, and takes each out of
        // the list, so that the list ends up holding those that should stay.
        for (var ended = 0; ended < Addresses * Share; ended++)
            ends.Remove(await Task.WhenAny(ends).WaitAsync(TestContext.Current.CancellationToken));

        using var newcomer = new Stranger(host.Address, Addresses + 1);
        Assert.Null((await newcomer.Call("config", "{}")).Failure);
        // Checked after the newcomer was served: it got its place without costing anyone else a
        // connection within the share.
        Assert.All(ends, end => Assert.False(end.IsCompleted));
    }

    [Theory]
    [InlineData("")]
    [InlineData("POST /calls HT")]
    public async Task A_connection_that_sends_no_whole_request_is_closed(string sent)
    {
        await using var host = await WebHost.Start(
            new(folder.Path) { RequestTimeout = TimeSpan.FromSeconds(1) }, ListenOptions.AnyLoopbackPort);
        var ends = new List<Task<string>>();
        for (var number = 1; number <= 4; number++)
            ends.Add(Idle(await Open(number, host), sent));

        // The host may close without a word or answer 408 first; any other answer fails the test
        // and is shown.
        Assert.All(
            await Task.WhenAll(ends).WaitAsync(TestContext.Current.CancellationToken),
            answer => Assert.True(answer.Length == 0 || answer.StartsWith("HTTP/1.1 408 ", StringComparison.Ordinal), answer));
        using var player = new Stranger(host.Address, 0);
        Assert.Null((await player.Call("config", "{}")).Failure);
    }

    /// <summary>Sends the beginning of a request and no more. Returns what the host answered before it closed the connection.</summary>
    private static async Task<string> Idle(Socket socket, string sent)
    {
        await socket.SendAsync(Encoding.ASCII.GetBytes(sent));
        var answer = new StringBuilder();
        var buffer = new byte[4096];
        try
        {
            // Receiving 0 bytes means that the host has closed its side.
            for (int read; (read = await socket.ReceiveAsync(buffer)) > 0;)
                answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        catch (SocketException)
        {
            // Reset: closed without a word.
        }
        return answer.ToString();
    }

    private async Task<Socket> Open(int number, WebHost host)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        // Listed before it is bound or connected, so that it is disposed even if one of those
        // fails.
        sockets.Add(socket);
        // The number becomes the last byte of the address, so it must stay within a byte; port 0
        // lets the system choose a free one.
        socket.Bind(new IPEndPoint(new IPAddress([127, 2, 0, (byte)number]), 0));
        await socket.ConnectAsync(IPAddress.Loopback, host.Address.Root.Port);
        return socket;
    }
}
