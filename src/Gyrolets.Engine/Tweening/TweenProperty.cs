namespace Gyrolets.Engine.Tweening;

/// <summary>Which of a property's numbers a tween moves.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    W = 8,
    All = X | Y | Z | W,
}

/// <summary>
/// Something of an object that can be tweened, as up to four numbers. Keep one instance for each property: it is how two
/// tweens are known to compete.
/// </summary>
public sealed class TweenProperty(Func<Node, Vector4> get, Action<Node, Vector4> set)
{
    internal Func<Node, Vector4> Get { get; } = get;

    internal Action<Node, Vector4> Set { get; } = set;

    public static TweenProperty Of<T>(Func<T, Vector4> get, Action<T, Vector4> set) where T : Node =>
        new(node => get((T)node), (node, value) => set((T)node, value));

    public static TweenProperty Of<T>(Func<T, Vector3> get, Action<T, Vector3> set) where T : Node =>
        new(node => get((T)node).AsVector4(), (node, value) => set((T)node, value.AsVector3()));

    public static TweenProperty Of<T>(Func<T, Vector2> get, Action<T, Vector2> set) where T : Node =>
        new(node => get((T)node).AsVector4(), (node, value) => set((T)node, value.AsVector2()));

    public static TweenProperty Of<T>(Func<T, float> get, Action<T, float> set) where T : Node =>
        new(node => new Vector4(get((T)node)), (node, value) => set((T)node, value.X));
}
