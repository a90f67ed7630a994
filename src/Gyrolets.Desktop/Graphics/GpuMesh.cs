/*
 * Holds a mesh's vertices and indices in graphics buffers and judges from its bounds how it would
 * appear. Refresh uploads the mesh when its version has changed, and works out the box and mean
 * triangle area that MayShow and HasTinyTriangles read. It must therefore run before those tests
 * and before Draw.
 */
using Gyrolets.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Gyrolets.Desktop.Graphics;

/// <summary>A mesh's buffers, and the box that it fits in.</summary>
internal sealed unsafe class GpuMesh(GL gl, Mesh mesh) : IDisposable
{
    private const float TinyPixels = 12;

    private readonly uint layout = gl.GenVertexArray();
    private readonly uint vertices = gl.GenBuffer();
    private readonly uint indices = gl.GenBuffer();
    private int version = -1;
    private uint count;
    private float meanTriangleArea;
    private Vector3 min;
    private Vector3 max;

    public uint Triangles => count / 3;

    public void Refresh()
    {
        if (version == mesh.Version)
        {
            return;
        }

        // Chosen before version is overwritten, since only the first upload still finds it at -1.
        var usage = version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        var data = mesh.Data;
        version = mesh.Version;
        count = (uint)data.Indices.Length;
        (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly var vertex in data.Vertices.Span)
        {
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        }

        meanTriangleArea = MeanTriangleArea(data.Vertices.Span, data.Indices.Span);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, data.Vertices.Span, usage);
        // The vertex array remembers this binding, so layout must be bound first; Draw then binds
        // nothing else.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, data.Indices.Span, usage);
        gl.VertexLayout(sizeof(Vertex), 3, 3, 2, 4);
    }

    /// <summary>False when the whole box lies beyond one side of the view.</summary>
    public bool MayShow(in Matrix4x4 toClip)
    {
        // Each component keeps the greatest w + x, w - x, w + y or w - y of the eight corners. One
        // that ends at zero or less puts the whole box beyond that side: corners at x = 3, w = 2
        // give -1 for the right. An empty mesh keeps the starting value, so it is not shown.
        var inside = new Vector4(float.MinValue);
        for (int i = 0; i < 8 && count > 0; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(corner, toClip);
            inside = Vector4.Max(inside, new Vector4(clip.W) + new Vector4(clip.X, -clip.X, clip.Y, -clip.Y));
        }

        return Vector4.GreaterThanAll(inside, Vector4.Zero);
    }

    /// <summary>Whether its triangles cover only a few pixels each, even at its nearest, in a picture of so many rows.</summary>
    public bool HasTinyTriangles(in Matrix4x4 toClip, int rows)
    {
        // The fourth column yields w, so its length times half the box's diagonal is the most that
        // w can fall below the centre's.
        float radius = Vector3.Distance(min, max) / 2 * new Vector3(toClip.M14, toClip.M24, toClip.M34).Length();
        float nearest = Vector4.Transform((min + max) / 2, toClip).W - radius;
        // With a column length of 2, 1000 rows and nearest at 10, a unit spans 100 pixels, and a
        // mean area of 0.001 covers 10: tiny. A box that reaches w = 0 is not called tiny.
        float pixelsPerUnit = new Vector3(toClip.M12, toClip.M22, toClip.M32).Length() * rows / 2 / nearest;
        return nearest > 0 && meanTriangleArea * pixelsPerUnit * pixelsPerUnit < TinyPixels;
    }

    public void Draw()
    {
        gl.BindVertexArray(layout);
        gl.DrawElements(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    private static float MeanTriangleArea(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> order)
    {
        float sum = 0;
        for (int i = 0; i < order.Length; i += 3)
        {
            var first = corners[order[i]].Position;
            sum += Vector3.Cross(corners[order[i + 1]].Position - first, corners[order[i + 2]].Position - first).Length() / 2;
        }

        return sum / Math.Max(order.Length / 3, 1);
    }
}
