namespace Gyrolets.Engine;

/// <summary>Angles and vectors in the world's convention: Y up, Z forward, degrees, turned about Z, then X, then Y.</summary>
public static class Maths
{
    public const float Radians = MathF.PI / 180;
    public const float Degrees = 180 / MathF.PI;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Radians, x * Radians, z * Radians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        bool upright = MathF.Abs(m.M32) < 0.99999f;
        float yaw = upright ? MathF.Atan2(m.M31, m.M33) : MathF.Atan2(-m.M13, m.M11);
        float roll = upright ? MathF.Atan2(m.M12, m.M22) : 0;
        return new Vector3(pitch, yaw, roll) * Degrees;
    }

    /// <summary>The rotation whose forward axis points along the direction, with no roll.</summary>
    public static Quaternion LookRotation(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.Flat().Length()), 0);

    /// <summary>The angle between two rotations in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Degrees;

    /// <summary>The shortest turn from one angle to another, between -180 and 180.</summary>
    public static float DeltaAngle(float from, float to) => MathF.IEEERemainder(to - from, 360);

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        return angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    public static float MoveTowards(float from, float to, float maxStep) => from + Math.Clamp(to - from, -maxStep, maxStep);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= maxStep ? to : Vector3.Lerp(from, to, maxStep / distance);
    }

    /// <summary>Interpolates without passing either end.</summary>
    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector)
    {
        float length = vector.Length();
        return length > 1e-5f ? vector / length : Vector3.Zero;
    }

    /// <summary>The vector without its height.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };
}
