namespace Gyrolets.Engine.Scenes;

public partial class Node
{
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3? localEuler = Vector3.Zero;

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => (localRotation, localEuler) = (value, null);
    }

    /// <summary>The local rotation in degrees. Angles read back as they were set, also past 360.</summary>
    public Vector3 LocalEuler
    {
        get => localEuler ??= localRotation.ToEuler();
        set => (localRotation, localEuler) = (Maths.Euler(value), value);
    }

    /// <summary>A shift that only drawing sees, in the parent's space: it smooths motion between physics steps.</summary>
    public Vector3 DrawOffset { get; set; }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From this object's space to the world, as it is drawn.</summary>
    public Matrix4x4 DrawMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            local.Translation = LocalPosition + DrawOffset;
            return Parent is null ? local : local * Parent.DrawMatrix;
        }
    }

    /// <summary>Where this object is drawn: what cameras, trails and labels should follow.</summary>
    public Vector3 DrawPosition => DrawMatrix.Translation;

    public Vector3 ToWorld(Vector3 point)
    {
        var inParent = Vector3.Transform(point * LocalScale, localRotation) + LocalPosition;
        return Parent?.ToWorld(inParent) ?? inParent;
    }

    public Vector3 ToLocal(Vector3 point)
    {
        var inParent = Parent?.ToLocal(point) ?? point;
        return Vector3.Transform(inParent - LocalPosition, Quaternion.Conjugate(localRotation)) / LocalScale;
    }

    /// <summary>Turns about this object's own axes by the given degrees.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation = Quaternion.Normalize(localRotation * Maths.Euler(x, y, z));

    public void LookAt(Vector3 point) => Rotation = Maths.LookRotation(point - Position);
}
