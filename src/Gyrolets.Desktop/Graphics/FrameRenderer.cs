using Gyrolets.Engine;
using Gyrolets.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Gyrolets.Desktop.Graphics;

/// <summary>Draws one frame of a world: its main camera's scene, its UI, and the pass that puts them together.</summary>
internal sealed class FrameRenderer : IDisposable
{
    public static readonly InternalFormat SceneFormat = Enum.Parse<InternalFormat>(Environment.GetEnvironmentVariable("FMT") ?? "Rgba16f");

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

    public FrameRenderer(GL gl, bool inSoftware)
    {
        this.gl = gl;
        this.inSoftware = inSoftware;
        scene = new SceneRenderer(gl, inSoftware);
        passes = new Passes(gl);
        bloom = new Bloom(gl, passes);
        backdrop = new Backdrop(gl, scene, passes, bloom);
        ui = inSoftware && Environment.GetEnvironmentVariable("GPUUI") is null ? new CpuUiLayer(gl) : new GpuUiLayer(gl);
        views = new ViewRenderer(gl, scene, passes, ui.Resume);
        multisampled = new Surface(gl, SceneFormat, hasDepth: true);
        picture = new Surface(gl, SceneFormat, hasDepth: true);
    }

    public void Draw(World world, Quality quality, uint framebuffer, int width, int height, Action<World, SKCanvas, int, int>? paintUi)
    {
        var stage = world.Stage;
        float scale = Math.Min(width / Stage.ReferenceSize.X, height / Stage.ReferenceSize.Y);
        stage.ViewSize = new Vector2(width, height) / scale;
        gl.ResetState();

        var camera = stage.MainCamera;
        var atmosphere = camera?.Atmosphere;
        bool blooms = quality > Quality.Low && atmosphere?.Bloom > 0;
        int samples = SamplesFor(quality);
T("pre");
        DrawScene(camera, quality, width, height, samples, blooms);
T("resolve");
        var glow = blooms ? bloom.Of(picture, atmosphere!) : null;
        gl.Flush();
T("bloom");

        (views.Quality, views.Scale, stage.Views) = (quality, scale, views);
        paintUi?.Invoke(world, ui.Begin(width, height), width, height);
        uint overlay = ui.End();
        stage.Views = null;
T("ui");

        var finish = blooms ? Finish.Bloom : Finish.Plain;
        finish |= camera?.RendererIndex == Camera.CrackedLook ? Finish.Cracked : camera is not null && samples == 0 ? Finish.Smooth : 0;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        passes.Apply(finish, picture, glow, atmosphere?.Vignette ?? 0, overlay, height);
T("finish");
        scene.EndFrame();
        views.EndFrame();
    }

Dictionary<string,List<(double,double)>> tt=[]; long t0; TimeSpan c0; static readonly bool Prof=Environment.GetEnvironmentVariable("PROF")!=null;//T
void T(string n){if(!Prof)return;gl.Finish();var c=Environment.CpuUsage.TotalTime;tt.TryAdd(n,[]);var l=tt[n];l.Add((System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds,(c-c0).TotalMilliseconds));if(l.Count==42){Console.Write($"  {n} {l.Select(x=>x.Item1).Order().ElementAt(8):F1}/{l.Select(x=>x.Item2).Order().ElementAt(21):F1}{(n=="finish"?"\n":"")}");l.Clear();}t0=System.Diagnostics.Stopwatch.GetTimestamp();c0=Environment.CpuUsage.TotalTime;}//T
    public void Dispose()
    {
        views.Dispose();
        ui.Dispose();
        scene.Dispose();
    }

    // In software, multisampling more than doubles the cost of a frame; the lower levels smooth their edges afterwards.
    private int SamplesFor(Quality quality) => quality == Quality.High || !inSoftware ? 4 : 0;

    private void DrawScene(Camera? camera, Quality quality, int width, int height, int samples, bool blooms)
    {
        if (camera is null)
        {
            picture.Bind(width, height);
            gl.ClearColor(0.0008f, 0.002f, 0.015f, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            return;
        }

        var behind = backdrop.For(camera, width, height, bakesBloom: !blooms);
        var target = samples > 0 ? multisampled : picture;
        target.Bind(width, height, samples);
        scene.Clear(camera, transparent: false);
T("clear");
        if (behind is not null)
        {
            passes.Apply(Filter.Copy, behind);
        }

        scene.Draw(camera, behind is null ? camera.LayerMask : camera.LayerMask & ~Layers.Mask(Layers.Backdrop), quality, target);
T("scene");
        if (samples > 0)
        {
            multisampled.ResolveInto(picture);
        }
    }
}
