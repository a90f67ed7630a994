using SkiaSharp;

namespace Gyrolets.Engine.Rendering;

/// <summary>Looks along its node's Z. Without a <see cref="Target"/> it draws to the window.</summary>
public sealed class Camera : Component
{
    public const int NormalLook = 0;

    /// <summary>The picture as through broken glass.</summary>
    public const int CrackedLook = 1;

    /// <summary>Vertical, in degrees. A window narrower than 16:9 shows more above and below, never less at the sides.</summary>
    public float FieldOfView { get; set; } = 54;

    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 80;

    /// <summary>Slides the picture right and down, in UI units, without changing its perspective.</summary>
    public Vector2 Shift { get; set; }

    public int LayerMask { get; set; } = Layers.MainMask;

    /// <summary>Of several cameras on the window, the highest draws; of equals, the last enabled.</summary>
    public int Depth { get; set; }

    public int RendererIndex { get; set; } = NormalLook;

    public Atmosphere Atmosphere { get; set; } = new();

    /// <summary>
    /// Draws <see cref="Layers.Backdrop"/> once, at the best quality, into a picture behind everything else, and again only
    /// when the camera or a mesh on that layer changes. For cameras that stand still.
    /// </summary>
    public bool CachesBackdrop { get; set; }

    public RenderTarget? Target { get; init; }

    /// <summary>The size of the picture in UI units.</summary>
    public Vector2 ViewSize => Target?.Size ?? World.Stage.ViewSize;

    /// <summary>From the world to clip space, depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var size = ViewSize;
            float aspect = size.X / size.Y;
            float widen = Target is null ? Math.Max(1, Stage.ReferenceSize.X / Stage.ReferenceSize.Y / aspect) : 1;
            float fieldOfView = 2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * widen);
            var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView, aspect, Near, Far);
            projection.M31 = 2 * Shift.X / size.X;
            projection.M32 = -2 * Shift.Y / size.Y;
            Matrix4x4.Invert(Node.DrawMatrix, out var view);
            return view * projection;
        }
    }

    /// <summary>Where a point shows, in UI units from the top left. Z is its depth, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(point, ViewProjection);
        float depth = clip.W == 0 ? float.Epsilon : clip.W;
        return new Vector3(new Vector2(1 + clip.X / depth, 1 - clip.Y / depth) / 2 * ViewSize, clip.W);
    }

    /// <summary>The direction in which this camera sees a pixel of the window, such as the pointer's.</summary>
    public Vector3 DirectionThrough(Vector2 pixel)
    {
        var share = pixel / World.Input.ScreenSize;
        Matrix4x4.Invert(ViewProjection, out var toWorld);
        var far = Vector4.Transform(new Vector4(2 * share.X - 1, 1 - 2 * share.Y, 1, 1), toWorld);
        return (far.AsVector3() / far.W - Node.DrawPosition).Normalized();
    }

    /// <summary>This camera's picture for the UI to show. Null without a target or a renderer; valid until the next frame.</summary>
    public SKImage? Picture() => Target is null || !IsRunning ? null : World.Stage.Views?.Render(this);

    protected override void OnEnable() => World.Stage.Add(this);

    protected override void OnDisable() => World.Stage.Remove(this);
}
