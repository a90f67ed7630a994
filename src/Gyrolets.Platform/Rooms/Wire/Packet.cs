using System.Buffers;

namespace Gyrolets.Platform.Rooms.Wire;

/// <summary>A copy of some bytes in a pooled array, for a packet that waits in a queue. Dispose it once.</summary>
public readonly struct Packet : IDisposable
{
    private readonly byte[] array;

    public Packet(ReadOnlySpan<byte> bytes)
    {
        array = ArrayPool<byte>.Shared.Rent(bytes.Length);
        Length = bytes.Length;
        bytes.CopyTo(array);
    }

    public int Length { get; }

    public ReadOnlyMemory<byte> Bytes => array.AsMemory(0, Length);

    public void Dispose() => ArrayPool<byte>.Shared.Return(array);
}
