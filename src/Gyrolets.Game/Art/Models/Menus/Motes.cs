namespace Dodozav.Art;

/// <summary>Specks of light that drift through a box about their object: embers as they rise, confetti as it falls.</summary>
public sealed class Motes : SpriteSource
{
    public required int Count { get; init; }

    /// <summary>Half the box's size.</summary>
    public required Vector3 Reach { get; init; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Crossings of the box a second; negative falls.</summary>
    public float Speed { get; init; } = 0.12f;

    /// <summary>How many times longer than wide a speck is. Long ones tumble.</summary>
    public float Stretch { get; init; } = 1;

    public override void Draw(SpriteBatch batch)
    {
        var matrix = Node.DrawMatrix;
        var color = Color.ToLinear();
        int first = Count * 31;
        for (int i = first; i < first + Count; i++)
        {
            double age = Time.UnscaledNow * Speed * Scatter.Of(i, 0, 0.6f, 1.4f) + Scatter.Of(i, 1);
            float along = (float)(age - Math.Floor(age));
            float flutter = 0.04f * MathF.Sin(along * 11 + i);
            var place = new Vector3(Scatter.Of(i, 2, -1, 1) + flutter, 2 * along - 1, Scatter.Of(i, 3, -1, 1)) * Reach;
            float strength = Scatter.Of(i, 4, 1, 6) * MathF.Min(3 * float.SinPi(along), 1);
            var radii = new Vector2(Stretch, 1 / MathF.Sqrt(Stretch)) * Scatter.Of(i, 5, 0.007f, 0.02f);
            var light = new Vector4(color.AsVector3() * strength, 1);
            batch.Billboard(SpriteKind.Dot, Vector3.Transform(place, matrix), radii, light, along * 900 + i * 47);
        }
    }
}
