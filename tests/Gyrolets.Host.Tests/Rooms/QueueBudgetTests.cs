using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Host.Tests.Rooms;

/// <summary>
/// The room links of one address share a budget of queued bytes. Over real loopback sockets, whose buffers are kept small
/// so that what a reader leaves unread stays in the queues.
/// </summary>
public sealed class QueueBudgetTests
{
    private const int SocketBuffer = 4096;
    [Fact]
    public async Task Readers_who_stall_lose_their_links_once_their_address_holds_too_much_but_one_who_keeps_up_does_not()
    {
        var budget = new QueueBudget(1024 * 1024);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var links = new List<(SocketPump Pump, Task Running, WebSocket Reader)>();
        for (var i = 0; i < 5; i++)
            links.Add(await Connect(listener, budget));
        var read = 0L;
        var reading = KeepUp(links[^1].Reader, bytes => Interlocked.Add(ref read, bytes));

        // Each stalled reader is sent 400 KB, which a link of its own may hold, and all of them more than the budget. The
        // reader who keeps up has read each packet before the next is sent.
        var packet = new byte[8 * 1024];
        for (var i = 1; i <= 50; i++)
        {
            foreach (var (pump, _, _) in links)
                pump.Send(packet);
            while (Interlocked.Read(ref read) < i * packet.Length && !links[^1].Running.IsCompleted)
                await Task.Delay(1, TestContext.Current.CancellationToken);
        }

        await Task.WhenAny(links[..^1].Select(link => link.Running)).WaitAsync(TestContext.Current.CancellationToken);
        Assert.False(links[^1].Running.IsCompleted);
        Assert.Equal(50 * packet.Length, Interlocked.Read(ref read));

        foreach (var (pump, running, reader) in links)
        {
            pump.Close();
            reader.Abort();
            await running.WaitAsync(TestContext.Current.CancellationToken);
        }
        await reading.WaitAsync(TestContext.Current.CancellationToken);
        Assert.Equal(0, budget.Queued);
    }

    private static async Task KeepUp(WebSocket reader, Action<int> got)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (await reader.ReceiveAsync(buffer, CancellationToken.None) is { MessageType: not WebSocketMessageType.Close } part)
                got(part.Count);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // The test ended the link.
        }
    }

    private static async Task<(SocketPump, Task, WebSocket)> Connect(TcpListener listener, QueueBudget budget)
    {
        var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = SocketBuffer };
        await client.ConnectAsync((IPEndPoint)listener.LocalEndpoint);
        var server = await listener.AcceptSocketAsync();
        server.SendBufferSize = SocketBuffer;
        var pump = new SocketPump(budget);
        var running = pump.RunAsync(WebSocket.CreateFromStream(new NetworkStream(server, true), new() { IsServer = true }), _ => { });
        return (pump, running, WebSocket.CreateFromStream(new NetworkStream(client, true), new() { IsServer = false }));
    }
}
