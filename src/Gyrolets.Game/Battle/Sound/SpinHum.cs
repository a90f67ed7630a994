namespace Dodozav.Battle;

/// <summary>The whirr of a top: high and bright at full spin, sinking as the spin drains, silent at none.</summary>
public sealed class SpinHum : Component
{
    private const float LowestPitch = 0.5f;
    private const float HighestPitch = 1.5f;

    /// <summary>A hit bends the pitch down rather than stepping it.</summary>
    private const float ChangePerSecond = 0.8f;

    private float heard;

    public required AudioSource Source { get; init; }

    /// <summary>The top's spin, from 0 to 1.</summary>
    public required Func<float> Health { get; init; }

    protected override void OnEnable() => Follow(0);

    protected override void Update() => Follow(Maths.MoveTowards(heard, Maths.Clamp01(Health()), ChangePerSecond * Time.Delta));

    private void Follow(float health)
    {
        heard = health;
        Source.Pitch = Maths.Lerp(LowestPitch, HighestPitch, health);
        Source.Volume = MathF.Sqrt(health);
    }
}
