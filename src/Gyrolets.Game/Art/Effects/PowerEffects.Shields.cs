/*
 * Builds two kinds of protection: an orb that springs up round a top, and a pair of rings, one of
 * spikes and one of plates. The models are shared static fields whose pieces come from the
 * iterator methods below, while the public methods assemble nodes, light and motion around them.
 * The orb's models have a radius of 1, and OrbShell scales their common parent to the real size on
 * each update. The orb and both rings begin inactive, and their emitters play once they are
 * activated.
 */
using static Dodozav.Art.Finishes;
using static Dodozav.Art.Shape;

namespace Dodozav.Art;

public static partial class PowerEffects
{
    /// <summary>As far as the top's collider reaches while the orb is up.</summary>
    private const float OrbRadius = 0.4f;

    private const float RingRadius = 0.215f;

    private static readonly Color SpikeEdge = Color.Lerp(Theme.Opponent, Theme.Vori.Color, 0.3f);

    private static readonly Model Bubble = new(Material.Orb(Theme.Zizar.Color, 3) with { CullsBack = true }, () => Sphere(1, 28));
    private static readonly Model Honeycomb = new([Haze], HoneycombPieces);
    private static readonly Model Spikes = new([Steel, Lacquer, Lamp, Haze], SpikePieces);
    private static readonly Model Plates = new([Steel, Lamp, Haze], PlatePieces);

    /// <summary>Zizar Udaviv's orb, inactive: a dome of hexagons that springs up round the top.</summary>
    public static Node Orb()
    {
        var (blue, pale) = (Theme.Zizar.Color, Theme.Zizar.Glow);
        var orbiters = new ParticleStyle
        {
            Rate = 9,
            FollowsNode = true,
            Shape = EmitterShape.Ring,
            Radius = OrbRadius * 1.03f,
            Offset = new Vector3(0, 0.07f, 0),
            Swirl = (320, 460),
            Life = 0.7f,
            Size = 0.011f,
            Stretch = 0.06f,
            ColorOverLife = Swell,
            Colors = [pale.ToLinear(6)],
        };
        // OrbShell scales this node and so both models in it. The emitter belongs to the parent
        // instead, which is why the orbiters' radius is given in full, as OrbRadius * 1.03.
        var shell = new Node("Shell").Placed(0, 0.06f, 0).With(new OrbShell()).Add(Bubble.Node(), Honeycomb.Node().Turning(35));
        return Upright("Orb")
            .With(new ParticleEmitter(orbiters, Ignition(pale, 0.85f), FloorLight(blue, 0.6f, 0.8f)) { PlaysOnEnable = true })
            .Add(shell)
            .Inactive();
    }

    /// <summary>Vori Devavora's spike ring and shield ring, both drawn in, and the control that throws them out.</summary>
    public static Node Rings(out VoriDevavora_AnimationControl control)
    {
        var grinding = new ParticleStyle
        {
            Rate = 45,
            Shape = EmitterShape.Ring,
            Radius = 0.26f,
            Spread = 25,
            Offset = new Vector3(0, Waist, 0),
            Speed = (0.3f, 0.9f),
            Gravity = 1,
            Swirl = 420,
            Life = (0.15f, 0.3f),
            Size = (0.004f, 0.008f),
            Stretch = 0.04f,
            Colors = [SpikeEdge.ToLinear(8), Theme.Vori.Glow.ToLinear(5)],
        };
        // The rings turn in opposite directions, at 430 and -110 degrees a second, and only the
        // spikes throw grinding sparks.
        control = new VoriDevavora_AnimationControl
        {
            Spike = Ring("Spike ring", Spikes, 430, grinding, Ignition(SpikeEdge, 0.8f), FloorLight(SpikeEdge, 0.55f, 0.7f)),
            Shield = Ring("Shield ring", Plates, -110,
                Ignition(Theme.Vori.Glow, 0.8f), FloorLight(Theme.Vori.Color, 0.55f, 0.8f)),
        };
        // This node stays active while its two rings are not, so the control on it is there to
        // bring them out.
        return Upright("Rings").With(control).Add(control.Spike, control.Shield);

        static Node Ring(string name, Model model, float turn, params ParticleStyle[] light) =>
            new Node(name).With(new ParticleEmitter(light) { PlaysOnEnable = true }).Add(model.Node().Turning(turn)).Inactive();
    }

