using System.Net.WebSockets;
using System.Threading.Channels;

namespace Gyrolets.Platform.Rooms.Wire;

/// <summary>Moves packets over a WebSocket for either end. Sending never blocks, and its queue is bounded.</summary>
public sealed class SocketPump
{
    public const string Route = "/rooms";

    private const int MostQueuedBytes = 2 * 1024 * 1024;
    private const int UsualPacketBytes = 1024;
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(2);

    private readonly Channel<Packet> queue = Channel.CreateUnbounded<Packet>(new() { SingleReader = true });
    private readonly CancellationTokenSource abort = new();
    private int queuedBytes;

    /// <summary>Signalled when a closing pump has run out of time.</summary>
    public CancellationToken Aborted => abort.Token;

    public void Send(ReadOnlySpan<byte> bytes)
    {
        if (Interlocked.Add(ref queuedBytes, bytes.Length) > MostQueuedBytes)
            Close();
        else
            queue.Writer.TryWrite(new Packet(bytes));
    }

    /// <summary>Lets what is queued go out, briefly, and then ends the link.</summary>
    public void Close()
    {
        if (queue.Writer.TryComplete())
            abort.CancelAfter(ClosingTime);
    }

    /// <summary>Runs until the link ends. A packet that is too large is handed over cut short, one byte over the limit.</summary>
    public async Task RunAsync(WebSocket socket, Action<ReadOnlyMemory<byte>> receive)
    {
        using var aborting = abort.Token.Register(socket.Abort);
        var sending = Quietly(SendAllAsync(socket));
        try
        {
            await Quietly(ReceiveAllAsync(socket, receive)).ConfigureAwait(false);
        }
        finally
        {
            Close();
            await sending.ConfigureAwait(false);
        }
    }

    private static async Task ReceiveAllAsync(WebSocket socket, Action<ReadOnlyMemory<byte>> receive)
    {
        var buffer = new byte[UsualPacketBytes];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
                Array.Resize(ref buffer, RoomLimits.PacketBytes + 1);
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None).ConfigureAwait(false);
            if (part.MessageType == WebSocketMessageType.Close)
                return;
            length += part.Count;
            if (part.EndOfMessage || length > RoomLimits.PacketBytes)
            {
                receive(buffer.AsMemory(0, length));
                length = 0;
            }
        }
    }

    private async Task SendAllAsync(WebSocket socket)
    {
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (queue.Reader.TryRead(out var packet))
            {
                await socket.SendAsync(packet.Bytes, WebSocketMessageType.Binary, true, CancellationToken.None)
                    .ConfigureAwait(false);
                Interlocked.Add(ref queuedBytes, -packet.Length);
                packet.Dispose();
            }
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None).ConfigureAwait(false);
    }

    private static async Task Quietly(Task traffic)
    {
        try
        {
            await traffic.ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // A broken link is an everyday end, and both sides learn of it from the pump stopping.
        }
    }
}
