using static Dodozav.Art.Shape;

namespace Dodozav.Art;

/// <summary>
/// What the creatures are made of, which is what the tops are: lacquer, steel and inlaid light. No fog touches it, so they stand
/// clear of the stadium.
/// </summary>
/// <param name="depth">How bright the lacquer is. The darker it is, the more the inlays seem to burn.</param>
internal abstract class Armour(Livery livery, float depth)
{
    private static readonly Material Lacquer = Finishes.Lacquer with { Rim = 0.4f, Fogged = false };
    private static readonly Material Metal = Finishes.Steel with { Rim = 0.25f, Fogged = false };
    private static readonly Material Lamp = Finishes.Lamp with { Fogged = false };

    protected static readonly Finish Steel = Metal;
    protected static readonly Finish Iron = Finishes.Gunmetal with { Material = Metal };
    protected static readonly Finish Dark = new(Lacquer, Finishes.Dark.Color.ToLinear());
    protected static readonly Finish WhiteHot = new(Lamp, Color.White.ToLinear(6));

    protected Livery Livery => livery;
    protected Finish Paint => new(Lacquer, livery.Color.ToLinear(depth));
    protected Finish Deep => Paint.Dimmed(0.3f);
    protected Finish Inlay => new(Lamp, livery.Glow.ToLinear(3.6f));
    protected Finish Neon => new(Lamp, livery.Color.ToLinear(4));

    protected static Model Assemble(Func<IEnumerable<(Finish, Shape)>> pieces) => new([Lacquer, Metal, Lamp], pieces);

    /// <summary>
    /// A chiselled solid through cross-sections. Each lists its right half only, from one end on X = 0 to the other.
    /// </summary>
    protected static Shape Hull(params Vector3[][] sections)
    {
        int last = sections[0].Length - 1;
        var half = Surface(sections.Length - 1, last, (u, v) =>
            sections[(int)MathF.Round(u * (sections.Length - 1))][(int)MathF.Round(v * last)]);
        return Facing(half, Vector3.UnitX).Mirrored().Creased(24);
    }

    /// <summary>A cross-section at one Z, as x, y, x, y...</summary>
    protected static Vector3[] Slice(float z, params float[] xy) => [.. xy.Chunk(2).Select(p => new Vector3(p[0], p[1], z))];

    /// <summary>A cross-section at one Y, as x, z, x, z...</summary>
    protected static Vector3[] Level(float y, params float[] xz) => [.. xz.Chunk(2).Select(p => new Vector3(p[0], y, p[1]))];

    /// <summary>A bevelled plate that stands out from its outline by <paramref name="lift"/>.</summary>
    protected static Shape Plate(Vector3 lift, params Vector3[] outline)
    {
        var middle = outline.Aggregate(Vector3.Add) / outline.Length;
        return Facing(Surface(outline.Length, 2, (u, v) =>
        {
            var corner = outline[(int)MathF.Round(u * outline.Length) % outline.Length];
            return v == 0 ? corner : v < 1 ? Vector3.Lerp(corner, middle, 0.24f) + lift : middle + lift * 1.5f;
        }), lift).Faceted();
    }

    /// <summary>A four-edged point that bends through the given places.</summary>
    protected static Shape Spike(float radius, params Vector3[] through) =>
        Tube(Curve(through), t => radius * (1 - t * t), through.Length == 2 ? 1 : 4, 4).Creased(40);

    protected static Shape Vein(float radius, params Vector3[] through) =>
        Merge(through.Skip(1).Select((to, i) => Rod(through[i], to, radius, sides: 4)));

    /// <summary>A banded horn whose steel tip sits in a ring of light.</summary>
    protected (Finish, Shape)[] Horn(float radius, params Vector3[] through)
    {
        var path = Curve(through);
        return
        [
            (Paint, Stretch(0, 0.46f, 5)),
            (Dark, Stretch(0.16f, 0.19f, 1, 1.1f) + Stretch(0.3f, 0.33f, 1, 1.1f)),
            (Inlay, Stretch(0.46f, 0.495f, 1)),
            (Steel, Stretch(0.495f, 1, 5)),
        ];

        Shape Stretch(float from, float to, int steps, float swell = 1) =>
            Tube(path, t => swell * radius * MathF.Pow(MathF.Max(1 - t, 0.001f), 0.8f), steps, 6, from, to).Creased(35);
    }

    private static Shape Facing(Shape sheet, Vector3 way) =>
        sheet.Points.Sum(p => Vector3.Dot(p.Normal, way)) < 0 ? sheet.Flipped() : sheet;
}
