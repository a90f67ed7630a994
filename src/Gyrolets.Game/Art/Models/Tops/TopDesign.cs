using static Dodozav.Art.Finishes;
using static Dodozav.Art.Shape;

namespace Dodozav.Art;

/// <summary>
/// The shapes of one Gyrolet: a tip, finned cone, weight disc and cap that all five share, and an attack ring of its own.
/// It stands on the origin and is about 1 in radius.
/// </summary>
internal sealed partial class TopDesign(int type, bool fine)
{
    public const float EmblemRadius = 0.312f;
    public const float EmblemHeight = 1.18f;

    public static readonly Material[] Materials = [Lacquer, Steel, Lamp, Dark];

    private readonly Finish paint = Paint(Theme.Liveries[type].Color, Richness(Theme.Liveries[type].Color));
    private readonly Finish deep = Paint(Theme.Liveries[type].Color, 0.27f);
    private readonly Finish inlay = Glow(Theme.Liveries[type].Glow, 4.2f);
    private readonly Finish neon = Glow(Theme.Liveries[type].Color, 7);

    private int Sides => fine ? 48 : 16;

    public IEnumerable<(Finish, Shape)> Pieces() => [.. Cap(), .. AttackRing(), .. WeightDisc(), .. Foot()];

    private IEnumerable<(Finish, Shape)> AttackRing() => type switch
    {
        0 => Blades(),
        1 => Rays(),
        2 => Petals(),
        3 => Plates(),
        _ => Horns(),
    };

    /// <summary>How finely to follow a curve: a top in the match is too small on screen to need them all.</summary>
    private int Steps(int whenFine) => fine ? whenFine : Math.Max(whenFine / 3, 1);

    private float Bevel(float whenFine) => fine ? whenFine : 0;

    private Shape Ring(float radius, float thickness, float y) => Torus(radius, thickness, Sides, fine ? 6 : 3).Moved(y: y);

    private IEnumerable<(Finish, Shape)> Foot()
    {
        yield return (Steel,
            Lathe(Sides / 2, (0, 0), (0.035f, 0.015f), (0.07f, 0.1f), (0.11f, 0.2f), (0.15f, 0.22f), (0.15f, 0.27f)));
        yield return (Dark,
            Lathe(Sides, (0.1f, 0.25f), (0.2f, 0.27f), (0.24f, 0.38f), (0.3f, 0.4f), (0.46f, 0.58f), (0.56f, 0.65f)));
        yield return (neon, Ring(0.255f, 0.018f, 0.385f));

        Vector2[] fin = [new(0.26f, 0.41f), new(0.35f, 0.42f), new(0.58f, 0.58f), new(0.6f, 0.66f), new(0.3f, 0.66f)];
        yield return (paint, Extrude(fin, 0.08f, Bevel(0.012f)).Turned(x: -90).Moved(z: 0.04f).Around(8));
    }

    private IEnumerable<(Finish, Shape)> WeightDisc()
    {
        Vector2[] block = [new(0.6f, -0.1f), new(0.78f, -0.12f), new(0.79f, 0), new(0.78f, 0.12f), new(0.6f, 0.1f)];
        yield return (Dark, Lathe(Sides, (0.66f, 0.8f), (0.64f, 0.92f), (0.56f, 0.98f), (0.3f, 0.99f)));
        yield return (Steel, Extrude(block, 0.1f, Bevel(0.025f)).Moved(y: 0.675f).Around(12));
        yield return (Gunmetal,
            Lathe(Sides, (0.3f, 0.64f), (0.68f, 0.64f), (0.75f, 0.68f), (0.75f, 0.77f), (0.7f, 0.81f), (0.6f, 0.81f)));
        yield return (neon, Ring(0.752f, 0.012f, 0.725f));
    }

    private IEnumerable<(Finish, Shape)> Cap()
    {
        Vector2[] clip = [new(0.39f, -0.045f), new(0.48f, -0.06f), new(0.48f, 0.06f), new(0.39f, 0.045f)];
        yield return (Steel, Lathe(Sides, (0.47f, 0.96f), (0.47f, 1.08f), (0.43f, 1.13f), (0.38f, 1.13f), (0.34f, 1.1f)));
        yield return (neon, Ring(0.36f, fine ? 0.014f : 0.024f, 1.125f));
        yield return (Dark, Extrude(clip, 0.11f, Bevel(0.012f)).Moved(y: 1.025f).Around(6));
        yield return (Gunmetal, Lathe(Sides, (0.345f, 1.1f), (0.335f, 1.16f), (0.3f, EmblemHeight - 0.002f)));
    }

    /// <summary>A strip of a blade's section: from one share of its width and height to another, bowed up by a bulge.</summary>
    private readonly record struct Strip(float From, float FromY, float To, float ToY, Finish Finish, float Bulge = 0);

    /// <summary>A section swept between two outlines. Seen from above and along t, the first lies on the right.</summary>
    private IEnumerable<(Finish, Shape)> Sweep(
        Func<float, Vector3> first, Func<float, Vector3> second, Func<float, float> height, int steps, params Strip[] section) =>
        section.Select(strip => (strip.Finish, Surface(strip.Bulge == 0 ? 1 : fine ? 6 : 3, steps, (s, t) =>
            Vector3.Lerp(first(t), second(t), float.Lerp(strip.From, strip.To, s))
            + Vector3.UnitY * height(t) * (float.Lerp(strip.FromY, strip.ToY, s) + strip.Bulge * float.SinPi(s)))));

    /// <summary>A straight blade along +X that swells to a shoulder a third of the way out, then narrows to a point.</summary>
    private IEnumerable<(Finish, Shape)> Spear(float length, float width, float y, float droop, float ridge,
        params Strip[] section)
    {
        return Sweep(t => Edge(t, -1), t => Edge(t, 1), t => Width(t) * ridge, 3, section)
            .Each(shape => shape.Faceted());

        float Width(float t) => width * MathF.Min(0.65f + t, (1 - t) * 1.5f);

        Vector3 Edge(float t, float side) => new(float.Lerp(0.42f, length, t), y - droop * t, side * Width(t));
    }

    /// <summary>Yellow and green would wash out to pastel at the strength that the other paints need.</summary>
    private static float Richness(Color paint) => paint.G > 0.6f ? 0.68f : 1;

    private static float Arch(float t, float power = 1) => MathF.Pow(MathF.Max(float.SinPi(t), 0), power);
}
