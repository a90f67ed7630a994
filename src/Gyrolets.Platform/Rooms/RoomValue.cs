/*
 * Holds one value of six possible types in a single struct, with Kind telling which field counts.
 * Implicit conversions build values, and Is and As read them back by exact type, without
 * converting between kinds. Soundness is a separate question: a NaN can be stored and read, so
 * callers check IsSound where it matters.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Gyrolets.Platform.Rooms.Wire;
using MessagePack;

namespace Gyrolets.Platform.Rooms;

public enum RoomValueKind : byte
{
    Bool,
    Int,
    Float,
    Text,
    Vector,
    Rotation,
}

/// <summary>An argument, a streamed value or a player property. It keeps its type on the wire, and is never boxed.</summary>
[MessagePackFormatter(typeof(RoomValueFormatter))]
public readonly struct RoomValue
{
    /// <summary>Far beyond any scene, yet small enough to square without overflow.</summary>
    private const float LongestVector = 1e6f;

    /// <summary>
    /// Float uses X alone, Vector uses X, Y and Z, and Rotation uses all four. Bool and Int live in
    /// whole, Text in text, and the fields that a kind does not use stay at their defaults.
    /// </summary>
    private readonly Vector4 reals;
    private readonly int whole;
    private readonly string? text;

    private RoomValue(RoomValueKind kind, Vector4 reals = default, int whole = 0, string? text = null) =>
        (Kind, this.reals, this.whole, this.text) = (kind, reals, whole, text);

    public RoomValueKind Kind { get; }

    /// <summary>False for what would poison arithmetic: NaN, infinities, absurd vectors and rotations that are none.</summary>
    public bool IsSound => Kind switch
    {
        RoomValueKind.Float => float.IsFinite(reals.X),
        RoomValueKind.Vector => reals.Length() <= LongestVector,
        RoomValueKind.Rotation => MathF.Abs(reals.Length() - 1) < 0.01f,
        _ => true,
    };

    /// <summary>
    /// Testing whole needs no check of the kind, because it is 0 or 1 for a Bool and 0 for all but
    /// Int. Vectors, rotations and texts are therefore not negative, whatever they hold.
    /// </summary>
    public bool IsNegative => whole < 0 || (Kind == RoomValueKind.Float && reals.X < 0);

    public static implicit operator RoomValue(bool value) => new(RoomValueKind.Bool, whole: value ? 1 : 0);

    public static implicit operator RoomValue(int value) => new(RoomValueKind.Int, whole: value);

    public static implicit operator RoomValue(float value) => new(RoomValueKind.Float, new Vector4(value, 0, 0, 0));

    /// <summary>
    /// Null becomes an empty text, and one of more than 64 characters is cut, without splitting a
    /// surrogate pair.
    /// </summary>
    public static implicit operator RoomValue(string value) => new(RoomValueKind.Text, text: RoomLimits.Clip(value));

    public static implicit operator RoomValue(Vector3 value) => new(RoomValueKind.Vector, new Vector4(value, 0));

    public static implicit operator RoomValue(Quaternion value) => new(RoomValueKind.Rotation, value.AsVector4());

    public static RoomValueKind KindOf<T>() =>
        typeof(T) == typeof(bool) ? RoomValueKind.Bool
        : typeof(T) == typeof(int) ? RoomValueKind.Int
        : typeof(T) == typeof(float) ? RoomValueKind.Float
        : typeof(T) == typeof(string) ? RoomValueKind.Text
        : typeof(T) == typeof(Vector3) ? RoomValueKind.Vector
        : typeof(T) == typeof(Quaternion) ? RoomValueKind.Rotation
        : throw new NotSupportedException($"A {typeof(T).Name} cannot travel between players.");

    /// <summary>
    /// A type outside the six, such as double, throws NotSupportedException here instead of giving
    /// false.
    /// </summary>
    public bool Is<T>() => Kind == KindOf<T>();

    /// <summary>
    /// The kind is checked first, since the branches below reinterpret memory: As&lt;int&gt; on the
    /// float 3 throws and does not yield 3.
    /// </summary>
    public T As<T>() => !Is<T>() ? throw new InvalidCastException($"A {Kind} is not a {typeof(T).Name}.") : Kind switch
    {
        RoomValueKind.Bool => Same<bool, T>(whole != 0),
        RoomValueKind.Int => Same<int, T>(whole),
        RoomValueKind.Float => Same<float, T>(reals.X),
        RoomValueKind.Vector => Same<Vector3, T>(reals.AsVector3()),
        RoomValueKind.Rotation => Same<Quaternion, T>(reals.AsQuaternion()),
        _ => (T)(object)text!,
    };

    /// <summary>
    /// Unsafe.As checks nothing, so TKnown and T must be the same type. As guarantees that by
    /// matching Kind to T beforehand, which spares the boxing that a cast through object would
    /// cost.
    /// </summary>
    private static T Same<TKnown, T>(TKnown value) => Unsafe.As<TKnown, T>(ref value);
}
