namespace Gyrolets.Engine.Animation;

/// <summary>A value keyed over time. Before its first key and after its last it holds still.</summary>
public sealed class Curve<T>((float Time, T Value)[] keys, Func<T, T, float, T> lerp, Ease ease = Ease.Linear)
{
    /// <summary>The same keys, with an ease from each to the next.</summary>
    public Curve<T> Eased(Ease between = Ease.InOut) => new(keys, lerp, between);

    public T At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return lerp(from.Value, to.Value, ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }
}

/// <summary>Makes curves from keys in order of time: <c>Curve.Of((0, 1), (0.5f, 2), (1, 0))</c>.</summary>
public static class Curve
{
    public static Curve<float> Of(params (float, float)[] keys) => new(keys, float.Lerp);

    public static Curve<Vector3> Of(params (float, Vector3)[] keys) => new(keys, Vector3.Lerp);

    public static Curve<Vector4> Of(params (float, Vector4)[] keys) => new(keys, Vector4.Lerp);

    public static Curve<Color> Of(params (float, Color)[] keys) => new(keys, Color.Lerp);
}
