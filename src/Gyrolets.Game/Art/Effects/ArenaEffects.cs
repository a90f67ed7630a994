namespace Dodozav.Art;

/// <summary>The effects that every top has, and the winner's confetti.</summary>
public static class ArenaEffects
{
    /// <summary>Clear of the floor's facets, so that they never cut into what lies on them.</summary>
    private const float FloorLift = 0.014f;

    private static readonly Curve<Vector4> FadeInAndOut =
        Curve.Of((0, Vector4.One with { W = 0 }), (0.12f, Vector4.One), (0.7f, Vector4.One), (1, Vector4.One with { W = 0 }));

    /// <summary>The ribbon that a top leaves on the floor, for its root node; <see cref="TrailColor"/> recolours it.</summary>
    public static Trail FloorTrail(Color side) => new()
    {
        Sprite = new SpriteKind(SpriteShape.Trail),
        Color = TrailColor(side),
        Width = 0.14f,
        Lifetime = 1.6f,
        Ground = static position => Bowl.FloorAt(position) + Vector3.UnitY * FloorLift,
    };

    public static Vector4 TrailColor(Color side) => side.ToLinear(3.4f);

    /// <summary>Rings and a rising spiral of light round a top that stands up again. It plays whenever activated.</summary>
    public static Node Respawn(Color side)
    {
        var rings = new ParticleStyle
        {
            Rate = 6,
            Duration = 0.6f,
            FollowsNode = true,
            Offset = new Vector3(0, 0.03f, 0),
            Sprite = new SpriteKind(SpriteShape.Ring),
            Facing = ParticleFacing.Up,
            Speed = 0.7f,
            Life = 0.7f,
            Size = 0.34f,
            SizeOverLife = Curve.Of((0, 1), (1, 0.35f)),
            ColorOverLife = FadeInAndOut,
            Colors = [side.ToLinear(1.3f)],
        };
        var spiral = rings with
        {
            Rate = 90,
            Shape = EmitterShape.Ring,
            Radius = 0.2f,
            Speed = 0,
            Gravity = -2.6f,
            Swirl = (300, 480),
            Sprite = SpriteKind.Dot,
            Size = (0.008f, 0.015f),
            Stretch = 0.06f,
            Colors = [side.ToLinear(6), side.Lighter(0.7f).ToLinear(5)],
        };
        var beam = new ParticleStyle
        {
            Burst = 1,
            FollowsNode = true,
            Offset = new Vector3(0, 0.25f, 0),
            Life = 0.9f,
            Size = 0.26f,
            Aspect = 3.5f,
            Angle = 90,
            Colors = [side.ToLinear(0.9f)],
        };
        return new Node("Respawn effect").With(new ParticleEmitter(rings, spiral, beam) { PlaysOnEnable = true });
    }

    /// <summary>Gold and cyan scraps that drift down through a ball of air round the node for as long as it is active.</summary>
    public static Node Confetti(float radius = 2) => new Node("Confetti").With(new ParticleEmitter(new ParticleStyle
    {
        Burst = 160,
        Rate = 110,
        Shape = EmitterShape.Sphere,
        Radius = radius,
        Speed = (0.1f, 0.7f),
        Gravity = 0.7f,
        Drag = 1.8f,
        Life = (2.5f, 4),
        Sprite = new SpriteKind(SpriteShape.Disc),
        Facing = ParticleFacing.Tumbling,
        Size = (0.005f, 0.011f),
        Aspect = 2.4f,
        Angle = (0, 360),
        Spin = (-220, 220),
        ColorOverLife = FadeInAndOut,
        Colors = [Theme.Gold.ToLinear(1.5f), Theme.Gold.ToLinear(3), Theme.GoldLight.ToLinear(4), Theme.Player.ToLinear(3)],
    })
    { PlaysOnEnable = true });
}
