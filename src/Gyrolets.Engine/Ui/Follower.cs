namespace Gyrolets.Engine.Ui;

/// <summary>
/// Stands, as large as its content, over where the main camera shows an object, and hides while that is inactive or out of
/// the camera's sight. It belongs directly under a canvas.
/// </summary>
public sealed class Follower : Element
{
    private bool inView;

    public Follower(Node? target, Vector3 worldOffset = default)
    {
        (Target, WorldOffset) = (target, worldOffset);
        Stretch = Vector2.Zero;
        Anchor = Align.Bottom;
    }

    public Node? Target { get; set; }

    public Vector3 WorldOffset { get; set; }

    internal override bool IsHidden => !inView;

    internal override void PlaceIn(Element parent)
    {
        inView = false;
        if (Target is { IsActive: true } && World.Stage.MainCamera is { } camera
            && (camera.LayerMask & Layers.Mask(Target.Layer)) != 0)
        {
            var point = camera.WorldToScreen(Target.DrawPosition + WorldOffset);
            var size = Measure(parent.Inside);
            Place(point.AsVector2() / camera.ViewSize * parent.Bounds - Anchor * size, size);
            inView = point.Z > 0;
        }
    }
}
