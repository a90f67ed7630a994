/*
 * Draws batched sprite quads with one shader and one atlas of shapes. The constructor prepares
 * what stays the same, the index pattern and the atlas, while Draw uploads the vertices of each
 * blend in turn. Depth and blend states are left to the caller.
 */
using Gyrolets.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Gyrolets.Desktop.Graphics;

/// <summary>Streams a batch's quads to the screen, one draw for each blend.</summary>
internal sealed unsafe class SpriteRenderer
{
    /// <summary>
    /// Gives 16384 vertices, whose indices fit in a ushort; more than 16384 quads would overflow
    /// it.
    /// </summary>
    private const int QuadsPerDraw = 4096;

    private readonly GL gl;
    private readonly Shader shader;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint atlas;

    public SpriteRenderer(GL gl)
    {
        this.gl = gl;
        shader = new Shader(gl, ["scene", "sprite"], ["BLENDED"]);
        layout = gl.GenVertexArray();
        vertices = gl.GenBuffer();
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.VertexLayout(sizeof(SpriteVertex), 3, 2, 4);

        int[] corners = [0, 1, 2, 0, 2, 3];
        // Quad 1 takes indices 6 to 11, which become 4, 5, 6, 4, 6, 7: two triangles that share a
        // diagonal.
        ushort[] indices = [.. Enumerable.Range(0, QuadsPerDraw * 6).Select(i => (ushort)(i / 6 * 4 + corners[i % 6]))];
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);

        atlas = gl.NewTexture(GLEnum.Linear, GLEnum.Linear);
        fixed (byte* pixels = PaintAtlas())
        {
            gl.Upload(InternalFormat.R8, SpriteShapes.CellSize * SpriteShapes.Count, SpriteShapes.CellSize, PixelFormat.Red, pixels);
        }
    }

    public void Draw(SpriteBatch batch, in FrameUniforms frame, SpriteBlend first, SpriteBlend last)
    {
        shader.Use();
        shader.SetFrame(frame);
        gl.UseTextures(atlas);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // Both ends are included, so the order of SpriteBlend's values decides what is drawn and
        // when.
        for (var blend = first; blend <= last; blend++)
        {
            shader.SetPart(new Vector4(blend == SpriteBlend.Overlay ? 1 : 0));
            for (var left = batch[blend]; !left.IsEmpty;)
            {
                // Cuts fall on whole quads, and each piece starts at vertex 0 again, so the same
                // indices serve them all.
                int count = Math.Min(left.Length, QuadsPerDraw * 4);
                gl.BufferData(BufferTargetARB.ArrayBuffer, left[..count], BufferUsageARB.StreamDraw);
                gl.DrawElements(PrimitiveType.Triangles, (uint)(count / 4 * 6), DrawElementsType.UnsignedShort, null);
                left = left[count..];
            }
        }
    }

    private static byte[] PaintAtlas()
    {
        const int Cell = SpriteShapes.CellSize;
        const int Width = Cell * SpriteShapes.Count;
        byte[] pixels = new byte[Width * Cell];
        for (int i = 0; i < pixels.Length; i++)
        {
            var shape = (SpriteShape)(i % Width / Cell);
            // Maps a cell's first pixel to -1 and its last to 1, both across and down.
            float coverage = SpriteShapes.Coverage(shape, i % Cell * 2f / (Cell - 1) - 1, i / Width * 2f / (Cell - 1) - 1);
            // The root spends more of the 256 steps on faint coverage: 0.25 is stored as 128, not
            // 64.
            pixels[i] = (byte)(MathF.Sqrt(coverage) * 255 + 0.5f);
        }

        return pixels;
    }
}
