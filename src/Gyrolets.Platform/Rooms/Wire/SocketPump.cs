using System.Net.WebSockets;
using System.Threading.Channels;

namespace Gyrolets.Platform.Rooms.Wire;

/// <summary>
/// Moves packets over a WebSocket for either end. Sending never blocks, and its queue is bounded, and may share a budget
/// with other pumps'. A pump that would overrun either closes.
/// </summary>
public sealed class SocketPump(QueueBudget? budget = null)
{
    public const string Route = "/rooms";

    public const int MostQueuedBytes = 2 * 1024 * 1024;

    /// <summary>A link whose queue is shorter than this keeps up, and is never closed for an overrun budget.</summary>
    public const int KeepingUpBytes = 64 * 1024;

    private const int UsualPacketBytes = 1024;
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(2);

    private readonly Channel<Packet> queue = Channel.CreateUnbounded<Packet>(new() { SingleReader = true });
    private readonly CancellationTokenSource abort = new();
    private int queuedBytes;

    /// <summary>Signalled when a closing pump has run out of time.</summary>
    public CancellationToken Aborted => abort.Token;

    public void Send(ReadOnlySpan<byte> bytes)
    {
        var queued = Interlocked.Add(ref queuedBytes, bytes.Length);
        var overBudget = budget?.Add(bytes.Length) == true;
        if (queued > MostQueuedBytes || (overBudget && queued > KeepingUpBytes))
        {
            Release(bytes.Length);
            Close();
            return;
        }
        var packet = new Packet(bytes);
        if (!queue.Writer.TryWrite(packet))
        {
            Release(bytes.Length);
            packet.Dispose();
        }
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
            while (queue.Reader.TryRead(out var unsent))
            {
                Release(unsent.Length);
                unsent.Dispose();
            }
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
                try
                {
                    await socket.SendAsync(packet.Bytes, WebSocketMessageType.Binary, true, CancellationToken.None)
                        .ConfigureAwait(false);
                }
                finally
                {
                    Release(packet.Length);
                    packet.Dispose();
                }
            }
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None).ConfigureAwait(false);
    }

    private void Release(int bytes)
    {
        Interlocked.Add(ref queuedBytes, -bytes);
        budget?.Add(-bytes);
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
