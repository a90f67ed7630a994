/*
 * Drives the rooms client from one call per frame. Pump runs the callbacks put off earlier,
 * unpacks the packets that have arrived, delivers the held states, tends the connection and
 * flushes the outbox. Each envelope is offered to HandleConnection first and goes to HandleRoom if
 * that declines it. Callbacks run through Guard or the catch in Unpack, so an exception is logged
 * and the rest of the traffic goes on.
 */
using Gyrolets.Platform.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform.Rooms;

/// <summary>The rooms client. All traffic and every callback happen inside <see cref="Pump"/>, once a frame.</summary>
public sealed partial class RoomClient(IRoomDialer dialer, TimeProvider clock, ILogger log) : IRooms, IDisposable
{
    private readonly Queue<Action> nextFrame = new();
    private readonly EnvelopeReader reader = new();
    private IRoomListener[] listeners = [];

    public void AddListener(IRoomListener listener)
    {
        // The array is replaced and not changed in place, so a Tell under way keeps looping over
        // the one it began with.
        if (!listeners.Contains(listener))
            listeners = [.. listeners, listener];
    }

    public void RemoveListener(IRoomListener listener) => listeners = Array.FindAll(listeners, other => other != listener);

    /// <summary>Delivers what has arrived, then sends all that the past frame had to say as one packet.</summary>
    public void Pump()
    {
        // The count is fixed beforehand, so an action queued by one of these waits for the next
        // Pump. A listener that retries a join while offline would otherwise keep this loop going
        // forever.
        for (var count = nextFrame.Count; count > 0; count--)
            nextFrame.Dequeue()();
        while (link is { } current && current.TryReceive(out var packet))
        {
            using (packet)
                Unpack(current, packet.Bytes);
        }
        // Comes after all packets, so that just the newest state of an object is seen. Flushing
        // last lets whatever the callbacks posted leave in this same Pump.
        DeliverStates();
        TendConnection();
        Flush();
    }

    public void Flush() => outbox.Flush();

    public void Dispose() => Disconnect();

    internal void Post(IRoomMessage message) => Post(new Envelope(message));

    internal void Post(in Envelope envelope) => outbox.Add(envelope);

    private void Unpack(IRoomLink from, ReadOnlyMemory<byte> packet)
    {
        // A callback may end the link, and with it the rest of the packet.
        while (!packet.IsEmpty && link == from)
        {
            if (!reader.TryRead(ref packet, out var envelope))
            {
                EndSession(DisconnectReason.Lost, "the host sent something unreadable");
                return;
            }
            // Counted before it is handled, so an envelope whose handler throws still counts as
            // received.
            if (envelope.IsReliable)
                received++;
            try
            {
                if (!HandleConnection(envelope))
                    HandleRoom(envelope);
            }
            catch (Exception e)
            {
                Failed(e);
            }
        }
    }

    private void Tell(Action<IRoomListener> news)
    {
        foreach (var listener in listeners)
        {
            // Reads the current array again: a listener removed by an earlier one in this round is
            // skipped, and one just added waits for the next news.
            if (listeners.Contains(listener))
                Guard(news, listener);
        }
    }

    private void TellNextFrame(Action<IRoomListener> news) => nextFrame.Enqueue(() => Tell(news));

    private void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    private void Failed(Exception e) => log.LogError(e, "A room callback failed");
}
