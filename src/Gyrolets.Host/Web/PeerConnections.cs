using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Gyrolets.Host;

/// <summary>Drops a connection, before its handshake, when its peer has too many open already.</summary>
internal sealed class PeerConnections(int most)
{
    /// <summary>
    /// A hundredth of all that the host holds, so that it takes a hundred addresses to hold them. A game uses three, and the
    /// rooms let one address have 64.
    /// </summary>
    public const int MostPerPeer = 100;

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> open = [];

    public async Task Admit(ConnectionContext connection, Func<Task> serve)
    {
        var peer = WebEndpoints.PeerOf((connection.RemoteEndPoint as IPEndPoint)?.Address);
        try
        {
            if (Count(peer, 1) <= most)
                await serve();
        }
        finally
        {
            Count(peer, -1);
        }
    }

    private int Count(string peer, int change)
    {
        lock (gate)
        {
            var count = open[peer] = open.GetValueOrDefault(peer) + change;
            if (count == 0)
                open.Remove(peer);
            return count;
        }
    }
}
