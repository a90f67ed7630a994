using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>A world's UI: it lays out and paints the canvases and hands them the player's input. Points are window pixels.</summary>
public sealed partial class UiSystem(World world) : IDisposable
{
    private readonly List<Canvas> canvases = [];
    private readonly DisplayList display = new();
    private Painter? painter;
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

    /// <summary>The second half of <see cref="Paint"/>.</summary>
    public void PaintArranged(SKCanvas target)
    {
        painted = true;
        painter ??= new Painter();
        painter.Begin(target, Scale);
        foreach (ref readonly var placed in display.Items[Math.Max(cover, 0)..])
        {
            if (placed.Element.Bounds is { X: > 0, Y: > 0 } && !placed.Clip.IsEmpty && IsNear(placed))
            {
                painter.Paint(placed, display.Window);
            }
        }
    }

    public void Dispose() => painter?.Dispose();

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

    private bool IsNear(in Placed placed)
    {
        const float LongestBleed = 64;
        float reach = LongestBleed * Scale;
        return SKRect.Inflate(placed.Clip, reach, reach).IntersectsWith(DisplayList.BoxOf(placed.Element));
    }

    private void LayOut(bool includeUnseen) => display.Build(canvases, world.Input.ScreenSize, Scale, includeUnseen);
}
