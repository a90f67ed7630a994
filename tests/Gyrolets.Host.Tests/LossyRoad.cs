using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gyrolets.Host.Tests;

/// <summary>
/// A road of real sockets between a device and a host that can lose the next request, or the next answer, by closing the
/// connection instead: as a host does that closes an idle connection just as a request arrives on it, or that dies after
/// it has done a request and before it answers. It can also make requests reach the host under another name, as when a
/// name that the host was not told points at its address.
/// </summary>
public sealed class LossyRoad : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly IPEndPoint host;
    private readonly CancellationTokenSource closing = new();
    private int armed;

    public LossyRoad(ServerAddress host)
    {
        this.host = new IPEndPoint(IPAddress.Loopback, host.Root.Port);
        listener.Start();
        Address = ServerAddress.Parse($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}");
        _ = Accept();
    }

    public enum Loss
    {
        None,
        Request,
        Answer,
    }

    public ServerAddress Address { get; }

    /// <summary>The name under which requests reach the host; by default the address that the device uses.</summary>
    public string? Name { get; set; }

    /// <summary>The next request that begins on any connection, or its answer, is lost with that connection.</summary>
    public void LoseNext(Loss loss) => Volatile.Write(ref armed, (int)loss);

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
        closing.Dispose();
    }

    private async Task Accept()
    {
        try
        {
            while (true)
            {
                var device = await listener.AcceptSocketAsync(closing.Token);
                var upstream = new Socket(SocketType.Stream, ProtocolType.Tcp);
                await upstream.ConnectAsync(host, closing.Token);
                _ = Carry(device, upstream);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The road is closed.
        }
    }

    private async Task Carry(Socket device, Socket upstream)
    {
        using (device)
        using (upstream)
        {
            var answerIsLost = false;
            var toHost = Pump(device, upstream, () =>
            {
                var loss = (Loss)Interlocked.Exchange(ref armed, (int)Loss.None);
                answerIsLost |= loss == Loss.Answer;
                return loss == Loss.Request;
            }, Rename);
            var toDevice = Pump(upstream, device, () => answerIsLost, piece => piece);
            await Task.WhenAny(toHost, toDevice);
        }
    }

    /// <summary>A request's headers come in one piece, as the game writes them at once.</summary>
    private ReadOnlyMemory<byte> Rename(ReadOnlyMemory<byte> piece) => Name is { } name
        ? Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(piece.Span).Replace($"Host: {Address.Root.Authority}\r\n", $"Host: {name}\r\n"))
        : piece;

    /// <param name="lose">Asked before each piece is passed on: true closes the connection instead.</param>
    private async Task Pump(Socket from, Socket to, Func<bool> lose, Func<ReadOnlyMemory<byte>, ReadOnlyMemory<byte>> change)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            for (int read; (read = await from.ReceiveAsync(buffer, closing.Token)) > 0;)
            {
                if (lose())
                    return;

                await to.SendAsync(change(buffer.AsMemory(0, read)), closing.Token);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // One end has gone.
        }
    }
}
