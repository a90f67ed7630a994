namespace Dodozav.Foundation;

/// <summary>Lets an animation hand the view back from its cinematic camera to any that ranks higher.</summary>
public sealed class cinematicCameraOff : Component
{
    private const int ReleasedPriority = 10;

    public required VirtualCamera cineMaticCam { get; init; }

    public void cinematicOff() => cineMaticCam.Priority = ReleasedPriority;
}
