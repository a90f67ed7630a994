namespace Gyrolets.Engine.Effects;

/// <summary>A ribbon along the way that its node has lately come, thinning and fading with age. A teleport breaks it off.</summary>
public sealed class Trail : SpriteSource
{
    private const int MostMarks = 96;
    private const float Spacing = 0.04f;
    private const float LongestStride = 0.6f;
    private const float TailWidth = 0.25f;

    private readonly List<(Vector3 Position, double Time)> marks = new(MostMarks);

    /// <summary>Seconds that a stretch of it lasts.</summary>
    public float Lifetime { get; set; } = 1;

    public float Width { get; set; } = 0.1f;

    /// <summary>In linear light.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public SpriteKind Sprite { get; init; } = SpriteKind.Band;

    /// <summary>Gives the ground under a position. With it the ribbon lies flat; without, it faces the camera.</summary>
    public Func<Vector3, Vector3>? Ground { get; init; }

    public override void Draw(SpriteBatch batch)
    {
        if (marks.Count == 0)
            return;

        Span<RibbonPoint> ribbon = stackalloc RibbonPoint[marks.Count + 1];
        for (int i = 0; i < marks.Count; i++)
            ribbon[i] = Section(marks[i].Position, i == 0 ? 0 : 1 - (float)(Time.Now - marks[i].Time) / Lifetime);

        ribbon[^1] = Section(Node.DrawPosition, 1);
        batch.Ribbon(Sprite, ribbon, Ground is null ? null : Vector3.UnitY);
    }

    protected override void LateUpdate()
    {
        var position = Node.DrawPosition;
        float stride = marks.Count > 0 ? Vector3.Distance(marks[^1].Position, position) : Spacing;
        if (stride > LongestStride)
            marks.Clear();

        while (marks.Count > 0 && (marks.Count == MostMarks || Time.Now - marks[0].Time > Lifetime))
            marks.RemoveAt(0);

        if (stride >= Spacing)
            marks.Add((position, Time.Now));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        marks.Clear();
    }

    private RibbonPoint Section(Vector3 position, float freshness)
    {
        freshness = Maths.Clamp01(freshness);
        var color = Color with { W = Color.W * freshness * MathF.Sqrt(freshness) };
        return new RibbonPoint(Ground?.Invoke(position) ?? position, Width / 2 * float.Lerp(TailWidth, 1, freshness), color);
    }
}
