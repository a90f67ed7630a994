using Silk.NET.OpenGL;
using SkiaSharp;

namespace Gyrolets.Desktop.Graphics;

/// <summary>The canvas that the UI is painted on, and the texture that it ends up in, top row first.</summary>
internal abstract class UiLayer : IDisposable
{
    private (int Width, int Height) size;

    protected SKSurface? Skia { get; private set; }

    /// <summary>A cleared canvas.</summary>
    public virtual SKCanvas Begin(int width, int height)
    {
        if (Skia is null || size != (width, height))
        {
            Skia?.Dispose();
            size = (width, height);
            Skia = Create(width, height);
        }

        Skia.Canvas.Clear();
        return Skia.Canvas;
    }

    /// <summary>Called when something else has used OpenGL while the canvas is open.</summary>
    public virtual void Resume()
    {
    }

    /// <summary>The texture that holds what was painted, premultiplied.</summary>
    public abstract uint End();

    public virtual void Dispose() => Skia?.Dispose();

    protected abstract SKSurface Create(int width, int height);
}

/// <summary>Paints on the graphics card.</summary>
internal sealed class GpuUiLayer(GL gl) : UiLayer
{
    private const int StencilBits = 8;

    private readonly GRContext context = GRContext.CreateGl(GRGlInterface.Create(GlWindow.Function))
        ?? throw new GraphicsUnavailableException("The graphics driver cannot draw the interface.");

    private readonly Surface surface = new(gl, InternalFormat.Rgba8, hasDepth: true);

    public override SKCanvas Begin(int width, int height)
    {
        surface.Bind(width, height);
        Resume();
        return base.Begin(width, height);
    }

    public override void Resume() => context.ResetContext();

    public override uint End()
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
    private int next;

    public override uint End()
    {
        uint texture = textures[next];
        next = 1 - next;
        gl.UseTextures(texture);
        var order = GlExtensions.SkiaOrder;
        gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, 0, 0, pixels.Width, pixels.Height, order, PixelType.UnsignedByte, (void*)pixels.Address);
        return texture;
    }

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
