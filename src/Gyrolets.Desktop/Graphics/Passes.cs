/*
 * Runs shader passes over a whole target, which the caller must have bound beforehand. Both Apply
 * overloads pick a shader variant and pack their numbers into one vector, with the source's texel
 * size first; Fill then sets the textures and draws. An absent surface is passed as texture 0.
 */
using Silk.NET.OpenGL;

namespace Gyrolets.Desktop.Graphics;

internal enum Filter
{
    Copy,
    Bright,
    Shrink,
    Spread,
    Glow,
    Bake,
}

/// <summary>
/// Flags combine, and each combination is compiled as a shader of its own.
/// </summary>
[Flags]
internal enum Finish
{
    Plain = 0,
    Smooth = 1,
    Bloom = 2,
    Cracked = 4,

    /// <summary>For a picture inside the UI: keeps its transparency, and has its top row first.</summary>
    View = 8,
}

/// <summary>The shaders that fill the bound target from other surfaces.</summary>
internal sealed class Passes(GL gl)
{
    private readonly ShaderFamily<Filter> filters = new(gl, "pass", "filter");
    private readonly ShaderFamily<Finish> finishes = new(gl, "pass", "finish");
    /// <summary>
    /// Holds no attributes, but the core profile draws nothing without a bound vertex array.
    /// </summary>
    private readonly uint noVertices = gl.GenVertexArray();

    public void Apply(Filter filter, Surface source, Surface? second = null, float weight = 0, float threshold = 0) =>
        Fill(filters[filter], new Vector4(source.Texel, weight, threshold), source.Texture, second?.Texture ?? 0, 0);

    public void Apply(Finish finish, Surface scene, Surface? glow = null, float vignette = 0, uint ui = 0, int rows = 0) =>
        Fill(finishes[finish], new Vector4(scene.Texel, vignette, rows), scene.Texture, glow?.Texture ?? 0, ui);

    private void Fill(Shader shader, Vector4 settings, uint first, uint second, uint third)
    {
        shader.Use();
        shader.SetPart(settings);
        gl.UseTextures(first, second, third);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
