namespace Dodozav.Scenes;

/// <summary>
/// A top as the physics knows it: a ball to stand on and a column to strike with, its origin at the tip. With its rotation
/// unfrozen it falls onto its rim and scrapes to a halt; frozen again and turned upright, it stands as before.
/// </summary>
public sealed class TopBody : Component
{
    private const float Mass = 10;
    private const float Bounce = 0.5f;
    private const float FootRadius = 0.1f;
    private const float Width = 0.31f;
    private const float RimHeight = 0.13f;
    private const float RimRadius = 0.135f;

    private const float SpinningFriction = 0.02f;
    private const float FallenFriction = 0.25f;

    /// <summary>The cosine of the furthest that a fallen top leans: 70 degrees.</summary>
    private const float SteepestLean = 0.34f;

    /// <summary>Radians a second.</summary>
    private const float RollBackRate = 3;

    /// <summary>Radians a second: what is left of its spin, and the stagger that tips it over.</summary>
    private static readonly Vector3 LastTurn = new(2.5f, 14, 1.5f);

    private readonly RigidBody body = new()
    {
        Mass = Mass,
        Bounce = Bounce,
        Friction = SpinningFriction,
        FreezeRotation = true,
        CentreOfMass = new Vector3(0, FootRadius * 1.5f, 0),
        InertiaRadius = Width / 2,
        AngularDrag = 1,
    };

    private readonly DiscCollider rim = new()
    {
        Enabled = false,
        Radius = RimRadius,
        Thickness = 0.03f,
        Centre = new Vector3(0, RimHeight, 0),
        Layer = ArenaLayers.Foot,
        CollidesWith = ArenaLayers.Floor,
    };

    /// <summary>
    /// A top's root node. It holds a <see cref="RigidBody"/> and one <see cref="BoxCollider"/>, which the powers may resize
    /// to any thickness. Models, effects and behaviour are added to it.
    /// </summary>
    public static Node Create(string name)
    {
        var top = new TopBody();
        var column = new ColumnCollider
        {
            Size = new Vector3(Width, 0.04f, Width),
            Centre = new Vector3(0, RimHeight, 0),
            Height = 0.4f,
            Layer = ArenaLayers.Top,
            CollidesWith = ~ArenaLayers.Foot,
        };
        var foot = new SphereCollider
        {
            Radius = FootRadius,
            Centre = new Vector3(0, FootRadius, 0),
            Layer = ArenaLayers.Foot,
            CollidesWith = ArenaLayers.Floor | ArenaLayers.Knockout,
        };
        return new Node(name).With(top.body, column, foot, top.rim, top);
    }

    protected override void FixedUpdate()
    {
        bool fallen = !body.FreezeRotation;
        if (fallen && Node.Up.Y < SteepestLean)
            RollBack();

        if (rim.Enabled == fallen)
            return;

        rim.Enabled = fallen;
        body.Friction = fallen ? FallenFriction : SpinningFriction;
        body.AngularVelocity = fallen ? LastTurn : Vector3.Zero;
    }

    // Rammed where it lies, it could go over its rim and end on its head.
    private void RollBack()
    {
        var axis = Vector3.Cross(Node.Up, Vector3.UnitY).Normalized();
        body.AngularVelocity += axis * MathF.Max(RollBackRate - Vector3.Dot(body.AngularVelocity, axis), 0);
    }
}
