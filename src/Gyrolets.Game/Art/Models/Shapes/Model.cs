namespace Dodozav.Art;

/// <summary>A material and a tint of it. Finishes of one material share a draw.</summary>
public readonly record struct Finish(Material Material, Vector4 Tint)
{
    public static implicit operator Finish(Material material) => new(material, Vector4.One);

    public Finish Dimmed(float share) => this with { Tint = Tint * new Vector4(share, share, share, 1) };
}

/// <summary>Shapes in their finishes, merged into one draw for each material. Nothing is built until it is first drawn.</summary>
public sealed class Model
{
    /// <param name="materials">Every material that the pieces use.</param>
    /// <param name="pieces">Lists the shapes, each with its finish.</param>
    public Model(Material[] materials, Func<IEnumerable<(Finish Finish, Shape Shape)>> pieces)
    {
        var merged = new Lazy<Shape[]>(() => Merge(materials, pieces()));
        Parts = [.. materials.Select((material, i) => new MeshPart(new Mesh(() => DataOf(merged.Value[i])), material))];
    }

    public Model(Material material, Func<Shape> shape)
        : this([material], () => [(material, shape())])
    {
    }

    public MeshPart[] Parts { get; }

    public MeshRenderer Renderer() => new(Parts);

    public Node Node(string name = "") => new Node(name).With(Renderer());

    private static MeshData DataOf(Shape shape) => new(shape.Points, shape.Indices);

    private static Shape[] Merge(Material[] materials, IEnumerable<(Finish Finish, Shape Shape)> pieces)
    {
        var byMaterial = pieces.ToLookup(piece => piece.Finish.Material, piece => piece.Shape.Tinted(piece.Finish.Tint));
        if (byMaterial.Any(group => !materials.Contains(group.Key)))
            throw new InvalidOperationException("A piece uses a material that its model does not list.");
        return Array.ConvertAll(materials, material => Shape.Merge(byMaterial[material]));
    }
}

/// <summary>Places several finished shapes as one.</summary>
public static class Pieces
{
    public static IEnumerable<(Finish Finish, Shape Shape)> Each(
        this IEnumerable<(Finish Finish, Shape Shape)> pieces, Func<Shape, Shape> place) =>
        pieces.Select(piece => (piece.Finish, place(piece.Shape)));
}
