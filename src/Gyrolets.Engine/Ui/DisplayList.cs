using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>An element as layout left it: where it is drawn, and what its groups make of it.</summary>
internal record struct Placed(Element Element, Matrix3x2 Matrix, SKRect Clip, float Alpha, bool TakesInput, int Order, int Index)
{
    /// <summary>The part of the window that it covers.</summary>
    public readonly SKRect Area => SKRect.Intersect(DisplayList.BoxOf(Element), Clip);

    public readonly bool IsVisible => Alpha > DisplayList.Faintest && Area is { Width: > 0, Height: > 0 };

    /// <summary>Faded out or folded to nothing, so that painting it leaves no pixels, though it may paint ahead.</summary>
    public readonly bool IsUnseen => Alpha == 0 || Matrix.GetDeterminant() == 0;
}

/// <summary>Lays the canvases out into one list, from back to front. It runs only when something asks where things are.</summary>
internal sealed class DisplayList
{
    /// <summary>Below this alpha a player cannot make a thing out.</summary>
    public const float Faintest = 0.05f;

    /// <summary>In pixels: what rounding may leave between a full-size picture and the edge of the window.</summary>
    private const float Sliver = 0.01f;

    private readonly List<Placed> items = [];
    private Predicate<Placed>? covers;

    public ReadOnlySpan<Placed> Items => CollectionsMarshal.AsSpan(items);

    public SKRect Window { get; private set; }

    /// <summary>The index of the topmost item that hides the whole window, or -1.</summary>
    public int Cover => items.FindLastIndex(covers ??= Covers);

    public static SKRect BoxOf(Element element) => BoxOf(new SKRect(0, 0, element.Bounds.X, element.Bounds.Y), element.ToScreen);

    /// <summary>The upright rectangle around a rectangle of an element's units, as a matrix puts it in the window.</summary>
    public static SKRect BoxOf(SKRect area, Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(new Vector2(area.MidX, area.MidY), matrix);
        var half = (Vector2.Abs(matrix.X) * area.Width + Vector2.Abs(matrix.Y) * area.Height) / 2;
        return new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    /// <param name="includeUnseen">Also goes into what is faded out, which still takes input.</param>
    public void Build(List<Canvas> canvases, Vector2 screen, float scale, bool includeUnseen)
    {
        items.Clear();
        Window = new SKRect(0, 0, screen.X, screen.Y);
        foreach (var canvas in canvases)
        {
            canvas.Place(Vector2.Zero, screen / scale, screen / scale - Canvas.ReferenceSize);
            Visit(canvas, new Placed(canvas, Matrix3x2.CreateScale(scale), Window, 1, true, 0, 0), includeUnseen);
        }

        items.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
    }

    /// <summary>The control that a click at a point goes to, or the element that stops it.</summary>
    public Element? HitTest(Vector2 point)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i] is { TakesInput: true, Element: { Blocks: true, IsActive: true } element } item
                && item.Clip.Contains(point.X, point.Y) && element.Contains(point))
            {
                return Enclosing<Control>(element) ?? element;
            }
        }

        return null;
    }

    public static T? Enclosing<T>(Node? node) where T : Element => node is Element ? node as T ?? Enclosing<T>(node.Parent) : null;

    private bool Covers(Placed item) =>
        item is { Alpha: 1, Element: Image { IsOpaque: true }, Matrix: { M12: 0, M21: 0 } }
        && SKRect.Inflate(item.Area, Sliver, Sliver).Contains(Window);

    /// <param name="ahead">Inside something that paints ahead, which also goes into what is folded to nothing.</param>
    private void Visit(Element element, Placed placed, bool withUnseen, bool ahead = false)
    {
        ahead |= element.PaintsAhead;
        withUnseen |= ahead;
        placed.Alpha *= Maths.Clamp01(element.Alpha) * (element is Button button ? button.Dimming : 1);
        if (element.IsHidden || (element.IsCollapsed && !ahead) || (placed.Alpha == 0 && !withUnseen))
        {
            return;
        }

        var pivot = element.Pivot * element.Bounds;
        var turn = Matrix4x4.CreateFromQuaternion(element.LocalRotation);
        element.ToScreen = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(element.LocalScale.AsVector2())
            * new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, element.Corner.X + pivot.X, element.Corner.Y + pivot.Y)
            * placed.Matrix;

        placed.Element = element;
        placed.Matrix = Matrix3x2.CreateScale(element.Swell, element.Bounds / 2) * element.ToScreen;
        placed.TakesInput &= element.TakesInput;
        placed.Index = items.Count;
        if (element.OverrideSorting)
        {
            (placed.Order, placed.Clip) = (element.SortOrder, Window);
        }

        items.Add(placed);
        placed.Clip = element.Masks ? placed.Area : placed.Clip;
        element.PlaceChildren();
        for (int i = 0; i < element.Children.Count; i++)
        {
            if (element.ChildAt(i) is { } child)
            {
                Visit(child, placed, withUnseen, ahead);
            }
        }
    }
}
