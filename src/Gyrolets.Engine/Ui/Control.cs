namespace Gyrolets.Engine.Ui;

/// <summary>An image that answers the pointer. Its points are in its own units.</summary>
public abstract class Control : Image
{
    protected Control(Sprite? sprite)
        : base(sprite) => Blocks = true;

    public bool IsHovered => IsActive && World.Ui.Hovered == this;

    public bool IsPressed => IsActive && World.Ui.Pressed == this;

    /// <summary>Whether a drag that begins here is its own, or may scroll the list that it is in.</summary>
    internal virtual bool KeepsDrag => true;

    internal virtual void OnPress(Vector2 point) => OnDrag(point);

    internal virtual void OnDrag(Vector2 point)
    {
    }
}
