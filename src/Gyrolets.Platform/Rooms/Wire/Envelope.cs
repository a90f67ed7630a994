using System.Buffers;
using MessagePack;

namespace Gyrolets.Platform.Rooms.Wire;

public enum EnvelopeKind : byte
{
    Message,
    Call,
    BufferedCall,
    State,

    /// <summary>Its subject acknowledges the reliable envelopes received so far, as a pong's does.</summary>
    Ping,
    Pong,
}

/// <summary>One item of a packet. It lives on the stack, so the traffic of a battle allocates nothing.</summary>
public readonly ref struct Envelope(
    EnvelopeKind kind, long subject, int sender = 0, double time = 0, string name = "", ReadOnlySpan<RoomValue> values = default)
{
    internal static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(8));

    public Envelope(IRoomMessage message) : this(EnvelopeKind.Message, 0) => Message = message;

    public EnvelopeKind Kind { get; } = kind;

    public IRoomMessage? Message { get; }

    /// <summary>The object that a call or a state is about.</summary>
    public long Subject { get; } = subject;

    /// <summary>Stamped by the host; what a client writes here counts for nothing.</summary>
    public int Sender { get; init; } = sender;

    public double Time { get; init; } = time;

    public string Name { get; } = name;

    public ReadOnlySpan<RoomValue> Values { get; } = values;

    /// <summary>
    /// Whether it belongs to the session, and so is counted and sent again after a rejoin, or just to one link.
    /// </summary>
    public bool IsReliable => Kind is EnvelopeKind.Call or EnvelopeKind.BufferedCall
        || Message is not (null or Hello or Welcome or Goodbye);

    public void WriteTo(IBufferWriter<byte> output)
    {
        if (Name.Length > RoomLimits.NameLength || Values.Length > RoomLimits.ValuesPerMessage)
            throw new ArgumentException($"'{Name}' has too long a name or too many values to send.");

        var writer = new MessagePackWriter(output);
        writer.Write((byte)Kind);
        if (Message is not null)
        {
            MessagePackSerializer.Serialize(ref writer, Message, Options);
        }
        else
        {
            writer.Write(Subject);
            writer.Write(Sender);
            if (HasTime(Kind))
                writer.Write(Time);
            writer.Write(Name);
            writer.WriteArrayHeader(Values.Length);
            foreach (ref readonly var value in Values)
                RoomValueFormatter.Write(ref writer, value);
        }
        writer.Flush();
    }

    internal static bool HasTime(EnvelopeKind kind) => kind is EnvelopeKind.State or EnvelopeKind.Pong;
}
