using Gyrolets.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Gyrolets.Engine.Rendering.Texture;

namespace Gyrolets.Desktop.Graphics;

/// <summary>
/// Drivers compile a shader when it first draws, which would stall the first use of an effect. So each of the game's opening
/// frames draws with one of them, out of sight.
/// </summary>
internal sealed class Rehearsal
{
    private const int Size = 4;

    private static readonly MeshShader[] Variants =
    [
        MeshShader.Unlit,
        MeshShader.Matte,
        MeshShader.Glossy,
        MeshShader.Tiny,
        MeshShader.Map,
        MeshShader.EmissionMap,
        MeshShader.Matte | MeshShader.Map,
        MeshShader.Blended,
        MeshShader.Blended | MeshShader.Map,
        MeshShader.Blended | MeshShader.Fresnel,
        MeshShader.Blended | MeshShader.Glossy,
        MeshShader.Blended | MeshShader.EmissionMap,
    ];

    private readonly IEnumerator<object?> steps;

    /// <param name="sampleCounts">Those that the scene may be drawn with; each has shaders of its own.</param>
    /// <param name="finishing">
    /// Puts the frame's last pass through with a finish, as a frame would: a driver compiles a shader afresh for each kind of
    /// target and picture that it meets.
    /// </param>
    public Rehearsal(GL gl, SceneRenderer scene, int[] sampleCounts, Action<Finish> finishing) =>
        steps = Steps(gl, scene, sampleCounts, finishing);

    public void Step() => steps.MoveNext();

    private static IEnumerator<object?> Steps(GL gl, SceneRenderer scene, int[] sampleCounts, Action<Finish> finishing)
    {
        var corner = new Vertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero, Vector4.One);
        var triangle = new Mesh(() => new MeshData(
            new[] { corner, corner with { Position = Vector3.UnitY }, corner with { Position = Vector3.UnitX } }, new[] { 0, 1, 2 }));
        var texture = new Texture(Size, Size, canvas => canvas.Clear(SKColors.White));
        var renderer = new MeshRenderer(triangle, new Material { Map = texture, EmissionMap = texture });
        using var target = new Surface(gl, FrameRenderer.SceneFormat, hasDepth: true);
        foreach (int samples in sampleCounts)
        {
            foreach (var variant in Variants)
            {
                target.Bind(Size, Size, samples);
                scene.Rehearse(renderer, variant);
                yield return null;
            }
        }

        foreach (var finish in new[] { Finish.Cracked, Finish.Cracked | Finish.Bloom })
        {
            finishing(finish);
            yield return null;
        }
    }
}
