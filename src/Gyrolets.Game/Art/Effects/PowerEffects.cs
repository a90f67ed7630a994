namespace Dodozav.Art;

/// <summary>
/// What the five basic powers look like. Each goes under a top's tip, at the match's scale, and knows nothing of the rules:
/// the flame and the shockwave show while their emitter plays, the others while their object is active.
/// </summary>
public static partial class PowerEffects
{
    /// <summary>The height of a top's attack ring.</summary>
    private const float Waist = 0.13f;

    private static readonly Vector4 Unseen = Vector4.One with { W = 0 };
    private static readonly Curve<Vector4> Swell = Curve.Of((0, Unseen), (0.25f, Vector4.One), (0.6f, Vector4.One), (1, Unseen));
    private static readonly Curve<float> SpringUp = Curve.Of((0, 0.3f), (0.14f, 1.14f), (0.26f, 0.96f), (0.36f, 1)).Eased();

    /// <summary>A pool of light on the floor that stays with the top.</summary>
    private static ParticleStyle FloorLight(Color color, float radius, float strength) => new()
    {
        Rate = 5,
        Life = 0.4f,
        FollowsNode = true,
        Offset = new Vector3(0, 0.04f, 0),
        Facing = ParticleFacing.Up,
        Size = radius,
        ColorOverLife = Curve.Of((0, Unseen), (0.5f, Vector4.One), (1, Unseen)),
        Colors = [color.ToLinear(strength)],
    };

    /// <summary>The ring that races out as a power comes on.</summary>
    private static ParticleStyle Ignition(Color color, float radius) => new()
    {
        Burst = 1,
        Life = 0.4f,
        FollowsNode = true,
        Offset = new Vector3(0, Waist, 0),
        Sprite = new SpriteKind(SpriteShape.Ring),
        Facing = ParticleFacing.Up,
        Size = radius,
        SizeOverLife = Curve.Of((0, 0.2f), (1, 1)).Eased(Ease.Out),
        Colors = [color.ToLinear(2.5f)],
    };

    private static Node Upright(string name) => new Node(name).With(new KeepUpright());

    private static Node Turning(this Node node, float degreesPerSecond) =>
        node.EveryFrame(turned => turned.Rotate(0, degreesPerSecond * turned.World.Time.Delta, 0));

    /// <summary>Takes the top's lean out of an effect, and faces it the way that the top is going.</summary>
    private sealed class KeepUpright : Component
    {
        private const float DegreesPerSecond = 540;
        private const float SlowestHeading = 0.15f;

        private float heading = 90;

        public bool FacesAhead { get; init; }

        protected override void LateUpdate()
        {
            if (FacesAhead && Node.GetInParents<RigidBody>() is { Speed: > SlowestHeading, Velocity: var velocity })
            {
                float turn = Maths.DeltaAngle(heading, MathF.Atan2(velocity.X, velocity.Z) * Maths.Degrees);
                heading = Maths.MoveTowards(heading, heading + turn, DegreesPerSecond * Time.Delta);
            }

            Node.Rotation = Maths.Euler(0, heading, 0);
        }
    }
}
