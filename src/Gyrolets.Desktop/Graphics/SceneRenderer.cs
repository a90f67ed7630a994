using System.Runtime.InteropServices;
using Gyrolets.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Gyrolets.Engine.Rendering.Texture;

namespace Gyrolets.Desktop.Graphics;

[Flags]
internal enum MeshShader
{
    Unlit = 0,
    Matte = 1,
    Glossy = 2,
    Map = 4,
    EmissionMap = 8,
    Blended = 16,
    Fresnel = 32,

    /// <summary>Glossy, but lit per vertex.</summary>
    Tiny = 64,
}

/// <summary>Draws what a camera sees into the bound surface: solid meshes, shadows, blended meshes, then sprites.</summary>
internal sealed class SceneRenderer(GL gl, bool inSoftware) : IDisposable
{
    /// <summary>Long enough to carry an effect's mesh from one use to the next.</summary>
    private const int IdleSeconds = 120;

    /// <summary>
    /// A software driver works out vertices on this thread, and its others wait for a flush. Handing them the first triangles
    /// early pays, except in the multisampled and supersampled pictures, which are too large to go over twice.
    /// </summary>
    private const int TrianglesToHandOver = 6000;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(gl, mesh), IdleSeconds);
    private readonly GpuCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(gl, texture, inSoftware), IdleSeconds);
    private readonly ShaderFamily<MeshShader> shaders = new(gl, "scene", "mesh");
    private readonly SpriteRenderer sprites = new(gl);
    private readonly SpriteBatch batch = new();
    private readonly List<Part> solid = [];
    private readonly List<Part> blended = [];
    private FrameUniforms frame;
    private bool handsOverEarly;
    private uint waitingTriangles;

    public void Clear(Camera camera, bool transparent)
    {
        var sky = Vector4.One - Vector4.Exp(-camera.Atmosphere.Sky.ToLinear(camera.Atmosphere.Exposure * FrameUniforms.ToneSlope));
        gl.ClearTo(transparent ? Vector4.Zero : sky with { W = 1 });
    }

    /// <summary>
    /// The longest side of a texture's copy. It follows the level that the player chose, not the quality of a single picture,
    /// since a copy of another size is painted and uploaded anew.
    /// </summary>
    public int LargestTexture { get; set; } = int.MaxValue;

    /// <summary>Draws the given layers, lit by the lights on all of the camera's.</summary>
    public void Draw(Camera camera, int layerMask, Quality quality, Surface target)
    {
        (handsOverEarly, waitingTriangles) = (inSoftware && target.Samples == 0 && quality < Quality.High, 0);
        Gather(camera, layerMask, quality, target.Height);
        DrawGathered();
    }

    /// <summary>Draws a renderer's first part with the given shader, and a sprite, just as a scene would.</summary>
    public void Rehearse(MeshRenderer renderer, MeshShader variant)
    {
        var (mesh, material) = renderer.Parts[0];
        var part = new Part(renderer, meshes[mesh], material, Matrix4x4.Identity, variant, 0, 0);
        part.Mesh.Refresh();
        (variant.HasFlag(MeshShader.Blended) ? blended : solid).Add(part);
        frame.ViewProjection = Matrix4x4.Identity;
        batch.Begin(Matrix4x4.Identity, Quality.High);
        batch.Billboard(SpriteKind.Dot, Vector3.Zero, 1, Vector4.One);
        gl.ClearTo(Vector4.Zero);
        DrawGathered();
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        textures.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
    }

    private void Gather(Camera camera, int layerMask, Quality quality, int rows)
    {
        frame = new FrameUniforms(camera);
        batch.Begin(camera.Node.DrawMatrix, quality);
        foreach (var drawable in camera.World.Stage.Drawables)
        {
            switch (drawable)
            {
                case MeshRenderer { Alpha: > 0 } renderer when renderer.IsSeen(layerMask, quality):
                    Gather(renderer, quality, rows);
                    break;
                case SpriteSource source when source.IsSeen(layerMask, quality):
                    Gather(source);
                    break;
                case PointLight light when light.IsSeen(camera.LayerMask, quality):
                    frame.Offer(light);
                    break;
            }
        }
    }

    private void Gather(SpriteSource source)
    {
        try
        {
            source.Draw(batch);
        }
        catch (Exception error)
        {
            source.World.Report(error, $"{source.GetType().Name}.Draw");
        }
    }

    private void Gather(MeshRenderer renderer, Quality quality, int rows)
    {
        var model = renderer.Node.DrawMatrix;
        var toClip = model * frame.ViewProjection;
        foreach (var part in renderer.Parts)
        {
            if (quality < part.MinQuality || quality > part.MaxQuality)
            {
                continue;
            }

            var mesh = meshes[part.Mesh];
            mesh.Refresh();
            if (!mesh.MayShow(toClip))
            {
                continue;
            }

            // A model's blended parts keep their own order. Solid ones go as they were enabled, so that coplanar ones hold still.
            bool blends = part.Material.Blend != Blend.Opaque || renderer.Alpha < 1;
            var list = blends ? blended : solid;
            var variant = VariantFor(part.Material, blends);

            // Software shades sixteen pixels for a triangle that covers one.
            variant = variant == MeshShader.Glossy && inSoftware && mesh.HasTinyTriangles(toClip, rows) ? MeshShader.Tiny : variant;
            list.Add(new Part(renderer, mesh, part.Material, model, variant, blends ? -toClip.M44 : 0, list.Count));
        }
    }

    private void DrawGathered()
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        Draw(solid);

        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrc1Color);
        sprites.Draw(batch, frame, SpriteBlend.Shadow, SpriteBlend.Shadow);
        Draw(blended);
        sprites.Draw(batch, frame, SpriteBlend.Alpha, SpriteBlend.Overlay);

        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
    }

    private void Draw(List<Part> parts)
    {
        var sorted = CollectionsMarshal.AsSpan(parts);
        sorted.Sort(static (a, b) => (a.Renderer.Order, a.Nearness, a.Index).CompareTo((b.Renderer.Order, b.Nearness, b.Index)));
        Shader? current = null;
        foreach (ref readonly var part in sorted)
        {
            var material = part.Material;
            var shader = shaders[part.Variant];
            if (shader != current)
            {
                current = shader;
                shader.Use();
                shader.SetFrame(frame);
            }

            shader.SetPart(new PartUniforms(part.Model, part.Renderer, material));
            gl.UseTextures(Handle(material.Map), Handle(material.EmissionMap));
            gl.Switch(EnableCap.CullFace, material.CullsBack && part.Model.GetDeterminant() > 0);
            part.Mesh.Draw();
            waitingTriangles += part.Mesh.Triangles;
            if (handsOverEarly && waitingTriangles >= TrianglesToHandOver)
            {
                waitingTriangles = 0;
                gl.Flush();
            }
        }

        gl.Disable(EnableCap.CullFace);
        parts.Clear();
    }

    private uint Handle(Texture? texture) => texture is null ? 0 : textures[texture].Refresh(LargestTexture);

    private static MeshShader VariantFor(Material material, bool blends) =>
        material.Shading switch { Shading.Glossy => MeshShader.Glossy, Shading.Matte => MeshShader.Matte, _ => MeshShader.Unlit }
        | (material.Map is null ? 0 : MeshShader.Map)
        | (material.EmissionMap is null ? 0 : MeshShader.EmissionMap)
        | (blends ? MeshShader.Blended : 0)
        | (blends && material.Fresnel > 0 ? MeshShader.Fresnel : 0);

    private readonly record struct Part(
        MeshRenderer Renderer, GpuMesh Mesh, Material Material, Matrix4x4 Model, MeshShader Variant, float Nearness, int Index);
}
