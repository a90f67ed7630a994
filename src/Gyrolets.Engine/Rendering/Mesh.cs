namespace Gyrolets.Engine.Rendering;

/// <summary>A corner of a triangle. Its colour is linear, may exceed 1, and multiplies the material's colour and emission.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Color);

/// <summary>An indexed triangle list. Front faces wind clockwise.</summary>
public readonly record struct MeshData(ReadOnlyMemory<Vertex> Vertices, ReadOnlyMemory<int> Indices);

/// <summary>A shape that is built when it is first drawn, so that it costs nothing in a run without a window.</summary>
public sealed class Mesh(Func<MeshData> build)
{
    private readonly Lock building = new();
    private MeshData? data;

    /// <summary>May be asked for on a worker, ahead of the first draw.</summary>
    public MeshData Data
    {
        get
        {
            lock (building)
            {
                return data ??= build();
            }
        }
    }

    /// <summary>Changes whenever the shape does.</summary>
    public int Version { get; private set; }

    /// <summary>Has the shape built anew before its next draw. The builder may refill and return the same arrays.</summary>
    public void Invalidate()
    {
        data = null;
        Version++;
    }
}