    /// <summary>
    /// Lays hexagons in rows from the pole down to just past the equator, on a sphere of radius 1.
    /// </summary>
    private static IEnumerable<(Finish, Shape)> HoneycombPieces()
    {
        (float FromPole, int Cells, float Size)[] rows =
            [(0, 1, 0.22f), (24, 6, 0.22f), (47, 11, 0.215f), (70, 14, 0.22f), (93, 14, 0.22f)];
        foreach (var (row, (fromPole, cells, size)) in rows.Index())
        {
            // The cell is lifted to 0.975 so that its corners, 0.22 out, lie almost on the sphere:
            // the root of 0.975² + 0.22² is about 1. Odd rows are turned by half a step, such as
            // 30 degrees for 6 cells that stand 60 apart, which staggers them against their
            // neighbours.
            Shape Row(Shape cell) =>
                cell.Turned(y: 30).Moved(y: 0.975f).Turned(x: fromPole).Around(cells, row % 2 * 180f / cells);
            // A lathe with 6 sides gives a hexagon: first a bright rim 0.016 wide, then a faint
            // band inwards that leaves the middle open.
            yield return (Halo(Theme.Zizar.Glow, 0.5f), Row(Lathe(6, (size, 0), (size - 0.016f, 0))));
            yield return (Halo(Theme.Zizar.Color, 0.16f), Row(Lathe(6, (size - 0.016f, 0), (size * 0.65f, 0.01f))));
        }

        yield return (Halo(Theme.Zizar.Color, 3.5f), Torus(1, 0.014f, 48, 4));
    }

    private static IEnumerable<(Finish, Shape)> SpikePieces()
    {
        const int Count = 8;
        Vector2[] blade = [new(0.16f, -0.035f), new(0.235f, -0.012f), new(0.31f, 0.06f), new(0.225f, 0.04f), new(0.16f, 0.03f)];
        yield return (Gunmetal, Torus(0.172f, 0.016f, 24, 6).Moved(y: Waist));
        yield return (Paint(SpikeEdge), Extrude(blade, 0.01f, 0.004f).Moved(y: Waist - 0.008f).Around(Count));
        yield return (Glow(SpikeEdge, 9),
            Rod(new(0.19f, Waist + 0.012f, -0.02f), new(0.34f, Waist, 0.07f), 0.017f, 0, 4).Around(Count));
        // The offset of 22.5 degrees, half the 45 between blades, puts these studs in the gaps.
        yield return (Steel, Rod(new(0.17f, Waist, 0), new(0.245f, Waist + 0.07f, 0), 0.017f, 0).Around(Count, 180f / Count));
        // Two arcs of 170 degrees that brighten towards their leading end. Only the middle line,
        // where v is exactly 0.5, has any light, so the 2 divisions across must remain an even
        // number or no vertex falls on it.
        yield return (Halo(SpikeEdge, 1.6f), Surface(24, 2, (u, v) => Polar(0.25f + 0.075f * v, u * 170, Waist))
            .Faded((u, v) => v == 0.5f ? u * u : 0).Around(2));
    }

    private static IEnumerable<(Finish, Shape)> PlatePieces()
    {
        const int Count = 5;
        const float Span = 60;
        // Five plates of 60 degrees leave gaps of 12. The glow is 1 at the top and bottom (0.35 +
        // 2.6 * 0.25) and 0.35 halfway up.
        yield return (Halo(Theme.Vori.Color, 1.5f), Surface(6, 4, At)
            .Faded((_, v) => 0.35f + 2.6f * (v - 0.5f) * (v - 0.5f)).Around(Count));
        // The borders are traced through At as well, so they follow the plate if its form is
        // changed: first bottom and top, then the two sides.
        yield return (Glow(Theme.Vori.Glow, 3.5f), (Edge(t => At(t, 0), 0.005f) + Edge(t => At(t, 1), 0.005f)).Around(Count));
        yield return (Steel, (Edge(t => At(0, t), 0.008f) + Edge(t => At(1, t), 0.008f)).Around(Count));

        // A tower shield: it bellies outwards and rises to a point.
        static Vector3 At(float u, float v) => Polar(
            RingRadius + 0.022f * float.SinPi(v), u * Span, 0.04f + v * (0.15f + 0.04f * (1 - MathF.Abs(2 * u - 1))));

        static Shape Edge(Func<float, Vector3> path, float radius) => Tube(path, _ => radius, 6, 4);
    }

    /// <summary>Springs the orb up to its size, and lets it breathe.</summary>
    private sealed class OrbShell : Component
    {
        private double raisedAt;

        /// <summary>
        /// Restarts the spring on each activation, and updates at once so that the orb does not
        /// appear at the size it had before.
        /// </summary>
        protected override void OnEnable()
        {
            raisedAt = Time.Now;
            Update();
        }

        protected override void Update()
        {
            float age = (float)(Time.Now - raisedAt);
            // Starts at 0.4 * 0.3 = 0.12, overshoots, and settles at 0.4 after 0.36 seconds. The
            // sine then moves it by 1.2 percent either way, between about 0.395 and 0.405.
            Node.Scaled(OrbRadius * SpringUp.At(age) * (1 + 0.012f * MathF.Sin(6 * age)));
        }
    }
}
