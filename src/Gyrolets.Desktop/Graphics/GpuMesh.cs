using Gyrolets.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Gyrolets.Desktop.Graphics;

/// <summary>A mesh's buffers, and the box that it fits in.</summary>
internal sealed unsafe class GpuMesh(GL gl, Mesh mesh) : IDisposable
{
    private readonly uint layout = gl.GenVertexArray();
    private readonly uint vertices = gl.GenBuffer();
    private readonly uint indices = gl.GenBuffer();
    private int version = -1;
    private uint count;
    private Vector3 min;
    private Vector3 max;

    public void Refresh()
    {
        if (version == mesh.Version)
        {
            return;
        }

        var usage = version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        var data = mesh.Data;
        version = mesh.Version;
        count = (uint)data.Indices.Length;
        (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly var vertex in data.Vertices.Span)
        {
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        }

        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, data.Vertices.Span, usage);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, data.Indices.Span, usage);
        gl.VertexLayout(sizeof(Vertex), 3, 3, 2, 4);
    }

    /// <summary>False when the whole box lies beyond one side of the view.</summary>
    public bool MayShow(in Matrix4x4 toClip)
    {
        var inside = new Vector4(float.MinValue);
        for (int i = 0; i < 8 && count > 0; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(corner, toClip);
            inside = Vector4.Max(inside, new Vector4(clip.W) + new Vector4(clip.X, -clip.X, clip.Y, -clip.Y));
        }

        return Vector4.GreaterThanAll(inside, Vector4.Zero);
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
}
