/*
 * Rebuilds its ribbon from the points at each draw, so a change to them, the width or the colour
 * shows at the next one.
 */
namespace Gyrolets.Engine.Effects;

/// <summary>A glowing line through points of the world.</summary>
public sealed class Line : SpriteSource
{
    private RibbonPoint[] ribbon = [];

    public Vector3[] Points { get; set; } = [];

    public float Width { get; set; } = 0.04f;

    /// <summary>In linear light.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public SpriteKind Sprite { get; init; } = SpriteKind.Band;

    public override void Draw(SpriteBatch batch)
    {
        // Allocates only when the number of points has changed.
        Array.Resize(ref ribbon, Points.Length);
        for (int i = 0; i < Points.Length; i++)
            ribbon[i] = new RibbonPoint(Points[i], Width / 2, Color);

        batch.Ribbon(Sprite, ribbon);
    }
}
