using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gyrolets.Engine.Physics;

/// <summary>
/// A floor made of triangles, solid from above. Only its faces push back, never its edges, so that a body slides across the
/// seams without a bump. It is always scenery.
/// </summary>
public sealed class MeshCollider(Vector3[] vertices, int[] indices) : Collider
{
    private FloorShape[] faces = [];

    internal override bool Overlaps(Vector3 centre, float radius)
    {
        foreach (var face in faces)
        {
            var bounds = face.WorldBoundingBox;
            if (Vector3.DistanceSquared(Vector3.Clamp(centre, bounds.Min, bounds.Max), centre) <= radius * radius)
                return true;
        }

        return false;
    }

    private protected override IEnumerable<RigidBodyShape> CreateShapes(Vector3 origin)
    {
        var mesh = TriangleMesh.Create<Vector3>(vertices, indices);
        return faces = [.. Enumerable.Range(0, mesh.Indices.Length).Select(index => new FloorShape(this, mesh, index))];
    }
}

/// <summary>One triangle of a <see cref="MeshCollider"/>.</summary>
internal sealed class FloorShape(MeshCollider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    /// <summary>Faces reach this far past their edges, so that nothing slips through a seam.</summary>
    private const float Overhang = 0.005f;

    public Collider Collider => collider;

    /// <summary>Finds the shape's point that has sunk deepest into this face, if there is one.</summary>
    public bool Bears(ConvexShape shape, out Vector3 deepest, out Vector3 up, out float depth)
    {
        GetWorldVertices(out var a, out var b, out var c);
        var normal = Vector3.Normalize(JVector.Cross(b - a, c - a));
        up = normal.Y < 0 ? -normal : normal;
        deepest = shape.WorldFarthest(-up);
        depth = Vector3.Dot((Vector3)a - deepest, up);
        return depth >= 0 && Within(a, b, normal, deepest) && Within(b, c, normal, deepest) && Within(c, a, normal, deepest);
    }

    private static bool Within(Vector3 from, Vector3 to, Vector3 normal, Vector3 point) =>
        Vector3.Dot(Vector3.Normalize(Vector3.Cross(normal, to - from)), point - from) >= -Overhang;
}
