/*
 * Builds the fire that streams behind a top and wheels round it, and marks it as something that
 * strikes other tops. FireWheel is the base style: the plume, the embers and the opening flare are
 * derived from it in turn. The emitter is handed out to the caller because it does not play on
 * being enabled.
 */
using Dodozav.Scenes;

namespace Dodozav.Art;

public static partial class PowerEffects
{
    /// <summary>
    /// Carries the hue of the fire from yellow through orange to a faded red, which is why the
    /// wheel and the plume have plain greys in Colors.
    /// </summary>
    private static readonly Curve<Vector4> Burning = Curve.Of(
        (0, new Vector4(3, 1.8f, 0.15f, 0.6f)),
        (0.2f, new Vector4(3.6f, 1.25f, 0.03f, 1)),
        (0.6f, new Vector4(2.8f, 0.5f, 0.01f, 0.85f)),
        (1, new Vector4(1.2f, 0.1f, 0, 0)));

    /// <summary>The wheel of fire round the top, which is what burns an opponent.</summary>
    private static readonly ParticleStyle FireWheel = new()
    {
        Rate = 150,
        FollowsNode = true,
        Shape = EmitterShape.Ring,
        Radius = 0.15f,
        Spread = 10,
        Offset = new Vector3(0, 0.1f, 0),
        Speed = (1.1f, 1.7f),
        Drag = 3.6f,
        Gravity = -1.1f,
        Swirl = (260, 380),
        Life = (0.28f, 0.42f),
        Sprite = new SpriteKind(SpriteShape.Flame),
        Size = (0.026f, 0.046f),
        Stretch = 0.11f,
        SizeOverLife = Curve.Of((0, 0.6f), (0.4f, 1), (1, 0.6f)),
        ColorOverLife = Burning,
        Colors = [new Vector4(0.7f, 0.7f, 0.7f, 1)],
    };

    /// <summary>
    /// Unlike the wheel, it does not follow the node, so the flames stay behind as the top moves
    /// on. Must stay below FireWheel, which it copies while the static fields are set.
    /// </summary>
    private static readonly ParticleStyle FirePlume = FireWheel with
    {
        Rate = 230,
        FollowsNode = false,
        Shape = EmitterShape.Cone,
        Direction = new Vector3(0, 0.26f, -1),
        Offset = new Vector3(0, Waist, -0.12f),
        Radius = 0.05f,
        Spread = 23,
        Speed = (1.3f, 2.7f),
        Drag = 2.6f,
        Gravity = -2,
        Swirl = 0,
        Life = (0.25f, 0.5f),
        Size = (0.024f, 0.055f),
        Colors = [new Vector4(0.8f, 0.8f, 0.8f, 1)],
    };

    /// <summary>Duv's flame. The tops that it strikes are told that it came from the body which carries it.</summary>
    public static Node Flame(out ParticleEmitter flame)
    {
        var embers = FirePlume with
        {
            Rate = 55,
            Spread = 50,
            Speed = (0.6f, 2),
            Gravity = -1.7f,
            Life = (0.5f, 0.9f),
            Sprite = SpriteKind.Dot,
            Size = (0.007f, 0.014f),
            Stretch = 0,
            ColorOverLife = Swell,
            Colors = [Theme.Duv.Glow.ToLinear(7)],
        };
        // A Rate of 0 with a Burst of 44 turns the steady wheel into a single flare at the start.
        var flare = FireWheel with { Rate = 0, Burst = 44, Speed = (2.4f, 3.4f), Drag = 5, Size = (0.04f, 0.07f) };
        // The local is needed because a lambda cannot capture an out parameter.
        var emitter = flame = new ParticleEmitter(
            FireWheel, FirePlume, embers, flare, Ignition(Theme.Duv.Color, 0.8f), FloorLight(Theme.GoldDeep, 0.65f, 0.5f))
        {
            Strikes = ArenaLayers.Top,
        };
        // The body is looked up at the start, when the node has its parents; a Sender that was set
        // earlier is kept.
        return new Node("Flame")
            .With(new KeepUpright { FacesAhead = true }, emitter)
            .WhenStarted(node => emitter.Sender ??= node.GetInParents<RigidBody>()?.Node);
    }
}
