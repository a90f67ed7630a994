namespace Dodozav.Tutorial;

/// <summary>The tutorial bot's driver. It circles behind a guard until it may be hit, then rests and wanders by turns.</summary>
public sealed class Tutorial_BotAI_Movement : BotDrive, IContactListener
{
    private const float RecordedStepSeconds = 1.2f;

    /// <summary>Seconds of each rest, and of the wandering that follows it.</summary>
    private static readonly (int Pause, int Wander)[] Cycle = [(5, 5), (10, 15), (15, 5), (10, 0)];

    private bool firstHitIsDue;

    public Tutorial_BotAI_Movement() => (speed, maxVelocityChange, tiltAmt, hitSpeed) = (1.5f, 3, 4, 1.5f);

    /// <summary>The guard that keeps the player off until the first hit is due.</summary>
    public required Node sphereCollider { get; init; }

    public bool IsGuarded => sphereCollider.ActiveSelf;

    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        (EventID.TUTORIAL_FIRST_HIT, _ => rb.Velocity = Vector3.Zero),
        (EventID.TUTORIAL_PLAYER_BASIC_BUTTON_ACTIVE, _ => TutorialBotController()),
        (EventID.PLAYER_BASIC_POWER_ON, _ => BeginCycle()),
        (EventID.BOT_BASIC_POWER_OFF, _ => updateEnabled = false),
    ];

    public static void TutorialBotController() => Stick.StartCircleBool();

    public void OnContactEnter(Contact contact)
    {
        if (hitplayerBool && contact.Node.Tag == BattleScript.PlayerTag)
            After(FollowThroughSeconds, () => chaseTimeLimitReached = hitplayerBool);
    }

    /// <summary>Makes a sparring partner that attacks: a chase every few seconds, for as long as this runs.</summary>
    public Routine hitCallRandom()
    {
        while (true)
        {
            yield return Wait.Seconds(Random.Range(0f, 10f));
            hitplayerBool = true;
        }
    }

    // This one is heard while hidden too: a quick player is ready before the bot arrives.
    protected override void OnCreate() =>
        AllEventsHandler.AddListener(EventID.TUTORIAL_FIRST_HIT_ABOUT_TO_HAPPEN, Callback_FIRST_HIT_TO_HAPPEN);

    protected override void OnDestroy() =>
        AllEventsHandler.RemoveListener(EventID.TUTORIAL_FIRST_HIT_ABOUT_TO_HAPPEN, Callback_FIRST_HIT_TO_HAPPEN);

    protected override void OnEnable()
    {
        base.OnEnable();
        DropGuardIfDue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllRoutines();
    }

    protected override void Start()
    {
        Stick.randomvaluesInterval = RecordedStepSeconds;
        joystickValue = new Vector2(Random.Range(-1f, 1f), Random.Range(-1f, 1f));
        if (IsGuarded)
            TutorialBotController();
    }

    protected override void FixedUpdate()
    {
        if (updateEnabled)
            Drive();
        else
            StandUpright();

        ReadJoystick();
    }

    private void Callback_FIRST_HIT_TO_HAPPEN(object? payload)
    {
        firstHitIsDue = true;
        DropGuardIfDue();
    }

    private void DropGuardIfDue()
    {
        if (firstHitIsDue && IsRunning && IsGuarded)
        {
            sphereCollider.SetActive(false);
            BeginCycle();
        }
    }

    private void BeginCycle()
    {
        Stick.StopCircleBool();
        StartRoutine(gravityMove());
    }

    private Routine gravityMove()
    {
        for (int phase = 0; ; phase = (phase + 1) % Cycle.Length)
        {
            var (rest, wander) = Cycle[phase];
            updateEnabled = false;
            yield return Wait.Seconds(rest);
            if (wander == 0)
                continue;

            updateEnabled = true;
            Stick.StartRandomValues();
            yield return Wait.Seconds(wander);
            Stick.StopRandomValues();
        }
    }
}
