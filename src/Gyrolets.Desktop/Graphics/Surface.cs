using Silk.NET.OpenGL;

namespace Gyrolets.Desktop.Graphics;

/// <summary>An off-screen framebuffer that is reallocated when it is asked for in another size.</summary>
/// <param name="layout">The order of the bytes that will be read back from it, which a driver may keep it in.</param>
internal sealed unsafe class Surface(GL gl, InternalFormat format, bool hasDepth = false, PixelFormat layout = PixelFormat.Rgba)
    : IDisposable
{
    private uint depth;
    private uint multisampled;

    public uint Framebuffer { get; private set; }

    /// <summary>Zero for a multisampled surface, which is read by <see cref="ResolveInto"/>.</summary>
    public uint Texture { get; private set; }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Samples { get; private set; }

    public Vector2 Texel => new(1f / Width, 1f / Height);

    /// <summary>Makes this the target of what is drawn next.</summary>
    public void Bind(int width, int height, int samples = 0)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if ((width, height, samples) != (Width, Height, Samples))
        {
            Dispose();
            (Width, Height, Samples) = (width, height, samples);
            Allocate();
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    public void ResolveInto(Surface target)
    {
        target.Bind(Width, Height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Frees the memory. The surface can be bound again afterwards.</summary>
    public void Dispose()
    {
        if (Framebuffer == 0)
        {
            return;
        }

        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteRenderbuffer(depth);
        gl.DeleteRenderbuffer(multisampled);
        Framebuffer = Texture = depth = multisampled = 0;
        Width = Height = 0;
    }

    private void Allocate()
    {
        const FramebufferTarget Target = FramebufferTarget.Framebuffer;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(Target, Framebuffer);
        if (Samples > 0)
        {
            multisampled = Attach(format, FramebufferAttachment.ColorAttachment0);
        }
        else
        {
            Texture = gl.NewTexture(GLEnum.Linear, GLEnum.Linear);
            gl.Upload(format, Width, Height, layout, null);
            gl.FramebufferTexture2D(Target, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        }

        if (hasDepth)
        {
            depth = Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        }
    }

    private uint Attach(InternalFormat storage, FramebufferAttachment attachment)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(Target, buffer);
        gl.RenderbufferStorageMultisample(Target, (uint)Samples, storage, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, buffer);
        return buffer;
    }
}
