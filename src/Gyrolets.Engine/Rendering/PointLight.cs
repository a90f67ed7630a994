namespace Gyrolets.Engine.Rendering;

/// <summary>Lights its surroundings by intensity / (0.08 + distance²). A camera uses the strongest few that it sees.</summary>
public sealed class PointLight : Drawable
{
    public const int MostAtOnce = 4;

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;
}
