namespace Gyrolets.Engine.Ui;

/// <summary>The root of a UI tree. It covers the window: 1280x720 units, and more one way in a window of another shape.</summary>
public sealed class Canvas : Element
{
    public Canvas(string name = "", int sortOrder = 0)
        : base(name)
    {
        SortOrder = sortOrder;
        OverrideSorting = true;
    }

    public static Vector2 ReferenceSize => new(1280, 720);

    /// <summary>Among equal sort orders, the canvas that entered the world later lies on top.</summary>
    internal int Arrival { get; set; }

    protected override void OnActiveChanged() => World.Ui.Track(this);
}
