namespace Dodozav.Bots;

/// <summary>The match bot's driver: it draws one behaviour after another for as long as it is enabled.</summary>
public sealed class BotAI_Movement : BotDrive, IContactListener
{
    private const int hardBotThresholdLevel = 10;
    private const float hitSpeed = 1;
    private const float FollowThroughSeconds = 0.5f;

    /// <summary>The growth of its squared distance from the origin that counts as having moved outward.</summary>
    private const float Outward = 0.00006f;

    private Node? targetPlayer;
    private bool hitplayerBool;
    private bool chaseTimeLimitReached;
    private bool oneTimeBool = true;
    private float lastSqmag = float.PositiveInfinity;
    private float tempPrePos;

    public required Offline_Battle botBattleScript { get; init; }

    /// <summary>The behaviour under way: "randomValues", "circles", "hit" or "freefall".</summary>
    public string logic { get; private set; } = "";

    public void OnContactEnter(Contact contact)
    {
        if (contact.Node.Tag == BattleScript.PlayerTag)
            After(FollowThroughSeconds, () => hitplayerBool = false);
    }

    protected override void Start() => targetPlayer = World.FindTagged(BattleScript.PlayerTag);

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
        if (hitplayerBool)
            ChaseStep();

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

    private Routine Perform(BotBehaviour behaviour) => behaviour switch
    {
        BotBehaviour.Wander => ForAWhile("randomValues", Stick.StartRandomValues, Stick.StopRandomValues),
        BotBehaviour.Circle => ForAWhile("circles", Stick.StartCircleBool, Stick.StopCircleBool),
        BotBehaviour.Chase => Chase(),
        _ => ForAWhile("freefall", () => FreeFallToggle(true), () => FreeFallToggle(false)),
    };

    private Routine ForAWhile(string name, Action begin, Action end)
    {
        logic = name;
        begin();
        yield return Wait.Seconds(Random.Range(5, 10));
        end();
    }

    private void FreeFallToggle(bool falling)
    {
        updateEnabled = !falling;
        StandUpright();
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

    private void ChaseStep()
    {
        float fromOrigin = Node.Position.LengthSquared();
        if (oneTimeBool)
            (oneTimeBool, tempPrePos) = (false, fromOrigin);

        var toPlayer = targetPlayer is { IsAlive: true } ? targetPlayer.Position - Node.Position : Vector3.Zero;
        var dir = toPlayer.Normalized();
        rb.Velocity = dir * hitSpeed;
        Lean(-dir.X, dir.Z);

        float sqrMag = toPlayer.LengthSquared();
        bool outrun = sqrMag > lastSqmag && fromOrigin - tempPrePos > Outward;
        lastSqmag = sqrMag;
        if (outrun || chaseTimeLimitReached)
        {
            Log.LogDebug("*****Time to Hit the opponent*******");
            rb.Velocity = Vector3.Zero;
            EndChase();
        }
    }

    private void EndChase() => (oneTimeBool, hitplayerBool, chaseTimeLimitReached) = (true, false, false);
}
