/*
 * Builds the attack ring of each type as pairs of finish and shape, which Pieces joins to the
 * parts that the types share. Blades, rays, petals and spikes are sections stretched between two
 * outlines by Sweep or Spear; plates are extruded and horns are tubes. A method shapes one copy
 * and then spreads it with Around, so whatever belongs to the copy must be added, tilted or moved
 * before that call. With fine off, steps and tube sides are fewer but the outlines stay the same.
 */
using static System.MathF;
using static Dodozav.Art.Finishes;
using static Dodozav.Art.Shape;

namespace Dodozav.Art;

// The attack rings, which give each Gyrolet its silhouette.
internal sealed partial class TopDesign
{
    /// <summary>Duv: three ridged, steel-edged blades, each with a lesser one behind it.</summary>
    private IEnumerable<(Finish, Shape)> Blades()
    {
        // Copies stand 120 degrees apart, so each blade's point runs 9 degrees over the root of
        // the next.
        const float Span = 129;
        var blade = Sweep(Inner, Outer, Height, Steps(36),
            new(0, -0.7f, 0, 0.45f, deep),
            new(0, 0.45f, 0.14f, 0.95f, paint),
            new(0.14f, 0.95f, 0.62f, 0.75f, paint, 0.14f),
            new(0.62f, 0.75f, 0.64f, 0.66f, Dark),
            new(0.64f, 0.66f, 0.7f, 0.68f, inlay),
            new(0.7f, 0.68f, 0.86f, 0.5f, Steel),
            new(0.86f, 0.5f, 1, 0, Steel),
            new(1, 0, 0.8f, -0.7f, Gunmetal),
            new(0.8f, -0.7f, 0, -0.7f, Dark));
        // Both outlines end at radius 0.98 and 166 degrees, so the lesser blade also closes to a
        // point.
        var lesser = Sweep(
            t => Polar(0.6f + 0.38f * t * t * t, 100 + 66 * t - 14 * Arch(t), 0.84f),
            t => Polar(0.66f + 0.32f * Pow(t, 0.6f), 100 + 66 * t, 0.84f),
            t => 0.06f * Arch(t),
            Steps(18),
            new(0, 0, 0.5f, 1, deep), new(0.5f, 1, 1, 0, paint), new(1, 0, 0, -0.5f, Dark));
        return blade.Concat(lesser).Append((inlay, Slash(0.36f) + Slash(0.47f) + Slash(0.58f))).Each(shape => shape.Around(3));

        static Vector3 Outer(float t) => Polar(0.56f + 0.55f * Pow(t, 0.55f), t * Span, 0.95f - 0.03f * t);

        // The two pieces meet at 0.44 + 0.1 * 0.62 = 0.502, so the edge has no step. At t = 1 this
        // and Outer both reach radius 1.11, 129 degrees and height 0.92; change one end alone and
        // the tip gapes.
        static Vector3 Inner(float t) => Polar(
            t <= 0.62f ? 0.44f + 0.1f * t : 0.502f + 0.608f * Pow((t - 0.62f) / 0.38f, 0.72f),
            t * (Span - 29 * Arch(Pow(t, 1.15f), 0.8f)),
            0.98f - 0.06f * t);

        // Starting 0.08 into the arch gives the root a height of about 0.065, while the tip still
        // falls to 0.
        static float Height(float t) => 0.15f * Arch(0.08f + 0.92f * t, 0.6f);

        static Vector3 OnBlade(float t, float across, float up) =>
            Vector3.Lerp(Inner(t), Outer(t), across) + Vector3.UnitY * Height(t) * up;

        // The heights follow the bulging paint strip: at 0.385 across, it stands at about 0.85 +
        // 0.14 = 0.99 of the blade's height, and the slash at 1. Reshape that strip and these must
        // change too, or the slashes sink or float.
        Shape Slash(float t) => Tube(
            Curve(OnBlade(t, 0.24f, 0.98f), OnBlade(t + 0.02f, 0.385f, 1), OnBlade(t + 0.04f, 0.53f, 0.86f)),
            s => 0.003f + 0.014f * Arch(s), Steps(6), fine ? 6 : 3);
    }

    /// <summary>Solkar: twelve faceted rays over twelve steel ones.</summary>
    private IEnumerable<(Finish, Shape)> Rays()
    {
        // SpinningTop limits its turn per frame to suit a pattern that repeats every 30 degrees.
        // With 24 like rays it would repeat every 15, and that limit of 13 would be past half.
        return
        [
            .. Ray(1.1f, 0.15f, 0.95f, paint).Each(shape => shape.Around(12)),
            .. Ray(0.95f, 0.12f, 0.88f, Steel).Each(shape => shape.Around(12, 15)),
            (Gunmetal, Ring(0.55f, 0.04f, 1.06f)),
            (inlay, Sphere(0.035f, fine ? 10 : 4).Moved(0.56f, 1.09f).Around(12)),
        ];

        // The four strips run end to end and back to the start, closing a diamond whose underside
        // is 0.7 as deep as its top is high.
        IEnumerable<(Finish, Shape)> Ray(float length, float width, float y, Finish face) => Spear(length, width, y, 0.06f, 0.9f,
            new(0, 0, 0.5f, 1, face), new(0.5f, 1, 1, 0, face), new(1, 0, 0.5f, -0.7f, deep), new(0.5f, -0.7f, 0, 0, deep));
    }

