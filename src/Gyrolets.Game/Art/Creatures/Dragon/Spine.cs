namespace Dodozav.Art;

/// <summary>
/// A curve that a long model is bent along. The model lies straight behind its origin, and is bent only when drawn.
/// </summary>
internal sealed class Spine
{
    public const int Joints = 64;

    /// <summary>How quickly the back rolls upwards again after a bend has turned it aside.</summary>
    private const float Righting = 0.22f;

    /// <summary>The share of the curve over which a body that comes out of its start swells to full size.</summary>
    private const float Funnel = 0.14f;

    private readonly Matrix4x4[] joints = new Matrix4x4[Joints];
    private readonly Func<float, Vector3> path;
    private readonly float length;

    /// <param name="through">From the tail to the head. The owner moves these, then calls <see cref="Bend"/>.</param>
    public Spine(Model straight, float length, Vector3[] through)
    {
        this.length = length;
        path = Shape.Curve(through);
        Parts = Array.ConvertAll(straight.Parts, part => part with { Mesh = Bent(part.Mesh) });
    }

    public MeshPart[] Parts { get; }

    /// <summary>A place and its axes, from the head at 0 to the tail.</summary>
    public ref readonly Matrix4x4 this[int joint] => ref joints[joint];

    /// <param name="shown">How far along the curve the head has come; the rest of the body is still inside the start.</param>
    public void Bend(float shown)
    {
        var up = Vector3.UnitY;
        for (int i = 0; i < Joints; i++)
        {
            float at = MathF.Max(shown - i / (Joints - 1f), 0);
            var forward = Vector3.Normalize(path(at + 0.001f) - path(at));
            var side = Vector3.Cross(up + Vector3.UnitY * Righting, forward).Normalized();
            up = Vector3.Cross(forward, side);
            float size = Ease.Out.At(Maths.Clamp01(at / Funnel));
            joints[i] = Matrix4x4.Create(new Vector4(side * size, 0), new(up * size, 0), new(forward, 0), new(path(at), 1));
        }

        foreach (var part in Parts)
            part.Mesh.Invalidate();
    }

    private Mesh Bent(Mesh straight)
    {
        Vertex[]? bent = null;
        return new Mesh(() =>
        {
            var (vertices, indices) = straight.Data;
            var source = vertices.Span;
            bent ??= source.ToArray();
            for (int i = 0; i < source.Length; i++)
            {
                var position = source[i].Position;
                float along = Math.Clamp(-position.Z / length, 0, 0.9999f) * (Joints - 1);
                var joint = Matrix4x4.Lerp(joints[(int)along], joints[(int)along + 1], along % 1);
                bent[i].Position = Vector3.Transform(position with { Z = 0 }, joint);
                bent[i].Normal = Vector3.TransformNormal(source[i].Normal, joint);
            }

            return new MeshData(bent, indices);
        });
    }
}
