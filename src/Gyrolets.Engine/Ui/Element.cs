using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>
/// A rectangle of the UI and the group of everything under it, measured in units of the 1280x720 reference with Y down.
/// A new one fills its parent; <see cref="Placement"/> has the steps that put it elsewhere.
/// </summary>
public class Element(string name = "") : Node(name)
{
    private static readonly ConcurrentDictionary<Type, bool> Untold = [];

    private LastPaint lastPainted;
    private bool? paintsUntold;

    /// <summary>The place of this element that lies on the same place of its parent when the position is zero.</summary>
    public Vector2 Anchor { get; set; } = Align.Centre;

    /// <summary>The offset from the anchor, or from the element's slot in a row or column.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition.AsVector2();
        set => LocalPosition = new Vector3(value, 0);
    }

    /// <summary>The place of the parent that this element follows in a window of another shape; by default its anchor.</summary>
    public Vector2? Pin { get; set; }

    /// <summary>The share of the parent's size that this element takes. In a row or column: of what is left over.</summary>
    public Vector2 Stretch { get; set; } = Vector2.One;

    /// <summary>Added to the stretch. Where both are 0 the element is as large as its content.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The least that it takes where it is as large as its content.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>Kept free inside each side.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>What it scales and turns about. A positive Z angle turns it clockwise.</summary>
    public Vector2 Pivot { get; set; } = Align.Centre;

    /// <summary>Multiplies down the tree. It has no bearing on input.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When off, clicks pass through this element and everything under it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>When off, controls from here down still stop clicks but do not answer them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Stops clicks from reaching what lies behind. Controls do; plain elements, images and labels do not.</summary>
    public bool Blocks { get; set; }

    /// <summary>Cuts off what is under it at its edges.</summary>
    public bool Masks { get; set; }

    /// <summary>The order of a canvas, or of an element that overrides sorting. Higher lies on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Lifts this subtree out of its canvas's order, to its own <see cref="SortOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The size that the last layout gave it.</summary>
    public Vector2 Bounds { get; private set; }

    /// <summary>Active, not scaled to nothing, and in no group that has input or interaction switched off.</summary>
    public bool CanInteract =>
        IsActive && TakesInput && Interactable && !IsCollapsed && (Parent is not Element above || above.CanInteract);

    /// <summary>Where the last layout put its top left corner, from its parent's.</summary>
    internal Vector2 Corner { get; private set; }

    /// <summary>How much larger it is than in a window of the reference shape.</summary>
    internal Vector2 Slack { get; private set; }

    /// <summary>From its own units to window pixels, as of the last layout.</summary>
    internal Matrix3x2 ToScreen { get; set; }

    internal bool IsCollapsed => LocalScale.X == 0 || LocalScale.Y == 0;

    /// <summary>A scale that only drawing sees, as when a button gives under the pointer.</summary>
    internal virtual float Swell => 1;

    /// <summary>What a player reads on it.</summary>
    internal virtual string? ShownText => null;

    internal virtual bool IsHidden => false;

    /// <summary>
    /// Keeps its pixels ready while it is faded out or folded to nothing. For something large that appears in the middle of play.
    /// </summary>
    public bool PaintsAhead { get; set; }

    /// <summary>Where and how it was painted last.</summary>
    internal ref LastPaint LastPainted => ref lastPainted;

    /// <summary>The part of its own units that its painting may touch, glows and shadows included.</summary>
    internal virtual SKRect PaintedArea => SKRect.Empty;

    /// <summary>
    /// Of a kind that paints in its own way and does not tell where or when its look changes, as one outside the engine may: it
    /// is painted again in every frame, as far as any glow may reach.
    /// </summary>
    internal bool PaintsUntold => paintsUntold ??= Untold.GetOrAdd(GetType(), IsUntold);

    protected SKRect Rect => new(0, 0, Bounds.X, Bounds.Y);

    protected internal Vector2 Inside => Bounds - 2 * Padding;

    internal Vector2 Measure(Vector2 room)
    {
        BeforeLayout();
        var size = Size + Stretch * room;
        bool fitsWidth = Stretch.X == 0 && Size.X == 0;
        bool fitsHeight = Stretch.Y == 0 && Size.Y == 0;
        if (fitsWidth || fitsHeight)
        {
            var limit = new Vector2(fitsWidth ? room.X : size.X, fitsHeight ? room.Y : size.Y);
            var content = Vector2.Max(MeasureContent(limit - 2 * Padding) + 2 * Padding, MinSize);
            size = new Vector2(fitsWidth ? content.X : size.X, fitsHeight ? content.Y : size.Y);
        }

        return Vector2.Max(size, Vector2.Zero);
    }

    internal void Place(Vector2 corner, Vector2 size, Vector2 slack = default) =>
        (Corner, Bounds, Slack) = (corner + AnchoredPosition, size, slack);

    internal virtual void PlaceIn(Element parent)
    {
        var size = Measure(parent.Inside);
        var slack = Stretch * parent.Slack;
        var drift = ((Pin ?? Anchor) - Anchor) * (parent.Slack - slack);
        Place(parent.Padding + Anchor * (parent.Inside - size) + drift, size, slack);
    }

    internal virtual void PlaceChildren()
    {
        for (int i = 0; i < Children.Count; i++)
        {
            ChildAt(i)?.PlaceIn(this);
        }
    }

    internal Element? ChildAt(int index) => Children[index] is Element { ActiveSelf: true } child and not Canvas ? child : null;

    internal Vector2 FromScreen(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.NaN);

    internal bool Contains(Vector2 screenPoint)
    {
        var point = FromScreen(screenPoint);
        return Rect.Contains(point.X, point.Y);
    }

    /// <summary>Draws the element itself, in its own units. Its children are drawn after it.</summary>
    protected internal virtual void Paint(Painter painter)
    {
    }

    /// <summary>
    /// Whether its painting would differ from the last one, where it is painted in the same place; it remembers the look that it
    /// paints now. An element that paints must answer it, since what it answers no is not painted again.
    /// </summary>
    internal virtual bool LookChanged(Painter painter) => false;

    /// <summary>Remembers a look, and tells whether it differs from the one remembered before.</summary>
    private protected static bool Differs<T>(ref T remembered, T now)
    {
        bool differs = !EqualityComparer<T>.Default.Equals(remembered, now);
        remembered = now;
        return differs;
    }

    /// <summary>The place to bring the look in line with the state. It runs often, and not at all while nobody looks.</summary>
    protected virtual void BeforeLayout()
    {
    }

    private static bool IsUntold(Type type)
    {
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var paints = type.GetMethod(nameof(Paint), Members, [typeof(Painter)])!.DeclaringType!;
        var tells = type.GetMethod(nameof(LookChanged), Members, [typeof(Painter)])!.DeclaringType!;
        return paints != typeof(Element) && paints.IsSubclassOf(tells);
    }

    private protected virtual Vector2 MeasureContent(Vector2 room)
    {
        var size = Vector2.Zero;
        for (int i = 0; i < Children.Count; i++)
        {
            if (ChildAt(i) is { } child && child.Stretch != Vector2.One)
            {
                size = Vector2.Max(size, child.Measure(room) * (Vector2.One - child.Stretch));
            }
        }

        return size;
    }
}
