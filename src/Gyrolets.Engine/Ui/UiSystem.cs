using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>A world's UI: it lays out and paints the canvases and hands them the player's input. Points are window pixels.</summary>
public sealed partial class UiSystem(World world) : IDisposable
{
    /// <summary>In units: the furthest that a glow or a shadow reaches beyond its element.</summary>
    internal const float LongestBleed = 64;

    private readonly List<Canvas> canvases = [];
    private readonly DisplayList display = new();
    private readonly Repaints repaints = new();
    private Painter? painter;
    private nint lastTarget;
    private int arrivals;
    private int cover;
    private bool painted;

    /// <summary>Window pixels per unit: as many as let the whole reference rectangle show.</summary>
    public float Scale
    {
        get
        {
            var fit = Vector2.Max(world.Input.ScreenSize, Vector2.One) / Canvas.ReferenceSize;
            return Math.Min(fit.X, fit.Y);
        }
    }

    /// <summary>Draws every canvas over what the target holds. It is as large as <see cref="InputState.ScreenSize"/>.</summary>
    public void Paint(SKCanvas target)
    {
        Arrange();
        PaintArranged(target);
    }

    /// <summary>The first half of <see cref="Paint"/>. True when the UI hides the whole window, and so the scene too.</summary>
    public bool Arrange()
    {
        LayOut(includeUnseen: false);
        cover = display.Cover;
        return cover >= 0;
    }

    /// <summary>
    /// The second half of <see cref="Paint"/>. Where the target still holds what the last call painted, only the part that
    /// changed is cleared and painted again. A target that holds an older painting, since this UI was painted elsewhere in
    /// between, is cleared and painted whole.
    /// </summary>
    /// <returns>The part of the window that was painted.</returns>
    public SKRectI PaintArranged(SKCanvas target, bool keepsLastFrame = false)
    {
        painted = true;
        painter ??= new Painter();
        painter.Begin(target, Scale, world.Time.Frame);
        var items = display.Items[Math.Max(cover, 0)..];
        repaints.Find(items, painter, display.Window, Scale, keepsLastFrame && target.Handle == lastTarget);
        lastTarget = target.Handle;
        int saved = target.Save();
        if (keepsLastFrame && !repaints.All)
        {
            target.ClipRegion(repaints.Region);
        }

        if (keepsLastFrame)
        {
            target.Clear();
        }

        foreach (ref readonly var placed in items)
        {
            if (repaints.Paints(placed))
            {
                painter.Paint(placed, display.Window);
            }
        }

        target.RestoreToCount(saved);
        return repaints.Changed;
    }

    public void Dispose()
    {
        painter?.Dispose();
        repaints.Dispose();
    }

    internal void Track(Canvas canvas)
    {
        canvases.Remove(canvas);
        if (canvas.IsActive)
        {
            canvas.Arrival = canvas.Arrival == 0 ? ++arrivals : canvas.Arrival;
            canvases.Add(canvas);
            canvases.Sort(static (a, b) => a.Arrival.CompareTo(b.Arrival));
        }
    }

    /// <summary>Whether an item is painted at all: it has a size, and lies in its clip or near enough for its glow to.</summary>
    internal static bool IsPainted(in Placed placed, float scale)
    {
        float reach = LongestBleed * scale;
        return placed.Element.Bounds is { X: > 0, Y: > 0 } && !placed.Clip.IsEmpty
            && SKRect.Inflate(placed.Clip, reach, reach).IntersectsWith(DisplayList.BoxOf(placed.Element));
    }

    private void LayOut(bool includeUnseen) => display.Build(canvases, world.Input.ScreenSize, Scale, includeUnseen);
}
