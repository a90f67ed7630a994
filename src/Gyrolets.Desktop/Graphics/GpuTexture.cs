using Silk.NET.OpenGL;
using Texture = Gyrolets.Engine.Rendering.Texture;

namespace Gyrolets.Desktop.Graphics;

/// <summary>A texture's mipmapped copy.</summary>
internal sealed unsafe class GpuTexture(GL gl, Texture texture, bool inSoftware) : IDisposable
{
    private const float Anisotropy = 8;

    /// <summary>Anisotropic filtering is far too slow in software, and without it the floor's far markings would smear.</summary>
    private const float SoftwareMipBias = -0.9f;

    private uint handle;
    private int version;
    private int largestSide;

    /// <param name="largestSide">The longest side that the copy may have; a larger picture is painted smaller.</param>
    public uint Refresh(int largestSide)
    {
        if (handle != 0 && version == texture.Version && this.largestSide == largestSide)
        {
            return handle;
        }

        Dispose();
        (version, this.largestSide) = (texture.Version, largestSide);
        var minify = inSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        handle = gl.NewTexture(minify, GLEnum.Linear, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        using var bitmap = texture.Paint(largestSide);
        gl.Upload(InternalFormat.Rgba8, bitmap.Width, bitmap.Height, PixelFormat.Rgba, (void*)bitmap.GetPixels());
        gl.GenerateMipmap(TextureTarget.Texture2D);
        if (inSoftware)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, SoftwareMipBias);
        }
        else if (gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxAnisotropy, Anisotropy);
        }

        return handle;
    }

    public void Dispose() => gl.DeleteTexture(handle);
}
