namespace Dodozav.Art;

/// <summary>
/// An immutable heap of triangles. Start from a solid (<see cref="Lathe"/>, <see cref="Tube"/>, <see cref="Box"/>...), place it
/// with chained calls, and add shapes up with <c>+</c>. Angles are in degrees; a triangle's front winds clockwise.
/// </summary>
public sealed partial class Shape(Vertex[] points, int[] indices)
{
    public static readonly Shape Empty = new([], []);

    public Vertex[] Points { get; } = points;
    public int[] Indices { get; } = indices;

    public static Shape operator +(Shape a, Shape b) => Merge([a, b]);

    public static Shape Merge(IEnumerable<Shape> shapes)
    {
        List<Vertex> points = [];
        List<int> indices = [];
        foreach (var shape in shapes)
        {
            foreach (var index in shape.Indices)
                indices.Add(points.Count + index);
            points.AddRange(shape.Points);
        }

        return new([.. points], [.. indices]);
    }

    /// <summary>A point at an angle round Y, which runs from +X towards -Z just as <see cref="Turned"/> does.</summary>
    public static Vector3 Polar(float radius, float degrees, float y = 0)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new(radius * cos, y, -radius * sin);
    }

    public Shape Moved(float x = 0, float y = 0, float z = 0) => Moved(new Vector3(x, y, z));

    public Shape Moved(Vector3 by) => Mapped(p => p with { Position = p.Position + by });

    /// <summary>Turned about the origin, by Z, then X, then Y, as a node's Euler angles are.</summary>
    public Shape Turned(float x = 0, float y = 0, float z = 0) => Transformed(
        Matrix4x4.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z)));

    public Shape Scaled(float by) => Scaled(by, by, by);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>This shape and its reflection across X: model the right side, get both.</summary>
    public Shape Mirrored() => this + Scaled(-1, 1, 1);

    /// <summary>Copies spread evenly round Y.</summary>
    public Shape Around(int count, float from = 0) =>
        Merge(Enumerable.Range(0, count).Select(i => Turned(y: from + i * 360f / count)));

    public Shape Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Mapped(p => p with
        {
            Position = Vector3.Transform(p.Position, matrix),
            Normal = Unit(Vector3.TransformNormal(p.Normal, forNormals)),
        });
        return matrix.GetDeterminant() < 0 ? moved.Rewound() : moved;
    }

    /// <summary>Inside out.</summary>
    public Shape Flipped() => Mapped(p => p with { Normal = -p.Normal }).Rewound();

    public Shape Tinted(Vector4 tint) => Mapped(p => p with { Color = p.Color * tint });

    public Shape Tinted(Func<Vertex, Vector4> tint) => Mapped(p => p with { Color = p.Color * tint(p) });

    /// <summary>Dims light by a share worked out from the surface's u and v.</summary>
    public Shape Faded(Func<float, float, float> share) => Tinted(p => new Vector4(new Vector3(share(p.Uv.X, p.Uv.Y)), 1));

    /// <summary>Takes a texture as projected from above onto a disc of the given radius, its top edge towards +Z.</summary>
    public Shape MappedFromAbove(float radius) =>
        Mapped(p => p with { Uv = new Vector2(0.5f) + new Vector2(p.Position.X, -p.Position.Z) / (2 * radius) });

    public Shape Mapped(Func<Vertex, Vertex> change) => new(Array.ConvertAll(Points, p => change(p)), Indices);

    private Shape Rewound()
    {
        var indices = (int[])Indices.Clone();
        for (var i = 0; i < indices.Length; i += 3)
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        return new(Points, indices);
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-24f ? Vector3.Normalize(v) : Vector3.UnitY;
}
