namespace Gyrolets.Engine.Ui;

/// <summary>Calls its listeners, in order, when the pointer is pressed and released on it or its hotkey goes down.</summary>
public class Button(Sprite? sprite = null) : Control(sprite)
{
    private const float HoverGrowth = 5;
    private const float PressGrowth = -6;
    private const float GrowthPerSecond = 110;

    private float growth;

    public event Action? Clicked;

    /// <summary>Works only while the button is seen, a click would reach it and no field is being typed in.</summary>
    public Key Hotkey { get; set; }

    /// <summary>Lights up and swells under the pointer. Off for a backdrop that merely catches a click.</summary>
    public bool ShowsHover { get; set; } = true;

    public float DisabledAlpha { get; set; } = 0.45f;

    internal override bool KeepsDrag => false;

    internal override float Swell => 1 + growth / Math.Max(Math.Max(Bounds.X, Bounds.Y), 80);

    internal float Dimming => Interactable ? 1 : DisabledAlpha;

    private protected override bool IsLit => ShowsHover && IsHovered;

    /// <summary>Does what a click does.</summary>
    public void Click()
    {
        World.Ui.Announce(this);
        World.Guard(Clicked);
    }

    private float Goal
    {
        get
        {
            bool down = (IsPressed && IsHovered) || (Hotkey != Key.None && World.Input.Held(Hotkey) && World.Ui.Focused is null);
            return !ShowsHover ? 0 : down ? PressGrowth : IsHovered ? HoverGrowth : 0;
        }
    }

    /// <summary>It grows and shrinks as it is painted, whatever it paints itself.</summary>
    internal override bool LookChanged(Painter painter) => base.LookChanged(painter) | growth != Goal;

    protected internal override void Paint(Painter painter)
    {
        growth = Maths.MoveTowards(growth, Goal, GrowthPerSecond * World.Time.UnscaledDelta);
        base.Paint(painter);
    }
}

/// <summary>Chained steps for buttons.</summary>
public static class ButtonSteps
{
    public static T OnClick<T>(this T button, params ReadOnlySpan<Action?> listeners) where T : Button
    {
        foreach (var listener in listeners)
        {
            button.Clicked += listener;
        }

        return button;
    }

    /// <summary>Tells when the pointer comes onto the button and when it leaves.</summary>
    public static T OnHover<T>(this T button, Action entered, Action left) where T : Button
    {
        bool hovered = false;
        return button.EveryFrame(_ =>
        {
            if (hovered != button.IsHovered)
            {
                hovered = !hovered;
                (hovered ? entered : left)();
            }
        });
    }

    public static T OnKey<T>(this T button, Key hotkey) where T : Button
    {
        button.Hotkey = hotkey;
        return button;
    }
}
