namespace Dodozav.Tutorial;

/// <summary>Catches a top that leaves the tutorial's arena and sets it down in the middle, at no cost.</summary>
public sealed class TutorialKnockoutGyroReset : Component, ITriggerListener
{
    public Vector3 gyroletResetLocation { get; init; } = new(0, -0.917652f, 1.617f);

    public void OnTriggerEnter(Collider other) => other.Body?.Teleport(gyroletResetLocation);
}
