namespace Gyrolets.Engine.Audio;

/// <summary>Sounds that share one level.</summary>
public sealed class MixerGroup
{
    /// <summary>At this level and below a group is muted, so that the end of a slider means off.</summary>
    public const float Silent = -40;

    /// <summary>The level; 0 leaves the sounds as they are.</summary>
    public float Decibels { get; set; }

    internal float Gain => Decibels > Silent ? MathF.Pow(10, Decibels / 20) : 0;
}
