namespace Dodozav.Battle;

/// <summary>The box that a top strikes with, as the powers that change its reach leave it.</summary>
public readonly record struct TopShape(Vector3 Size, Vector3 Centre)
{
    public static readonly TopShape OrbOn =
        new(new(0.7845452f, 0.02408427f, 0.8352382f), new(-0.01692017f, 0.08704218f, -0.0010346f));

    public static readonly TopShape OrbOff = new(new(0.31f, 0.04f, 0.3078243f), new(0, 0.08704218f, 0.000674617f));

    /// <summary>Vori Devavora in either mode.</summary>
    public static readonly TopShape RingOn =
        new(new(0.3730857f, 0.03586766f, 0.4039604f), new(-0.00129664f, 0.09293387f, -0.00086805f));

    public static readonly TopShape RingOff = new(new(0.27f, 0.03586766f, 0.3164741f), new(-0.00054f, 0.09293387f, -0.00044705f));

    public void ApplyTo(BoxCollider collider) => (collider.Size, collider.Centre) = (Size, Centre);
}
