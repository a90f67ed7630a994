using SkiaSharp;

namespace Gyrolets.Engine.Rendering;

/// <summary>An off-screen picture for a 3D view inside the UI, sized in UI units. It is drawn only while the UI shows it.</summary>
public sealed class RenderTarget(float width, float height)
{
    public Vector2 Size { get; set; } = new(width, height);

    /// <summary>Drawn every frame; otherwise once, and again after <see cref="Invalidate"/>.</summary>
    public bool Live { get; set; } = true;

    /// <summary>Clear where nothing is drawn; otherwise the sky shows.</summary>
    public bool Transparent { get; init; } = true;

    public int Version { get; private set; }

    public void Invalidate() => Version++;
}

/// <summary>Draws cameras that have a target, when the UI asks for their pictures.</summary>
public interface IViewRenderer
{
    SKImage Render(Camera camera);
}
