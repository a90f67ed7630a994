namespace Gyrolets.Engine.Rendering;

/// <summary>One sprite that faces the camera at its node and grows with it: a halo, a lamp's flare.</summary>
public sealed class GlowSprite : SpriteSource
{
    public SpriteKind Sprite { get; set; } = SpriteKind.Dot;
    public Vector2 Radii { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;
    public float Strength { get; set; } = 1;

    public override void Draw(SpriteBatch batch)
    {
        var matrix = Node.DrawMatrix;
        float scale = Vector3.TransformNormal(Vector3.UnitX, matrix).Length();
        batch.Billboard(Sprite, matrix.Translation, Radii * scale, Color.ToLinear(Strength));
    }
}
