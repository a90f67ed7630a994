namespace Gyrolets.Engine.Rendering;

/// <summary>A soft dark spot on the ground below its node, which spreads and fades as the node rises.</summary>
public sealed class BlobShadow : SpriteSource
{
    private const float Lift = 0.006f;

    /// <summary>In world units, whatever the node's scale.</summary>
    public float Radius { get; set; } = 0.2f;

    public float Opacity { get; set; } = 0.9f;

    /// <summary>The height above the ground at which nothing is left of the shadow.</summary>
    public float FadeHeight { get; set; } = 1.2f;

    /// <summary>The point of the ground below a world position. Without it the ground is level with the node.</summary>
    public Func<Vector3, Vector3>? Ground { get; set; }

    public override void Draw(SpriteBatch batch)
    {
        var position = Node.DrawMatrix.Translation;
        float height = (position.Y - (Ground?.Invoke(position) ?? position).Y) / FadeHeight;
        if (height is >= 1 or < -0.1f)
        {
            return;
        }

        var color = new Vector4(0, 0, 0.004f, Opacity * (1 - Math.Max(height, 0)));
        batch.Decal(new SpriteKind(SpriteShape.Shadow, SpriteBlend.Shadow), position, Radius * (1 + height), color, Ground, Lift);
    }
}
