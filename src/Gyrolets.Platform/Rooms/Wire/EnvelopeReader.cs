/*
 * Turns the bytes of a packet into envelopes, one per TryRead, in the field order that
 * Envelope.WriteTo uses. Parsing failures of the expected kinds become a plain false, so the
 * caller can end the session without catching anything. One values buffer and a set of known names
 * are reused between reads, which keeps ordinary traffic from allocating but allows one reader to
 * serve just one read at a time.
 */
using System.Text;
using MessagePack;

namespace Gyrolets.Platform.Rooms.Wire;

/// <summary>Takes untrusted packets apart. An envelope's values are good until the next one is read.</summary>
public sealed class EnvelopeReader
{
    private const int MostKnownNames = 256;

    /// <summary>
    /// Returned envelopes point into this array, so the next call or state read overwrites their
    /// values.
    /// </summary>
    private readonly RoomValue[] values = new RoomValue[RoomLimits.ValuesPerMessage];
    private readonly HashSet<string> knownNames = [""];

    /// <summary>Reads the first envelope and moves <paramref name="packet"/> past it. False when it is malformed.</summary>
    public bool TryRead(scoped ref ReadOnlyMemory<byte> packet, out Envelope envelope)
    {
        try
        {
            var reader = new MessagePackReader(packet);
            envelope = Read(ref reader);
            // Reached only after a complete read, so on failure the caller's packet has not moved.
            packet = packet[(int)reader.Consumed..];
            return true;
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException or OverflowException
            or InvalidDataException or ArgumentException)
        {
            envelope = default;
            return false;
        }
    }

    private Envelope Read(scoped ref MessagePackReader reader)
    {
        var kind = (EnvelopeKind)reader.ReadByte();
        if (kind == EnvelopeKind.Message)
            return new Envelope(
                MessagePackSerializer.Deserialize<IRoomMessage>(ref reader, Envelope.Options) ?? throw Malformed());

        var subject = reader.ReadInt64();
        var sender = reader.ReadInt32();
        // The time is on the wire for State and Pong alone. Reading it for another kind would take
        // the name's bytes for a number.
        var time = Envelope.HasTime(kind) ? reader.ReadDouble() : 0;
        var name = ReadName(ref reader);
        var count = reader.ReadArrayHeader();
        // The count has to be checked before the loop, because the buffer holds 16 values. This
        // also turns away kinds beyond Pong and times that are NaN or infinite.
        if (kind > EnvelopeKind.Pong || !double.IsFinite(time) || count > values.Length)
            throw Malformed();
        for (var i = 0; i < count; i++)
            values[i] = RoomValueFormatter.Read(ref reader);
        return new Envelope(kind, subject, sender, time, name, values.AsSpan(0, count));
    }

    /// <summary>The same few names come every frame, so their strings are kept.</summary>
    private string ReadName(ref MessagePackReader reader)
    {
        // The buffer's size is the length check: a name of 49 characters does not fit, TryGetChars
        // gives false and the envelope is malformed.
        Span<char> letters = stackalloc char[RoomLimits.NameLength];
        if (!reader.TryReadStringSpan(out var utf8) || !Encoding.UTF8.TryGetChars(utf8, letters, out var length))
            throw Malformed();
        // Looks the name up by its characters, so a string is made just for a name not yet in the
        // set.
        if (knownNames.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(letters[..length], out var name))
            return name;

        // Keeps a sender of ever new names from growing the set without end. Strings already
        // handed out stay valid, and common names are added again as they come.
        if (knownNames.Count == MostKnownNames)
            knownNames.Clear();
        name = new string(letters[..length]);
        knownNames.Add(name);
        return name;
    }

    private static InvalidDataException Malformed() => new();
}
