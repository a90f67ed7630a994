/*
 * Turns a RoomValue into MessagePack and back without a tag for its kind. Writing picks the
 * encoding by kind, and reading picks the kind by the next token's type, so the two switches must
 * mirror each other. Vectors and rotations are both arrays of floats, told apart by length alone.
 */
using System.Numerics;
using MessagePack;
using MessagePack.Formatters;

namespace Gyrolets.Platform.Rooms.Wire;

/// <summary>Scalars travel as themselves, a vector as three floats and a rotation as four.</summary>
public sealed class RoomValueFormatter : IMessagePackFormatter<RoomValue>
{
    public void Serialize(ref MessagePackWriter writer, RoomValue value, MessagePackSerializerOptions options) =>
        Write(ref writer, value);

    public RoomValue Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => Read(ref reader);

    internal static void Write(ref MessagePackWriter writer, in RoomValue value)
    {
        switch (value.Kind)
        {
            case RoomValueKind.Bool:
                writer.Write(value.As<bool>());
                break;
            case RoomValueKind.Int:
                writer.Write(value.As<int>());
                break;
            // A float keeps its float token even when whole, so 2f comes back as a float and not
            // as an int.
            case RoomValueKind.Float:
                writer.Write(value.As<float>());
                break;
            case RoomValueKind.Text:
                writer.Write(value.As<string>());
                break;
            case RoomValueKind.Vector:
                Write(ref writer, value.As<Vector3>().AsVector4(), 3);
                break;
            default:
                Write(ref writer, value.As<Quaternion>().AsVector4(), 4);
                break;
        }
    }

    /// <summary>
    /// An integer beyond the range of int throws, and so does a token that is neither a listed
    /// scalar nor an array. The array header has to be read before the floats, which follow in X,
    /// Y, Z, W order.
    /// </summary>
    internal static RoomValue Read(ref MessagePackReader reader) => reader.NextMessagePackType switch
    {
        MessagePackType.Boolean => reader.ReadBoolean(),
        MessagePackType.Integer => reader.ReadInt32(),
        MessagePackType.Float => reader.ReadSingle(),
        MessagePackType.String => reader.ReadString()!,
        _ => reader.ReadArrayHeader() switch
        {
            3 => (RoomValue)new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            4 => new Quaternion(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            _ => throw new MessagePackSerializationException("Neither a vector nor a rotation."),
        },
    };

    private static void Write(ref MessagePackWriter writer, Vector4 parts, int count)
    {
        writer.WriteArrayHeader(count);
        // With a count of 3, W is left off.
        for (var i = 0; i < count; i++)
            writer.Write(parts[i]);
    }
}
