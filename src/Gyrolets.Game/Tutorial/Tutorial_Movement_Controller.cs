namespace Dodozav.Tutorial;

/// <summary>The match's drive, held back until the opening shot is over, so that nobody misses the first instruction.</summary>
public sealed class Tutorial_Movement_Controller : Movement_Controller
{
    private bool isStartCinematicOver;

    protected override void OnEnable() => AllEventsHandler.AddListener(EventID.TUTORIAL_START_CINEMATIC_OVER, StartCinematicOver);

    protected override void OnDisable()
    {
        base.OnDisable();
        AllEventsHandler.RemoveListener(EventID.TUTORIAL_START_CINEMATIC_OVER, StartCinematicOver);
    }

    protected override void Update()
    {
        if (isStartCinematicOver)
            base.Update();
    }

    protected override void FixedUpdate()
    {
        if (isStartCinematicOver)
            base.FixedUpdate();
    }

    private void StartCinematicOver(object? payload) => isStartCinematicOver = true;
}
