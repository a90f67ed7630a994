namespace Dodozav.Art;

/// <summary>A dome that runs from the stadium's glow on the horizon to ink overhead.</summary>
internal static class NightSky
{
    private const float Radius = 30;

    private static readonly Model Dome = new(new Material { Shading = Shading.Unlit, Fogged = false }, () =>
        Shape.Lathe(12, (0, -Radius), (Radius, -9), (Radius, 0), (Radius, 3), (Radius, 6), (Radius, 9), (0, Radius)).Tinted(p =>
        {
            float t = Maths.Clamp01(MathF.Abs(p.Position.Y) / 9);
            return Vector4.Lerp(Color.Hex("#101D4E").ToLinear(), Color.Hex("#080D26").ToLinear(), t * t * (3 - 2 * t));
        }));

    /// <summary>Drawn after all that is solid, so that only the pixels left over cost anything.</summary>
    public static Node Create() => new Node("Sky").With(new MeshRenderer(Dome.Parts) { Order = 1 });
}
