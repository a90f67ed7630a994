using Gyrolets.Engine.Rendering;
using Gyrolets.Engine.Scenes;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Gyrolets.Desktop.Graphics;

/// <summary>
/// Draws the 3D views inside the UI, supersampled but for live ones at the lowest level. A still one is drawn when the UI asks for
/// it. A live one shows what was drawn a frame before, which the driver has finished meanwhile: a software driver would otherwise
/// stop for each view until its pixels were all worked out, some two milliseconds.
/// </summary>
internal sealed class ViewRenderer(GL gl, SceneRenderer scene, Passes passes, Action afterDrawing) : IViewRenderer, IDisposable
{
    private const int IdleSeconds = 5;

    /// <summary>A picture that was drawn longer ago, as before a pause in drawing, is drawn again.</summary>
    private const int MostTicksBehind = 2;

    /// <summary>
    /// At the lowest level, a live view gets a new picture every other frame, and the views take turns: each costs the main thread
    /// a millisecond or two, most of it working out the vertices. A picture is still drawn in the frame before it is shown.
    /// </summary>
    private const int LowFramesPerPicture = 2;

    /// <summary>For each quality, the most pixels that a live view may have and still be supersampled.</summary>
    private static readonly int[] SupersampledUpTo = [0, 200_000, 400_000];

    private readonly GpuCache<Camera, View> views = new(_ => new View(gl), IdleSeconds);
    private readonly List<Camera> shown = [];
    private long frame;
    private int turns;

    public Quality Quality { get; set; }

    /// <summary>Pixels to a UI unit.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>
    /// Draws the live views that the last frame showed. Reading a view back waits for all that the driver has in hand, so this
    /// comes before the scene, which can then be drawn while the UI is painted; and the views that show a new picture are read
    /// before any other is drawn ahead.
    /// </summary>
    public void DrawAhead(Stage stage)
    {
        DrawAhead(stage, reading: true);
        DrawAhead(stage, reading: false);
        shown.Clear();
    }

    public SKImage Render(Camera camera)
    {
        shown.Add(camera);
        return Refresh(camera);
    }

    public void EndFrame()
    {
        frame++;
        views.EndFrame();
    }

    public void Dispose() => views.Dispose();

    private void DrawAhead(Stage stage, bool reading)
    {
        foreach (var camera in shown)
        {
            if (camera.Exists() && camera is { IsRunning: true, Target.Live: true } && camera.World.Stage == stage
                && ShowsNew(camera, views[camera]) == reading)
            {
                Refresh(camera);
            }
        }
    }

    private (Vector2 Size, int Version, long Picture) Wanted(RenderTarget target, View view)
    {
        view.Turn ??= turns++;
        var size = Vector2.Max(Vector2.Round(target.Size * Scale), Vector2.One);
        return (size, target.Version, target.Live ? PictureAt(frame, view) : -1);
    }

    private bool ShowsNew(Camera camera, View view) => view.Image is null || view.Shows != Wanted(camera.Target!, view);

    private SKImage Refresh(Camera camera)
    {
        var target = camera.Target!;
        var view = views[camera];
        var wanted = Wanted(target, view);
        var (size, _, picture) = wanted;
        var (width, height) = ((int)size.X, (int)size.Y);
        long tick = camera.World.Time.Frame;
        if (view.Image is not null && view.Shows == wanted)
        {
            // A picture that the next frame is to show is drawn in this one, so that it is finished by then.
            if (target.Live && PictureAt(frame + 1, view) != picture && view.Pending?.Tick != tick)
            {
                gl.ResetState();
                DrawAheadOf(camera, target, view, size, tick);
                afterDrawing();
            }

            return view.Image;
        }

        gl.ResetState();
        bool drawnAhead = target.Live && view.Pending is { } pending && (pending.Size, pending.Version) == (size, target.Version)
            && tick - pending.Tick <= MostTicksBehind;
        if (!drawnAhead)
        {
            DrawScene(camera, target, view, width, height);
        }

        view.Image?.Dispose();
        view.Image = ReadBack(view, width, height);
        view.Shows = wanted;
        view.Pending = null;
        if (target.Live && PictureAt(frame + 1, view) != picture)
        {
            DrawAheadOf(camera, target, view, size, tick);
        }
        else if (!target.Live)
        {
            view.Scene.Dispose();
            view.Finished.Dispose();
        }

        afterDrawing();
        return view.Image;
    }

    private long PictureAt(long frame, View view) => (frame + view.Turn!.Value) / (Quality == Quality.Low ? LowFramesPerPicture : 1);

    /// <summary>The next frame shows this one: by then the driver has finished it, and reading it back does not wait.</summary>
    private void DrawAheadOf(Camera camera, RenderTarget target, View view, Vector2 size, long tick)
    {
        DrawScene(camera, target, view, (int)size.X, (int)size.Y);
        view.Pending = (size, target.Version, tick);
    }

    private void DrawScene(Camera camera, RenderTarget target, View view, int width, int height)
    {
        var quality = target.Live ? Quality : Quality.High;
        int scale = !target.Live || width * height <= SupersampledUpTo[(int)quality] ? 2 : 1;
        view.Scene.Bind(width * scale, height * scale);
        scene.Clear(camera, target.Transparent);
        scene.Draw(camera, camera.LayerMask, quality, view.Scene);
        gl.Flush();
    }

    private SKImage ReadBack(View view, int width, int height)
    {
        view.Finished.Bind(width, height);
        passes.Apply(Finish.View, view.Scene);
        using var bitmap = gl.ReadBitmap(width, height, SKAlphaType.Premul);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private sealed class View(GL gl) : IDisposable
    {
        public Surface Scene { get; } = new(gl, FrameRenderer.SceneFormat, hasDepth: true);
        public Surface Finished { get; } = new(gl, GlExtensions.SkiaFormat, layout: GlExtensions.SkiaOrder);
        public SKImage? Image { get; set; }
        public (Vector2 Size, int Version, long Picture) Shows { get; set; }

        /// <summary>Which frames a live view is drawn in, where it is not drawn in every one.</summary>
        public int? Turn { get; set; }

        /// <summary>What the scene surface holds, drawn but not yet read back, for a live view; and the tick it shows.</summary>
        public (Vector2 Size, int Version, long Tick)? Pending { get; set; }

        public void Dispose()
        {
            Scene.Dispose();
            Finished.Dispose();
            Image?.Dispose();
        }
    }
}
