using Silk.NET.OpenGL;
using SkiaSharp;

namespace Gyrolets.Desktop.Graphics;

/// <summary>The runs of OpenGL calls that several passes share.</summary>
internal static unsafe class GlExtensions
{
    private const int TextureUnits = 3;

    /// <summary>
    /// Four bytes a pixel, for a texture that Skia's pixels go into or come out of. Given without a size and with pixels in
    /// <see cref="SkiaOrder"/>, a software driver keeps them in that order, so that moving them is a copy rather than a swizzle:
    /// a 1280×720 picture took 3.6 ms to go in the other way, 0.8 ms this way.
    /// </summary>
    public const InternalFormat SkiaFormat = InternalFormat.Rgba;

    /// <summary>The platform's own byte order, the only one that Skia blends quickly.</summary>
    public static PixelFormat SkiaOrder => SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? PixelFormat.Bgra : PixelFormat.Rgba;

    extension(GL gl)
    {
        /// <summary>Creates a texture and leaves it bound.</summary>
        public uint NewTexture(GLEnum minify, GLEnum magnify, GLEnum wrap = GLEnum.ClampToEdge)
        {
            uint texture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
            return texture;
        }

        public void Upload(InternalFormat format, int width, int height, PixelFormat layout, void* bytes) =>
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, PixelType.UnsignedByte, bytes);

        public void UseTextures(uint first, uint second = 0, uint third = 0)
        {
            ReadOnlySpan<uint> textures = [first, second, third];
            for (int unit = TextureUnits - 1; unit >= 0; unit--)
            {
                gl.ActiveTexture(TextureUnit.Texture0 + unit);
                gl.BindTexture(TextureTarget.Texture2D, textures[unit]);
            }
        }

        /// <summary>Describes a vertex that is a run of float vectors of the given lengths.</summary>
        public void VertexLayout(int stride, params ReadOnlySpan<int> lengths)
        {
            nint offset = 0;
            for (uint i = 0; i < lengths.Length; i++)
            {
                gl.EnableVertexAttribArray(i);
                gl.VertexAttribPointer(i, lengths[(int)i], VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
                offset += lengths[(int)i] * sizeof(float);
            }
        }

        /// <summary>Clears the depth of the bound target, and its colour too if one is given.</summary>
        public void ClearTo(Vector4? color)
        {
            var fill = color.GetValueOrDefault();
            gl.DepthMask(true);
            gl.ClearColor(fill.X, fill.Y, fill.Z, fill.W);
            gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
                | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
        }

        public void Switch(EnableCap capability, bool on)
        {
            if (on)
            {
                gl.Enable(capability);
            }
            else
            {
                gl.Disable(capability);
            }
        }

        /// <summary>The bound framebuffer, its first row first.</summary>
        public SKBitmap ReadBitmap(int width, int height, SKAlphaType alpha)
        {
            var bitmap = new SKBitmap(width, height, SKImageInfo.PlatformColorType, alpha);
            gl.ReadPixels(0, 0, (uint)width, (uint)height, SkiaOrder, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
            return bitmap;
        }

        /// <summary>Undoes whatever Skia left behind.</summary>
        public void ResetState()
        {
            gl.Disable(EnableCap.ScissorTest);
            gl.Disable(EnableCap.StencilTest);
            gl.Disable(EnableCap.Blend);
            gl.Disable(EnableCap.FramebufferSrgb);
            gl.Disable(EnableCap.Dither);
            gl.Enable(EnableCap.Multisample);
            gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
            gl.FrontFace(FrontFaceDirection.CW);
            gl.ColorMask(true, true, true, true);
            gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
            gl.ActiveTexture(TextureUnit.Texture0);
            for (uint unit = 0; unit < TextureUnits; unit++)
            {
                gl.BindSampler(unit, 0);
            }
        }
    }
}
