using System.Buffers;

namespace Gyrolets.Platform.Rooms.Wire;

/// <summary>
/// One side's outgoing half of a session. It gathers envelopes into packets, and keeps the reliable ones until they are
/// acknowledged, so that a new link can go on exactly where a broken one stopped.
/// </summary>
public sealed class Outbox
{
    private readonly ArrayBufferWriter<byte> scratch = new();
    private readonly ArrayBufferWriter<byte> packet = new();
    private readonly Queue<int> keptLengths = new();
    private byte[] kept = [];
    private long acknowledged;
    private Action<ReadOnlySpan<byte>>? send;

    /// <summary>The bytes that the other side has yet to acknowledge.</summary>
    public int Backlog { get; private set; }

    /// <summary>Sends one envelope by itself, outside any session.</summary>
    public static ReadOnlySpan<byte> Alone(IRoomMessage message)
    {
        var bytes = new ArrayBufferWriter<byte>();
        new Envelope(message).WriteTo(bytes);
        return bytes.WrittenSpan;
    }

    public void Add(in Envelope envelope)
    {
        scratch.ResetWrittenCount();
        envelope.WriteTo(scratch);
        Add(scratch.WrittenSpan, envelope.IsReliable);
    }

    /// <summary>Adds an envelope that is written already.</summary>
    public void Add(ReadOnlySpan<byte> envelope, bool reliable)
    {
        if (reliable)
        {
            if (Backlog + envelope.Length > kept.Length)
                Array.Resize(ref kept, 2 * (Backlog + envelope.Length));
            envelope.CopyTo(kept.AsSpan(Backlog));
            Backlog += envelope.Length;
            keptLengths.Enqueue(envelope.Length);
        }
        Gather(envelope);
    }

    public void Flush()
    {
        if (packet.WrittenCount > 0)
            send?.Invoke(packet.WrittenSpan);
        packet.ResetWrittenCount();
    }

    /// <summary>Forgets what has arrived. False for a count that cannot be true.</summary>
    public bool Acknowledge(long received)
    {
        if (received < acknowledged || received > acknowledged + keptLengths.Count)
            return false;
        var bytes = 0;
        for (; acknowledged < received; acknowledged++)
            bytes += keptLengths.Dequeue();
        kept.AsSpan(bytes..Backlog).CopyTo(kept);
        Backlog -= bytes;
        return true;
    }

    /// <summary>Goes on over a new link, beginning with all that is unacknowledged.</summary>
    public void Attach(Action<ReadOnlySpan<byte>> link)
    {
        Detach();
        send = link;
        var start = 0;
        foreach (var length in keptLengths)
        {
            Gather(kept.AsSpan(start, length));
            start += length;
        }
    }

    public void Detach()
    {
        send = null;
        packet.ResetWrittenCount();
    }

    private void Gather(ReadOnlySpan<byte> envelope)
    {
        if (send is null)
            return;
        if (packet.WrittenCount + envelope.Length > RoomLimits.PacketBytes)
            Flush();
        packet.Write(envelope);
    }
}
