/*
 * Scrolls one child by an offset that the wheel and drags change without limit and that layout
 * brings back into range. PlaceChildren measures the content, clamps the offset to what overhangs
 * and places the content that far up. The bar follows from the content's bounds and the offset.
 */
using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>A window onto content that may be taller, moved by the wheel or a drag. Its colour is its scroll bar's.</summary>
public sealed class ScrollList : Control
{
    private const float WheelStep = 64;
    private const float BarWidth = 4;
    private const float Unlimited = 100_000;

    private float grabbedAt;
    private (SKRect Bar, Color Color) lastLook;

    public ScrollList(Element content)
        : base(null)
    {
        Content = content;
        Masks = true;
        this.Add(content);
    }

    public Element Content { get; }

    /// <summary>How far the content is moved up. Layout keeps it within the content.</summary>
    public float Offset { get; set; }

    private float Range => Math.Max(Content.Bounds.Y - Inside.Y, 0);

    internal void OnWheel(float notches) => Offset -= notches * WheelStep;

    /// <summary>
    /// Holds the height within the content that is under the pointer, so that a drag keeps it
    /// there: pressed at 100 with Offset 50 it holds 150, and dragging to 80 gives Offset 70.
    /// </summary>
    internal override void OnPress(Vector2 point) => grabbedAt = point.Y + Offset;

    internal override void OnDrag(Vector2 point) => Offset = grabbedAt - point.Y;

    internal override void PlaceChildren()
    {
        var size = Content.Measure(Inside with { Y = Unlimited });
        Offset = Math.Clamp(Offset, 0, Math.Max(size.Y - Inside.Y, 0));
        Content.Place(Padding + new Vector2((Inside.X - size.X) / 2, -Offset), size);
    }

    private SKRect Bar
    {
        get
        {
            // With 400 inside and out and content of 1000, the bar is 160 long; at Offset 300 of a
            // Range of 600 it starts at 120.
            float length = Bounds.Y * Inside.Y / Content.Bounds.Y;
            return Range > 0 ? SKRect.Create(Bounds.X - BarWidth, (Bounds.Y - length) * Offset / Range, BarWidth, length) : default;
        }
    }

    internal override SKRect PaintedArea => Rect;

    internal override bool LookChanged(Painter painter) => Differs(ref lastLook, (Bar, Color));

    protected internal override void Paint(Painter painter)
    {
        if (Range > 0)
        {
            painter.Canvas.DrawRoundRect(Bar, BarWidth / 2, BarWidth / 2, painter.Brush(Color));
        }
    }
}
