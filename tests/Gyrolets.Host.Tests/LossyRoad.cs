using System.Net;
using System.Net.Sockets;

namespace Gyrolets.Host.Tests;

/// <summary>
/// A road of real sockets between a device and a host that can lose the next request, or the next answer, by closing the
/// connection instead: as a host does that closes an idle connection just as a request arrives on it, or that dies after
/// it has done a request and before it answers.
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
            });
            var toDevice = Pump(upstream, device, () => answerIsLost);
            await Task.WhenAny(toHost, toDevice);
        }
    }

    /// <param name="lose">Asked before each piece is passed on: true closes the connection instead.</param>
    private async Task Pump(Socket from, Socket to, Func<bool> lose)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            for (int read; (read = await from.ReceiveAsync(buffer, closing.Token)) > 0;)
            {
                if (lose())
                    return;

                await to.SendAsync(buffer.AsMemory(0, read), closing.Token);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // One end has gone.
        }
    }
}
