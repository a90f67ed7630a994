/*
 * Assembles the dragon's nodes and ties them to its two triggers. Showing Effect plays the
 * eruption and calls Summon; Live then runs every frame on the dragon itself and switches creature
 * on and off. Effect and creature are siblings, so hiding Effect leaves the body visible while
 * Live plays the dive. The models come from DragonDesign, and the light effects from a Fire placed
 * on creature.
 */
namespace Dodozav.Art;

/// <summary>
/// A Gyrolet's dragon; add it to the top. It bursts out when <see cref="Effect"/> is shown, attacks the other top, and dives back
/// in when that is hidden.
/// </summary>
public sealed partial class Dragon : Node
{
    private const float HeadSize = 0.37f;
    private const float WingSize = 0.52f;

    private readonly Node creature = new Node("Creature").Inactive();
    private readonly Node head;
    private readonly Node jaw;
    private readonly Node shoulders = new("Shoulders");
    private readonly Node[] wings;
    private readonly PointLight light;
    private readonly Spine spine;

    public Dragon(GYROLET_TYPE type)
        : base("Dragon")
    {
        var livery = Theme.Liveries[(int)type];
        var design = DragonDesign.Of((int)type);
        // The coil array is created with the fields, before this body runs. Pose later writes new
        // points into it and calls Bend without passing them.
        spine = new Spine(design.Body, DragonDesign.BodyLength, coil);
        light = new PointLight { Color = livery.Color };
        jaw = design.Jaw.Node("Jaw").Placed(DragonDesign.Hinge);
        // The light hangs below and in front of the mouth as a child of the head, so it follows
        // each turn.
        head = design.Head.Node("Head").Add(jaw, new Node().Placed(0, -0.5f, 1.9f).With(light));
        wings = [Wing(1), Wing(-1)];
        Effect = new Node("Dragon Effect").With(Eruption(livery)).Inactive();
        creature.With(new MeshRenderer(spine.Parts), new Fire(this, livery)).Add(head, shoulders.Add(wings));

        Model[] models = [design.Head, design.Jaw, design.Wing, design.Membrane];
        var meshes = models.SelectMany(model => model.Parts).Concat(spine.Parts).Select(part => part.Mesh);
        // Live must hang on this node and not on creature, which is inactive between summonings
        // and could not wake itself.
        this.Add(Effect.WhenEnabled(_ => Summon()), creature).EveryFrame(_ => Live(World.Time.Delta))
            .WhenStarted(_ => World.Stage.Preload(meshes));

        // Only a right wing is modelled; a side of -1 makes the X scale negative and so mirrors
        // it.
        Node Wing(int side) =>
            new Node("Wing").Scaled(side * WingSize, WingSize, WingSize).With(design.Wing.Renderer(), design.Membrane.Renderer());
    }

    /// <summary>What the ultimate shows and hides.</summary>
    public Node Effect { get; }

    /// <summary>The burst that it comes out in, and the embers that rise through its coils.</summary>
    private static ParticleEmitter Eruption(Livery livery)
    {
        Vector4[] colors = [livery.Color.ToLinear(6), livery.Glow.ToLinear(5)];
        var sparks = new ParticleStyle
        {
            Burst = 50,
            Offset = new Vector3(0, 0.16f, 0),
            Spread = 32,
            Radius = 0.08f,
            Speed = (1.5f, 5),
            Drag = 3,
            Life = (0.4f, 0.9f),
            Size = (0.006f, 0.012f),
            Stretch = 0.06f,
            Colors = colors,
        };
        // Grows from 0.15 of its size to full over its 0.55 seconds.
        var ring = new ParticleStyle
        {
            Burst = 1,
            Offset = new Vector3(0, 0.06f, 0),
            Sprite = new SpriteKind(SpriteShape.Ring),
            Facing = ParticleFacing.Up,
            Life = 0.55f,
            Size = 0.8f,
            SizeOverLife = Curve.Of((0, 0.15f), (1, 1)).Eased(Ease.Out),
            Colors = [livery.Color.ToLinear(3)],
        };
        // A copy of the ring, so it shares the ring's life, growth and colour; changes to those
        // reach both.
        var flash = ring with { Offset = sparks.Offset, Sprite = SpriteKind.Dot, Facing = ParticleFacing.Camera, Size = 0.5f };
        // With no burst and a steady rate of 30, these go on after the sparks are spent. They keep
        // the sparks' life, size, stretch and colours.
        var embers = sparks with { Burst = 0, Rate = 30, Radius = 0.26f, Speed = (0.5f, 1), Drag = 0, Swirl = 200 };
        return new ParticleEmitter(sparks, ring, flash, embers) { PlaysOnEnable = true };
    }
}
