using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Host.Rooms;

/// <summary>
/// One budget of queued bytes for all the room links from each network address, so that readers who stall hold no more
/// of the host's memory for having many links, and one for all of them, so that many addresses do not either.
/// </summary>
internal sealed class PeerQueues(long bytesPerPeer, long bytesInAll)
{
    private readonly Lock gate = new();
    private readonly QueueBudget whole = new(bytesInAll);
    private readonly Dictionary<string, (QueueBudget Budget, int Links)> peers = [];

    /// <summary>The address's budget, for one more link. Give it back when the link has ended.</summary>
    public QueueBudget Take(string peer)
    {
        lock (gate)
        {
            var (budget, links) = peers.TryGetValue(peer, out var known) ? known : (new QueueBudget(bytesPerPeer, whole), 0);
            peers[peer] = (budget, links + 1);
            return budget;
        }
    }

    public void Give(string peer)
    {
        lock (gate)
        {
            var (budget, links) = peers[peer];
            if (links == 1)
                peers.Remove(peer);
            else
                peers[peer] = (budget, links - 1);
        }
    }
}