    /// <summary>Zida: six pillowed petals with steel edges and glowing veins, over six darker ones.</summary>
    private IEnumerable<(Finish, Shape)> Petals()
    {
        const float Pillow = 0.42f;
        var (upper, lower) = (Outline(1.02f, 0.29f, 1.02f), Outline(0.88f, 0.24f, 0.92f));
        // One tube goes out along side -1 and back along side 1. The switch at t = 0.5 falls on
        // the tip, where the petal has no width, so the tube does not jump.
        var edge = Tube(t => upper(1 - 0.9f * Abs(2 * t - 1), t < 0.5f ? -1 : 1), _ => 0.024f, Steps(30), fine ? 6 : 3);
        var vein = Tube(t => Crest(float.Lerp(0.35f, 0.74f, t)), t => 0.004f + 0.016f * Arch(t), Steps(9), fine ? 6 : 3);
        return
        [
            .. Petal(upper, paint).Append((Steel, edge)).Append((inlay, vein)).Each(shape => shape.Around(6)),
            .. Petal(lower, deep).Each(shape => shape.Around(6, 30)),
        ];

        static Func<float, float, Vector3> Outline(float length, float width, float y) => (t, side) =>
        {
            // The cosine eases t, which packs the steps closer at the root and the tip, where the
            // outline curves in to nothing.
            float along = 0.5f - 0.5f * float.CosPi(t);
            return new(float.Lerp(0.32f, length, along), y - 0.12f * along * along,
                side * width * Arch(t) * (0.55f + 0.6f * along));
        };

        // Matches the middle of Petal's upper strip, whose bulge of 1 adds the full half-width
        // times Pillow, so the vein lies along the surface.
        Vector3 Crest(float t) => upper(t, 0) + Vector3.UnitY * upper(t, 1).Z * Pillow;

        IEnumerable<(Finish, Shape)> Petal(Func<float, float, Vector3> outline, Finish face) =>
            Sweep(t => outline(t, -1), t => outline(t, 1), t => outline(t, 1).Z * Pillow, Steps(18),
                new(0, 0, 1, 0, face, 1), new(1, 0, 0, 0, deep, -0.8f));
    }

    /// <summary>Zizar: six bevelled hexagonal plates, tilted outward.</summary>
    private IEnumerable<(Finish, Shape)> Plates()
    {
        (Finish, Shape)[] plate =
        [
            (deep, Hexagon(0.085f, 0.14f, 0.02f, Bevel(0.015f))),
            (inlay, Hexagon(0.13f, 0.137f, 0.015f, 0)),
            (paint, Hexagon(0.25f, 0.06f, 0.04f, 0.045f)),
            (Steel, Hexagon(0.33f, -0.06f, 0.1f, 0.025f)),
        ];
        // Tilting comes before moving, so each plate leans about its own centre. The large hexagon
        // is appended last and stays single and level.
        return plate.Each(shape => shape.Turned(z: -15).Moved(0.72f, 0.93f).Around(6))
            .Append((Gunmetal, Hexagon(0.9f, 0.83f, 0.1f, 0.03f)));

        static Shape Hexagon(float radius, float y, float height, float bevel) =>
            Extrude(Polygon(6, radius, 30), height, bevel).Moved(y: y);
    }

    /// <summary>Vori: two pairs of tapering, steel-tipped horns, and four spikes between them.</summary>
    private IEnumerable<(Finish, Shape)> Horns()
    {
        var path = Curve(new(0.3f, 0.95f, 0.34f), new(0.46f, 1, 0.7f), new(0.76f, 1.08f, 0.78f), new(1, 1.22f, 0.56f),
            new(1.07f, 1.4f, 0.26f));
        (Finish, Shape)[] horn =
        [
            (Dark, Stretch(0.22f, 0.248f, 1, 1.07f) + Stretch(0.38f, 0.408f, 1, 1.07f)),
            (paint, Stretch(0, 0.56f, Steps(15))),
            (inlay, Stretch(0.56f, 0.585f, 1)),
            (Steel, Stretch(0.585f, 1, Steps(12))),
        ];
        return
        [
            .. horn.Each(shape => shape.Mirrored().Around(2)),
            .. Spike(1, 0.2f).Each(shape => shape.Around(2)),
            .. Spike(1.04f, 0.16f).Each(shape => shape.Around(2, 90)),
            (deep, Lathe(12, (0.5f, 0.84f), (0.76f, 0.84f), (0.79f, 0.9f), (0.68f, 1), (0.44f, 1.05f)).Faceted()),
        ];

        // The radius falls from 0.202 at t = 0 to 0.002 at t = 1. Max matters if rounding takes t
        // past 1: a negative base with a fractional power gives NaN. A swell of 1.07 lifts the
        // dark bands clear of the paint they overlap.
        Shape Stretch(float from, float to, int steps, float swell = 1) =>
            Tube(path, t => swell * (0.2f * Pow(Max(1 - t, 0), 0.8f) + 0.002f), steps, 7, from, to).Creased(30);

        IEnumerable<(Finish, Shape)> Spike(float length, float width) => Spear(length, width, 1, 0.12f, 0.7f,
            new(0, 0, 0.18f, 0.5f, Gunmetal),
            new(0.18f, 0.5f, 0.47f, 1, paint),
            new(0.47f, 1, 0.53f, 1, inlay),
            new(0.53f, 1, 0.82f, 0.5f, paint),
            new(0.82f, 0.5f, 1, 0, Gunmetal),
            new(1, 0, 0, -0.4f, Dark));
    }
}
