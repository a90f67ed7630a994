using Gyrolets.Engine;
using Gyrolets.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Gyrolets.Desktop.Graphics;

/// <summary>Where worlds are drawn: a window, or a hidden picture of a fixed size. Use it from the thread that made it.</summary>
public sealed class Screen : IDisposable
{
    private const string Title = "Gyrolets";

    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render", "Software"];

    private readonly GL gl;
    private readonly FrameRenderer renderer;
    private readonly Surface? hiddenTarget;

    private Screen(int width, int height, bool hidden, bool asHardware = false, WindowPlace? last = null)
    {
        Window = new GlWindow(Title, width, height, hidden, last);
        gl = GL.GetApi(GlWindow.Function);
        Driver = gl.GetStringS(StringName.Renderer);
        renderer = new FrameRenderer(gl, !asHardware && SoftwareDrivers.Any(Driver.Contains));
        hiddenTarget = hidden ? new Surface(gl, InternalFormat.Rgba8) : null;
        hiddenTarget?.Bind(width, height);
    }

    public GlWindow Window { get; }

    /// <summary>The name of the graphics driver, for the log.</summary>
    public string Driver { get; }

    public Quality Quality { get; set; } = Quality.High;

    /// <summary>In pixels.</summary>
    public (int Width, int Height) Size => hiddenTarget is { } target ? (target.Width, target.Height) : Window.PixelSize;

    private uint Target => hiddenTarget?.Framebuffer ?? 0;

    /// <summary>A window of this size, or smaller where the display is, or where it was at the end of the last run.</summary>
    /// <exception cref="GraphicsUnavailableException">There is no display or no OpenGL 3.3.</exception>
    public static Screen Open(int width = 1280, int height = 720, WindowPlace? last = null) =>
        new(width, height, hidden: false, last: last);

    /// <summary>A screen that needs no display.</summary>
    /// <param name="asHardware">Draws the way a graphics card is drawn to, even on a software driver.</param>
    public static Screen Hidden(int width = 1280, int height = 720, bool asHardware = false) => new(width, height, true, asHardware);

    public void Draw(World world)
    {
        world.Stage.BuildPreloads(world);
        var (width, height) = Size;
        renderer.Draw(world, Quality, Target, width, height);
    }

    /// <summary>Shows what was drawn; on a hidden screen, waits until it is complete.</summary>
    public void Present()
    {
        if (hiddenTarget is null)
        {
            Window.Swap();
        }
        else
        {
            gl.Finish();
        }

        renderer.Rehearsal.Step();
    }

    /// <summary>What was last drawn. For a window, call it before <see cref="Present"/>.</summary>
    public SKBitmap Capture()
    {
        var (width, height) = Size;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Target);
        using var upsideDown = gl.ReadBitmap(width, height, SKAlphaType.Opaque);
        var upright = new SKBitmap(upsideDown.Info);
        using var canvas = new SKCanvas(upright);
        canvas.Scale(1, -1, 0, height / 2f);
        canvas.DrawBitmap(upsideDown, 0, 0, SKSamplingOptions.Default);
        return upright;
    }

    public void SavePng(string path)
    {
        using var bitmap = Capture();
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        renderer.Dispose();
        Window.Dispose();
    }
}
