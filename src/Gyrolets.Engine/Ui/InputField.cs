using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>One line of text that the player types. Its sprite is its frame.</summary>
public partial class InputField(TextStyle style, Sprite? frame = null) : Control(frame)
{
    private const double BlinksPerSecond = 1;
    private const float CaretWidth = 2;

    private readonly TextLayout layout = new(style);
    private string text = "";
    private (string Text, bool Secret)? laidOut;
    private float scroll;
    private double touchedAt;
    private (string Text, string Placeholder, Color PlaceholderColor, Color CaretColor, bool Secret, float Indent, Vector2 Padding, bool Focused) lastLook;

    /// <summary>The text changed, by typing or by code.</summary>
    public event Action<string>? Changed;

    public event Action? Selected;

    /// <summary>The field lost the keyboard. When a click took it away, this comes before that click.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Enter was pressed. It comes after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => text;
        set => Replace(0, text.Length, value);
    }

    public string Placeholder { get; set; } = "";

    public Color PlaceholderColor { get; set; } = style.Color.WithAlpha(0.4f);

    public Color CaretColor { get; set; } = style.Color;

    /// <summary>Shows dots, and lets nothing be copied.</summary>
    public bool Secret { get; set; }

    public int MaxLength { get; set; } = 256;

    /// <summary>Which characters may be typed or pasted.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Room kept free before the text, beyond the padding: for an icon.</summary>
    public float Indent { get; set; }

    public bool IsFocused => IsActive && World.Ui.Focused == this;

    internal override string ShownText => text.Length == 0 ? Placeholder : Secret ? new string('•', text.Length) : text;

    private float TextLeft => Padding.X + Indent;

    public void Focus() => World.Ui.Focus(this);

    internal void OnFocused()
    {
        Select(text.Length, text.Length);
        World.Guard(Selected);
    }

    internal void OnUnfocused() => World.Guard(EditEnded, text);

    internal override void OnPress(Vector2 point)
    {
        const double DoubleClickSeconds = 0.35;
        int index = IndexAt(point);
        bool again = index == caret && World.Time.UnscaledNow - pressedAt < DoubleClickSeconds;
        pressedAt = World.Time.UnscaledNow;
        Select(again ? 0 : World.Input.Held(Key.Shift) ? mark : index, again ? text.Length : index);
    }

    internal override void OnDrag(Vector2 point) => Select(mark, IndexAt(point));

    internal override SKRect PaintedArea => SKRect.Union(base.PaintedArea, Rect);

    /// <summary>While it has the keyboard, its caret blinks and follows the typing; when it loses it, caret and selection go.</summary>
    internal override bool LookChanged(Painter painter) =>
        base.LookChanged(painter) | IsFocused
        | Differs(ref lastLook, (text, Placeholder, PlaceholderColor, CaretColor, Secret, Indent, Padding, IsFocused));

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        LayOut();
        float width = Inside.X - Indent, at = layout.OffsetOf(caret), height = layout.Size.Y;
        scroll = IsFocused ? Math.Clamp(Math.Min(scroll, layout.Size.X - width), at - Math.Max(width, 0), at) : 0;
        scroll = text.Length == 0 ? 0 : Math.Max(scroll, 0);

        var canvas = painter.Canvas;
        canvas.ClipRect(new SKRect(TextLeft - CaretWidth, 0, TextLeft + width + CaretWidth, Bounds.Y));
        canvas.Translate(TextLeft - scroll, MathF.Round((Bounds.Y - height) / 2));
        if (IsFocused && mark != caret)
        {
            canvas.DrawRect(new SKRect(layout.OffsetOf(mark), 0, at, height).Standardized, painter.Brush(CaretColor.WithAlpha(0.35f)));
        }

        var color = text.Length == 0 ? PlaceholderColor : layout.Style.Color;
        layout.Draw(canvas, painter.Brush(color), color, 0);
        if (IsFocused && (World.Time.UnscaledNow - touchedAt) * BlinksPerSecond % 1 < 0.55)
        {
            canvas.DrawRect(MathF.Round(at - CaretWidth / 2), 0, CaretWidth, height, painter.Brush(CaretColor));
        }
    }

    private int IndexAt(Vector2 point)
    {
        LayOut();
        return Math.Min(layout.IndexAt(point.X - TextLeft + scroll, text.Length), text.Length);
    }

    private void LayOut()
    {
        var content = text.Length == 0 ? (Placeholder, false) : (text, Secret);
        if (laidOut != content)
        {
            laidOut = content;
            layout.SetText(ShownText, literal: true);
            layout.Fit(Vector2.Zero, wraps: false);
        }
    }
}
