namespace Gyrolets.Engine.Tweening;

/// <summary>How a tween spends its time.</summary>
public enum Ease
{
    /// <summary>Fast, then settling. The default.</summary>
    Out,
    Linear,
    In,
    InOut,

    /// <summary>Shoots a little past the end and comes back.</summary>
    Overshoot,
}

public static class Easing
{
    /// <summary>The share of the way covered at a share of the time.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Out => t * (2 - t),
        Ease.In => t * t,
        Ease.InOut => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        _ => t,
    };
}
