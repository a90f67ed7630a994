namespace Dodozav.Bots;

/// <summary>The match bot's driver: it draws one behaviour after another for as long as it is enabled.</summary>
public sealed class BotAI_Movement : BotDrive, IContactListener
{
    private const int hardBotThresholdLevel = 10;

    public required Offline_Battle botBattleScript { get; init; }

    /// <summary>The behaviour under way: "randomValues", "circles", "hit" or "freefall".</summary>
    public string logic { get; private set; } = "";

    public void OnContactEnter(Contact contact)
    {
        if (contact.Node.Tag == BattleScript.PlayerTag)
            StartRoutine(waitTime(FollowThroughSeconds));
    }

    public void FreeFallToggle(bool falling)
    {
        updateEnabled = !falling;
        StandUpright();
    }

    /// <summary>A fixed round to run in place of the draws: a circle and two wanders, with a pause after each.</summary>
    public Routine gravityMove()
    {
        const int PhaseSeconds = 5;
        for (int phase = 0; ; phase = (phase + 1) % 3)
        {
            yield return Wait.For(Perform(phase == 0 ? BotBehaviour.Circle : BotBehaviour.Wander, PhaseSeconds));
            yield return Wait.For(Perform(BotBehaviour.Pause, PhaseSeconds));
        }
    }

    protected override void OnEnable() =>
        StartRoutine(XP_Levels.mylevel < hardBotThresholdLevel ? BotAIControllerEasy() : BotAIControllerHard());

    // Whatever it was doing ends here, or it would begin the next round paused, or chasing with no way to stop.
    protected override void OnDisable()
    {
        StopAllRoutines();
        Stick.StopCircleBool();
        Stick.StopRandomValues();
        LetGo();
        EndChase();
        updateEnabled = true;
    }

    protected override void FixedUpdate()
    {
        if (!updateEnabled)
            return;

        Drive();
        ReadJoystick();
    }

    private Routine BotAIControllerEasy()
    {
        while (true)
            yield return Wait.For(Perform(BotWeights.Easy.Pick(Random.Value)));
    }

    private Routine BotAIControllerHard()
    {
        var weights = BotWeights.Hard;
        while (true)
        {
            if (botBattleScript.RoundsBehind is > 0 and var rounds)
                weights = BotWeights.Trailing(rounds);

            yield return Wait.For(Perform(weights.Pick(Random.Value)));
        }
    }

    private Routine Perform(BotBehaviour behaviour, int? seconds = null) => behaviour switch
    {
        BotBehaviour.Wander => ForAWhile("randomValues", Stick.StartRandomValues, Stick.StopRandomValues, seconds),
        BotBehaviour.Circle => ForAWhile("circles", Stick.StartCircleBool, Stick.StopCircleBool, seconds),
        BotBehaviour.Chase => Chase(),
        _ => ForAWhile("freefall", () => FreeFallToggle(true), () => FreeFallToggle(false), seconds),
    };

    private Routine ForAWhile(string name, Action begin, Action end, int? seconds)
    {
        logic = name;
        begin();
        yield return Wait.Seconds(seconds ?? Random.Range(5, 10));
        end();
    }

    private Routine Chase()
    {
        logic = "hit";
        hitplayerBool = true;
        StartRoutine(chaseTimer());
        yield return Wait.Until(() => !hitplayerBool);
    }

    private Routine chaseTimer()
    {
        yield return Wait.Seconds(Random.Range(3, 7));
        chaseTimeLimitReached = true;
    }

    private Routine waitTime(float time)
    {
        yield return Wait.Seconds(time);
        hitplayerBool = false;
    }
}
