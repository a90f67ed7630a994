namespace Dodozav.Art;

public sealed partial class Shape
{
    public static Shape Box(float x, float y, float z) =>
        Extrude([new(-x / 2, -z / 2), new(x / 2, -z / 2), new(x / 2, z / 2), new(-x / 2, z / 2)], y).Moved(y: -y / 2);

    public static Shape Sphere(float radius, int sides = 16) =>
        Surface(sides, Math.Max(sides / 2, 2), (u, v) => Polar(radius * float.SinPi(v), u * 360, -radius * float.CosPi(v)));

    /// <summary>A ring lying flat, or an arc of one that starts at +X.</summary>
    public static Shape Torus(float radius, float thickness, int steps = 48, int sides = 6, float degrees = 360) =>
        Surface(steps, sides, (u, v) =>
            Polar(radius + thickness * float.CosPi(2 * v), u * degrees, thickness * float.SinPi(2 * v)));

    /// <summary>A flat disc that faces up and shows a whole texture.</summary>
    public static Shape Disc(float radius, int sides = 32) => Lathe(sides, (radius, 0), (0, 0)).MappedFromAbove(radius);

    /// <summary>
    /// An upright rectangle that faces -Z, where a camera with no rotation looks from, and shows a whole texture.
    /// </summary>
    public static Shape Card(float width, float height) =>
        Surface(1, 1, (u, v) => new((u - 0.5f) * width, (0.5f - v) * height, 0));

    /// <summary>A straight strut, or a spike if it tapers to nothing.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 6) =>
        Tube(t => Vector3.Lerp(from, to, t), t => float.Lerp(radius, endRadius ?? radius, t), 1, sides);

    /// <summary>The outline of a regular polygon, for <see cref="Extrude"/>.</summary>
    public static Vector2[] Polygon(int corners, float radius, float from = 0) =>
    [
        .. Enumerable.Range(0, corners).Select(i => Polar(radius, from + i * 360f / corners)).Select(p => new Vector2(p.X, p.Z)),
    ];

    /// <summary>An (x, z) outline, convex or not, raised from y = 0. A bevel grows outwards from it on every side.</summary>
    public static Shape Extrude(Vector2[] outline, float height, float bevel = 0)
    {
        var area = outline.Select((p, i) => Cross(p, outline[(i + 1) % outline.Length])).Sum();
        Vector2[] inner = area < 0 ? outline : [.. Enumerable.Reverse(outline)];
        var count = inner.Length;
        var outer = inner.Select((p, i) =>
        {
            var (before, after) = (Outward(inner[(i + count - 1) % count], p), Outward(p, inner[(i + 1) % count]));
            return p + (before + after) * bevel / MathF.Max(1 + Vector2.Dot(before, after), 0.3f);
        }).ToArray();

        (Vector2[] Ring, float Y)[] levels = [(inner, -bevel), (outer, 0), (outer, height), (inner, height + bevel)];
        var walls = Surface(count, levels.Length - 1, (u, v) =>
        {
            var (ring, y) = levels[(int)MathF.Round(v * (levels.Length - 1))];
            var p = ring[(int)MathF.Round(u * count) % count];
            return new(p.X, y, p.Y);
        });
        var lid = new Shape(Array.ConvertAll(inner, p => new Vertex(new(p.X, 0, p.Y), Vector3.UnitY, p, Vector4.One)),
            ClipEars(inner));
        return Merge([walls.Faceted(), lid.Moved(y: height + bevel), lid.Flipped().Moved(y: -bevel)]);

        static Vector2 Outward(Vector2 a, Vector2 b) => Vector2.Normalize(new(a.Y - b.Y, b.X - a.X));
    }

    /// <summary>Cuts a clockwise outline into triangles.</summary>
    private static int[] ClipEars(Vector2[] outline)
    {
        List<int> left = [.. Enumerable.Range(0, outline.Length)];
        List<int> triangles = [];
        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            triangles.AddRange(Corners(ear));
            left.RemoveAt(ear);
        }

        return [.. triangles];

        int[] Corners(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];

        bool IsEar(int i)
        {
            var corners = Corners(i);
            var (a, b, c) = (outline[corners[0]], outline[corners[1]], outline[corners[2]]);
            return Cross(b - a, c - b) < 0 && !left.Except(corners).Select(k => outline[k])
                .Any(p => Cross(b - a, p - a) <= 0 && Cross(c - b, p - b) <= 0 && Cross(a - c, p - c) <= 0);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
