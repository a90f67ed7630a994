using Silk.NET.OpenGL;
using SkiaSharp;

namespace Gyrolets.Desktop.Graphics;

/// <summary>The canvas that the UI is painted on, and the texture that it ends up in, top row first.</summary>
internal abstract class UiLayer : IDisposable
{
    private (int Width, int Height) size;
    private object? lastPainter;

    protected SKSurface? Skia { get; private set; }

    /// <summary>The canvas still holds what it was given in the last frame, by the same painter.</summary>
    public bool Kept { get; private set; }

    /// <summary>A canvas that holds what was painted last, if <see cref="Kept"/>; otherwise a cleared one.</summary>
    /// <param name="painter">What paints it, for which only a canvas that it painted itself is kept.</param>
    public virtual SKCanvas Begin(int width, int height, object painter)
    {
        bool resized = Skia is null || size != (width, height);
        if (resized)
        {
            Skia?.Dispose();
            size = (width, height);
            Skia = Create(width, height);
        }

        Kept = KeepsPixels && !resized && lastPainter == painter;
        lastPainter = painter;
        if (!Kept)
        {
            Skia!.Canvas.Clear();
        }

        return Skia!.Canvas;
    }

    /// <summary>Called when something else has used OpenGL while the canvas is open.</summary>
    public virtual void Resume()
    {
    }

    /// <summary>The texture that holds what was painted, premultiplied.</summary>
    /// <param name="changed">The part of the canvas that this frame painted.</param>
    public abstract uint End(SKRectI changed);

    public virtual void Dispose() => Skia?.Dispose();

    /// <summary>Whether what is painted on the canvas stays there into the next frame.</summary>
    protected abstract bool KeepsPixels { get; }

    protected abstract SKSurface Create(int width, int height);
}

/// <summary>Paints on the graphics card.</summary>
internal sealed class GpuUiLayer(GL gl) : UiLayer
{
    private const int StencilBits = 8;

    private readonly GRContext context = GRContext.CreateGl(GRGlInterface.Create(GlWindow.Function))
        ?? throw new GraphicsUnavailableException("The graphics driver cannot draw the interface.");

    private readonly Surface surface = new(gl, InternalFormat.Rgba8, hasDepth: true);

    public override SKCanvas Begin(int width, int height, object painter)
    {
        surface.Bind(width, height);
        Resume();
        return base.Begin(width, height, painter);
    }

    public override void Resume() => context.ResetContext();

    public override uint End(SKRectI changed)
    {
        context.Flush();
        gl.ResetState();
        return surface.Texture;
    }

    public override void Dispose()
    {
        base.Dispose();
        context.Dispose();
    }

    /// <summary>A graphics card paints the whole of it each frame in no time.</summary>
    protected override bool KeepsPixels => false;

    protected override SKSurface Create(int width, int height)
    {
        var framebuffer = new GRGlFramebufferInfo(surface.Framebuffer, (uint)InternalFormat.Rgba8);
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
        return SKSurface.Create(context, target, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888);
    }
}

/// <summary>
/// Paints on the processor, while a software driver's threads are still drawing the scene. That is a little faster than going
/// through such a driver, and has no shaders to compile.
/// </summary>
internal sealed unsafe class CpuUiLayer(GL gl) : UiLayer
{
    /// <summary>
    /// Two, in turn: a software driver waits for the scene that it is drawing before it writes to a texture that its last frame
    /// read, which took three milliseconds out of a match frame.
    /// </summary>
    private readonly uint[] textures = [gl.NewTexture(GLEnum.Nearest, GLEnum.Nearest), gl.NewTexture(GLEnum.Nearest, GLEnum.Nearest)];
    private (uint Width, uint Height, nint Address) pixels;
    private SKRectI lastChanged;
    private int next;

    /// <summary>Each texture is sent what changed since it was sent the canvas two frames ago.</summary>
    public override uint End(SKRectI changed)
    {
        uint texture = textures[next];
        next = 1 - next;
        var all = new SKRectI(0, 0, (int)pixels.Width, (int)pixels.Height);
        var both = changed.IsEmpty ? lastChanged : lastChanged.IsEmpty ? changed : SKRectI.Union(changed, lastChanged);
        var sent = SKRectI.Intersect(both, all);
        lastChanged = Kept ? changed : all;
        if (sent.IsEmpty)
        {
            return texture;
        }

        gl.UseTextures(texture);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, (int)pixels.Width);
        var order = GlExtensions.SkiaOrder;
        var first = pixels.Address + ((sent.Top * (nint)pixels.Width) + sent.Left) * 4;
        gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, sent.Left, sent.Top, (uint)sent.Width, (uint)sent.Height, order, PixelType.UnsignedByte,
            (void*)first);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        return texture;
    }

    protected override bool KeepsPixels => true;

    protected override SKSurface Create(int width, int height)
    {
        foreach (uint texture in textures)
        {
            gl.UseTextures(texture);
            gl.Upload(GlExtensions.SkiaFormat, width, height, GlExtensions.SkiaOrder, null);
        }

        var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var pixmap = surface.PeekPixels();
        pixels = ((uint)width, (uint)height, pixmap.GetPixels());
        return surface;
    }
}
