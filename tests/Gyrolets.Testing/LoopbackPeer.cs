using System.Net;
using System.Net.Sockets;

namespace Gyrolets.Testing;

/// <summary>
/// Calls from a loopback address of its own (all of 127.0.0.0/8 is loopback), so that each number is another peer to the
/// host: 127.1.0.1 for 0, 127.1.0.2 for 1, and so on.
/// </summary>
public static class LoopbackPeer
{
    public static IPAddress Address(int number) => new([127, 1, (byte)(number / 250), (byte)((number % 250) + 1)]);

    /// <summary>A handler whose connections all leave from the given address.</summary>
    public static SocketsHttpHandler Handler(IPAddress from) =>
        new()
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
}
