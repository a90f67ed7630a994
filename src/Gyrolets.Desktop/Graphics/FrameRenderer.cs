using Gyrolets.Engine;
using Gyrolets.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Gyrolets.Desktop.Graphics;

/// <summary>Draws one frame of a world: its main camera's scene, its UI, and the pass that puts them together.</summary>
internal sealed class FrameRenderer : IDisposable
{
    public const InternalFormat SceneFormat = InternalFormat.Rgba16f;

    private const int Multisamples = 4;

    /// <summary>
    /// In software at the lowest level, the scene is drawn at this share of the window's width and height, and the finish, which
    /// smooths it anyway, stretches it to the window; the interface keeps every pixel. The driver's cores spend most of a frame on
    /// the scene's pixels.
    /// </summary>
    private const float LowSceneScale = 0.75f;

    /// <summary>
    /// The longest side of a texture at the lowest level. Only the arena's floors are larger: the match's, painted at half its
    /// size, takes sixteen megabytes less in a software driver, and the screen seldom shows its finest markings.
    /// </summary>
    private const int LargestLowTexture = 1024;

    /// <summary>Ink, as the scene stores it.</summary>
    private static readonly Vector4 NoScene = new(0.0008f, 0.002f, 0.015f, 1);

    private readonly GL gl;
    private readonly bool inSoftware;
    private readonly SceneRenderer scene;
    private readonly Passes passes;
    private readonly Bloom bloom;
    private readonly Backdrop backdrop;
    private readonly UiLayer ui;
    private readonly ViewRenderer views;
    private readonly Surface multisampled;
    private readonly Surface picture;
    private readonly Surface rehearsing;
    private (uint Framebuffer, uint Overlay) last;

    public FrameRenderer(GL gl, bool inSoftware)
    {
        this.gl = gl;
        this.inSoftware = inSoftware;
        scene = new SceneRenderer(gl, inSoftware);
        passes = new Passes(gl);
        bloom = new Bloom(gl, passes);
        multisampled = new Surface(gl, SceneFormat, hasDepth: true);
        backdrop = new Backdrop(gl, scene, passes, bloom, beforeBaking: multisampled.Dispose);
        ui = inSoftware ? new CpuUiLayer(gl) : new GpuUiLayer(gl);
        views = new ViewRenderer(gl, scene, passes, ui.Resume);
        picture = new Surface(gl, SceneFormat, hasDepth: true);
        rehearsing = new Surface(gl, SceneFormat);
        Rehearsal = new Rehearsal(gl, scene, inSoftware ? [0, Multisamples] : [Multisamples], Rehearse);
    }

    public Rehearsal Rehearsal { get; }

    public void Draw(World world, Quality quality, uint framebuffer, int width, int height)
    {
        var stage = world.Stage;
        var size = new Vector2(width, height);
        float scale = Math.Min(width / Stage.ReferenceSize.X, height / Stage.ReferenceSize.Y);
        (world.Input.ScreenSize, stage.ViewSize) = (size, size / scale);
        (views.Quality, views.Scale) = (quality, scale);
        scene.LargestTexture = quality == Quality.Low ? LargestLowTexture : int.MaxValue;
        views.DrawAhead(stage);
        gl.ResetState();

        var camera = stage.MainCamera;
        var (finish, glow) = DrawScene(camera, hidden: world.Ui.Arrange(), quality, width, height);

        // Sets the driver to work on the scene while the UI is being painted.
        gl.Flush();
        stage.Views = views;
        var canvas = ui.Begin(width, height, world.Ui);
        uint overlay = ui.End(world.Ui.PaintArranged(canvas, ui.Kept));
        stage.Views = null;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        passes.Apply(finish, picture, glow, camera?.Atmosphere.Vignette ?? 0, overlay, height);
        last = (framebuffer, overlay);
        scene.EndFrame();
        views.EndFrame();
    }

    public void Dispose()
    {
        views.Dispose();
        ui.Dispose();
        scene.Dispose();
    }

    /// <summary>
    /// Draws the last pass with a finish into a corner of the target that the next frame covers, from pictures of the kinds that
    /// it is given in a frame.
    /// </summary>
    private void Rehearse(Finish finish)
    {
        const int Size = 4;
        if (last.Overlay == 0)
        {
            return;
        }

        rehearsing.Bind(Size, Size);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, last.Framebuffer);
        gl.Viewport(0, 0, Size, Size);
        passes.Apply(finish, rehearsing, finish.HasFlag(Finish.Bloom) ? rehearsing : null, 0, last.Overlay, Size);
    }

    private (Finish, Surface? Glow) DrawScene(Camera? camera, bool hidden, Quality quality, int width, int height)
    {
        bool wantsBloom = camera?.Atmosphere.Bloom > 0;
        bool blooms = wantsBloom && quality > Quality.Low;
        float share = inSoftware && quality == Quality.Low ? LowSceneScale : 1;
        var (sceneWidth, sceneHeight) = ((int)MathF.Round(width * share), (int)MathF.Round(height * share));

        // A backdrop is baked even behind a curtain, which is there to hide the wait.
        var behind = camera is null ? null : backdrop.For(camera, sceneWidth, sceneHeight, bakesBloom: wantsBloom && !blooms);
        if (camera is null || hidden)
        {
            picture.Bind(width, height);
            gl.ClearTo(NoScene);
            return (Finish.Plain, null);
        }

        // In software, multisampling doubles the cost of a scene, and costs some five milliseconds even where most of it is cached.
        // So the lowest level always smooths afterwards, and the middle one does unless the backdrop is cached.
        bool multisamples = !inSoftware || quality == Quality.High || (behind is not null && quality > Quality.Low);
        var target = multisamples ? multisampled : picture;
        target.Bind(sceneWidth, sceneHeight, multisamples ? Multisamples : 0);
        if (behind is null)
        {
            scene.Clear(camera, transparent: false);
            scene.Draw(camera, camera.LayerMask, quality, target);
        }
        else
        {
            gl.ClearTo(null);
            passes.Apply(Filter.Copy, behind);
            scene.Draw(camera, camera.LayerMask & ~Layers.Mask(Layers.Backdrop), quality, target);
        }

        if (multisamples)
        {
            multisampled.ResolveInto(picture);
        }
        else
        {
            multisampled.Dispose();
        }

        var finish = camera.RendererIndex == Camera.CrackedLook ? Finish.Cracked : multisamples ? Finish.Plain : Finish.Smooth;
        return blooms ? (finish | Finish.Bloom, bloom.Of(picture, camera.Atmosphere, full: quality == Quality.High)) : (finish, null);
    }
}
