namespace Gyrolets.Engine.Effects;

/// <summary>A value that each particle draws evenly from between two.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>Where particles are born and which way they leave, round the style's <see cref="ParticleStyle.Direction"/>.</summary>
public enum EmitterShape
{
    /// <summary>From a disc, within the spread of the direction.</summary>
    Cone,

    /// <summary>From a circle, outwards, lifted towards the direction by up to the spread.</summary>
    Ring,

    /// <summary>From inside a ball, outwards.</summary>
    Sphere,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Lying flat, as a shock ring does.</summary>
    Up,

    /// <summary>Facing the camera and flipping over, as a falling scrap of paper does.</summary>
    Tumbling,
}

/// <summary>How one kind of particle is emitted, moves and looks. Emitters share it; vary it with <c>with</c>.</summary>
public sealed record ParticleStyle
{
    /// <summary>Particles emitted at once when it starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles emitted a second.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds for which a stream runs; by default, until it is stopped.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public float Delay { get; init; }

    public EmitterShape Shape { get; init; }

    /// <summary>In the node's space, as is <see cref="Offset"/>.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    public Vector3 Offset { get; init; }

    public float Radius { get; init; }

    /// <summary>In degrees.</summary>
    public float Spread { get; init; }

    /// <summary>Whether particles move, turn and scale with the node, rather than stay behind in the world.</summary>
    public bool FollowsNode { get; init; }

    public Between Life { get; init; } = 1;

    public Between Speed { get; init; }

    /// <summary>Acceleration downwards; below 0 they rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly they lose speed, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second at which they circle the upright through the emitter.</summary>
    public Between Swirl { get; init; }

    public SpriteKind Sprite { get; init; } = SpriteKind.Dot;

    public ParticleFacing Facing { get; init; }

    /// <summary>The quad's radius.</summary>
    public Between Size { get; init; } = 0.05f;

    /// <summary>The quad's length over its width.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>Above 0 a particle is a streak over the way that it covers in so many seconds.</summary>
    public float Stretch { get; init; }

    /// <summary>The quad's first angle, in degrees.</summary>
    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    public Curve<float> SizeOverLife { get; init; } = Curve.Of((0, 1));

    /// <summary>In linear light; by default white, fading out.</summary>
    public Curve<Vector4> ColorOverLife { get; init; } = Curve.Of((0, Vector4.One), (1, Vector4.One with { W = 0 }));

    /// <summary>Each particle takes one of these, which multiplies <see cref="ColorOverLife"/>.</summary>
    public IReadOnlyList<Vector4> Colors { get; init; } = [Vector4.One];
}
