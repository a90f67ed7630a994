using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>Where and how an element is painted: what decides its pixels, besides its own look.</summary>
internal readonly record struct PaintedPlace(Matrix3x2 Matrix, Vector2 Bounds, SKRect Clip, float Alpha, SKRectI Reach);

/// <summary>When an element was painted last, and how.</summary>
/// <param name="Index">Its place in the order of painting.</param>
/// <param name="Renewed">Its look had changed, so that it was painted even where it left no pixels, as to grow.</param>
internal record struct LastPaint(long Frame, int Index, bool Renewed, PaintedPlace Place);

/// <summary>
/// Finds the part of the window that a frame must paint again over a target that still holds the last one: the pixels of
/// whatever moved, faded, changed its look, came or went. Everything that reaches into that part is painted in it again, in
/// order, so that it ends up as a whole painting would leave it. On a menu that stands still, that is a few small rectangles.
/// </summary>
internal sealed class Repaints : IDisposable
{
    /// <summary>In pixels, beyond an element's own reach: what rounding to whole pixels and smoothing may add at its edges.</summary>
    private const float Fringe = 2;

    private readonly SKRegion region = new();
    private List<Element> painted = [];
    private List<Element> painting = [];
    private long frame;
    private (float Scale, SKRect Window) last;

    /// <summary>What the frame paints, cleared first; or all of the window.</summary>
    public SKRegion Region => region;

    public bool All { get; private set; }

    /// <summary>The part of the window that the frame changes.</summary>
    public SKRectI Changed => All ? SKRectI.Ceiling(last.Window) : region.Bounds;

    /// <summary>Looks at what is to be painted, and remembers it for the next frame.</summary>
    /// <param name="kept">The target holds what was painted in the last frame. Otherwise, all of it is painted.</param>
    public void Find(ReadOnlySpan<Placed> items, Painter painter, SKRect window, float scale, bool kept)
    {
        frame++;
        region.SetEmpty();
        All = !kept || last != (scale, window);
        last = (scale, window);
        int highest = -1;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var placed = ref items[i];
            if (!UiSystem.IsPainted(placed, scale))
            {
                continue;
            }

            var element = placed.Element;

            // Asked of everything, so that live pictures keep coming and pixels in use stay cached.
            bool looksNew = element.LookChanged(painter) | element.PaintsUntold;
            var now = new PaintedPlace(placed.Matrix, element.Bounds, placed.Clip, placed.Alpha, ReachOf(placed, scale));
            ref var before = ref element.LastPainted;
            bool wasPainted = before.Frame == frame - 1;

            // What comes in front of something that used to lie in front of it is painted again over the other.
            bool reordered = wasPainted && before.Index < highest;
            highest = wasPainted ? Math.Max(highest, before.Index) : highest;
            if (!All && (looksNew || reordered || !wasPainted || before.Place != now))
            {
                Add(wasPainted ? before.Place.Reach : SKRectI.Empty);
                Add(now.Reach);
            }

            before = new LastPaint(frame, i, looksNew, now);
            painting.Add(element);
        }

        foreach (var element in painted)
        {
            if (element.LastPainted.Frame != frame && !All)
            {
                Add(element.LastPainted.Place.Reach);
            }
        }

        (painted, painting) = (painting, painted);
        painting.Clear();
    }

    /// <summary>
    /// Whether an item that <see cref="Find"/> took in must be painted: where it reaches into the region, where its look
    /// changed, or where it is unseen and paints ahead. Outside the region, painting leaves no pixels.
    /// </summary>
    public bool Paints(in Placed placed) =>
        placed.Element.LastPainted is var last && last.Frame == frame
        && (All || placed.IsUnseen || last.Renewed || (!last.Place.Reach.IsEmpty && region.Intersects(last.Place.Reach)));

    public void Dispose() => region.Dispose();

    /// <summary>The pixels that the element's painting may touch.</summary>
    /// <param name="scale">The window's, at which pixels are painted while the element moves, and then stretched.</param>
    private static SKRectI ReachOf(in Placed placed, float scale)
    {
        var element = placed.Element;
        var area = element.PaintsUntold
            ? SKRect.Inflate(new SKRect(0, 0, element.Bounds.X, element.Bounds.Y), UiSystem.LongestBleed, UiSystem.LongestBleed)
            : element.PaintedArea;
        if (placed.IsUnseen || area.IsEmpty)
        {
            return SKRectI.Empty;
        }

        area.Inflate(1 / scale, 1 / scale);
        var box = DisplayList.BoxOf(area, placed.Matrix);
        box.Inflate(Fringe, Fringe);
        box.Intersect(placed.Clip);
        return box is { Width: > 0, Height: > 0 } ? SKRectI.Ceiling(box, outwards: true) : SKRectI.Empty;
    }

    private void Add(SKRectI reach)
    {
        if (!reach.IsEmpty)
        {
            region.Op(reach, SKRegionOperation.Union);
        }
    }
}
