namespace Dodozav.Tutorial;

/// <summary>The opening shot: when the player's top appears, the view swoops down behind it.</summary>
public sealed class Tutorial_CameraControls : Component
{
    public const float OpeningSeconds = 2;

    public required VirtualCamera playerCamera { get; init; }

    protected override void OnEnable()
    {
        playerCamera.Enabled = true;
        playerCamera.Priority = 21;
        StartRoutine(DelayTillCinematicOver());
    }

    private static Routine DelayTillCinematicOver()
    {
        yield return Wait.Seconds(OpeningSeconds);
        AllEventsHandler.TriggerEvent(EventID.TUTORIAL_START_CINEMATIC_OVER);
    }
}
