namespace Gyrolets.Engine.Ui;

/// <summary>A direction, from a drag or from WASD and the arrow keys. It reads zero while it cannot be interacted with.</summary>
public class Joystick(Sprite? sprite = null) : Control(sprite)
{
    /// <summary>The share of the radius at which a drag counts in full, and to which the knob travels.</summary>
    private const float Reach = 0.55f;

    private Vector2 dragged;

    /// <summary>The child that shows the direction.</summary>
    public Element? Knob { get; set; }

    /// <summary>At most 1 long; up the screen is positive Y.</summary>
    public Vector2 Direction => !CanInteract ? Vector2.Zero : Limited(IsPressed ? dragged : FromKeys());

    private Vector2 Travel => Bounds / 2 * new Vector2(Reach, -Reach);

    internal override void OnDrag(Vector2 point) => dragged = (point - Bounds / 2) / Travel;

    internal override void PlaceChildren()
    {
        Knob?.AnchoredPosition = Direction * Travel;
        base.PlaceChildren();
    }

    private static Vector2 Limited(Vector2 direction) => direction / Math.Max(direction.Length(), 1);

    private Vector2 FromKeys() => World.Ui.Focused is not null
        ? Vector2.Zero
        : new Vector2(Held(Key.D, Key.Right) - Held(Key.A, Key.Left), Held(Key.W, Key.Up) - Held(Key.S, Key.Down));

    private int Held(Key letter, Key arrow) => World.Input.Held(letter) || World.Input.Held(arrow) ? 1 : 0;
}
