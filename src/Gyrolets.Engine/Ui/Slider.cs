namespace Gyrolets.Engine.Ui;

/// <summary>Picks a number by dragging. <see cref="Changed"/> reports every change, also one made by code.</summary>
public class Slider(float min, float max) : Control(null)
{
    private float value = min;

    public event Action<float>? Changed;

    public float Min { get; } = min;

    public float Max { get; } = max;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetSilently(value);
            if (this.value != before && IsAlive)
            {
                World.Guard(Changed, this.value);
            }
        }
    }

    /// <summary>The child image that is filled up to the value.</summary>
    public Image? Level { get; set; }

    /// <summary>The child that rides along the slider.</summary>
    public Element? Knob { get; set; }

    public void SetSilently(float number) => value = Math.Clamp(WholeNumbers ? MathF.Round(number) : number, Min, Max);

    internal override void OnDrag(Vector2 point) => Value = Maths.Lerp(Min, Max, (point.X - Padding.X) / Inside.X);

    internal override void PlaceChildren()
    {
        float share = (value - Min) / (Max - Min);
        Level?.Fill = share;
        Knob?.Docked(Align.Centre, (share - 0.5f) * Inside.X);
        base.PlaceChildren();
    }
}
