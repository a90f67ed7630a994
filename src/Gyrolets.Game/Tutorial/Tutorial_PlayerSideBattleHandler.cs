/*
 * Settles the player's side of each meeting with the bot. The player either scores, which raises
 * the count, the meter and perhaps offers a power, or loses spin. A hit effect follows either way,
 * then a rebound or, on the first meeting, the slow-motion cinematic. Events from the bot's flame
 * set the flags that hold back or allow the ultimate, and Start fills the effect pool that
 * contacts draw on.
 */
using static Dodozav.Battle.HitEffectPool;

namespace Dodozav.Tutorial;

/// <summary>The player's side of the tutorial battle: it counts hits, takes blows, and raises most of the events.</summary>
public sealed partial class Tutorial_PlayerSideBattleHandler : TutorialTop, IContactListener, IParticleListener
{
    /// <summary>The state of <see cref="hitAnimator"/> that the first hit sets off.</summary>
    public const string HitCinematic = "HitEffectCinematic";

    private const float DamageCoefficient = 0.05f;
    private const float BurnPerSecond = 100;
    private const float SlowMotion = 0.5f;
    private const float ReboundForce = 50;
    private const float ReboundRadius = 2;
    private const float HitsTextSeconds = 2;

    private bool firstTimeSetupPlayerGraphics = true;
    private bool tutorial_First_Hit;

    /// <summary>Raised with the kind of effect, and the speed at which the two tops met.</summary>
    public event Action<int, float>? HitShown;

    public required Tutorial_PlayerSetUp playerSetup { get; init; }

    public required HitCounter hitsText { get; init; }

    public required Func<Node> hitParticleEffect { get; init; }

    public required Func<Node> voridevavoraSpikesHitEffect { get; init; }

    public required Func<Node> voridevavoraShieldHitEffect { get; init; }

    public required Animator hitAnimator { get; init; }

    public required VirtualCamera CMvCam4_AnimationCam { get; init; }

    public int hitsCounter { get; private set; }

    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        .. base.Listeners,
        (EventID.BOT_BASIC_POWER_ON, _ => Set_Bool_botBasicIsOn(true)),
        (EventID.BOT_BASIC_POWER_OFF, _ => (ultimatePowerOnlyOneTime, botBasicPowerIsOn) = (true, false)),
        (EventID.PLAYER_ULTIMATE_POWER_ON, _ => Callback_PlayerUltimateON()),
    ];

    private HitEffectPool Effects => field ??= new HitEffectPool(this);

    public Node? GetPooledObject(int x) => Effects.GetPooledObject(x);

    public void OnContactEnter(Contact contact)
    {
        // The first contact of any kind counts, even before the battle, so this stands ahead of
        // the filter on the bot.
        if (firstTimeSetupPlayerGraphics)
        {
            firstTimeSetupPlayerGraphics = false;
            playerSetup.SetPlayerGraphics2D();
        }

        // The collider's own tag: the bot's guard shares its body, and is not the bot.
        if (!startTutorialBattle || contact is not { Collider.Node.Tag: BattleScript.BotTag, Body: { } bot })
            return;

        // A tie falls to the else branch. The cost follows the player's own speed: at speed 10 it
        // is 0.5 times SpinPerSpeed.
        if (rb.Speed > bot.Speed)
            ScoreHit();
        else
            DoDamage(rb.Speed * SpinPerSpeed * DamageCoefficient);

        var point = PlayHitParticleEffect(bot);
        // The first meeting brings no rebound, whichever top was faster.
        if (tutorial_First_Hit)
            rb.AddExplosionForce(ReboundForce, point, ReboundRadius);
        else
            StartHitCinematic();
    }

    /// <summary>
    /// Charged on each call by the frame time: 0.02 seconds gives 2, whatever the emitter.
    /// </summary>
    public void OnParticleContact(Node emitter) => DamageFromFlame(BurnPerSecond * Time.Delta);

    protected override void Start()
    {
        ShowCharge();
        SetInitialValues();
        Effects.Fill(OrdinaryHit, hitParticleEffect);
        Effects.Fill(SpikesHit, voridevavoraSpikesHitEffect);
        Effects.Fill(ShieldHit, voridevavoraShieldHitEffect);
    }

    private void ScoreHit()
    {
        // Counted first, because the meter, the text and the offers all read it.
        hitsCounter++;
        ShowCharge();
        // Restarts the two seconds: with hits at 0 and 1.5 the text clears at 3.5, where the older
        // routine would have cleared it at 2.
        StopRoutines(nameof(ShowHitsText));
        StartRoutine(ShowHitsText());
        OfferPowers();
    }

    private Routine ShowHitsText()
    {
        hitsText.Show(hitsCounter);
        yield return Wait.Seconds(HitsTextSeconds);
        hitsText.Text = "";
    }

    private Vector3 PlayHitParticleEffect(RigidBody bot)
    {
        // The shield takes precedence if both modes are on.
        int kind = voridevavoraShieldON ? ShieldHit : voridevavoraSpikesON ? SpikesHit : OrdinaryHit;
        // The length of the velocity difference: 3 and -2 along one line give 5.
        HitShown?.Invoke(kind, Vector3.Distance(rb.Velocity, bot.Velocity));
        return Effects.Show(kind, bot.Node);
    }

    private void StartHitCinematic()
    {
        hitAnimator.Play(HitCinematic);
        AllEventsHandler.TriggerEvent(EventID.TUTORIAL_FIRST_HIT);
        tutorial_First_Hit = true;
        // Stays in force after this method; Tutorial_SceneChanger restores 1 when it is destroyed.
        Time.Scale = SlowMotion;
        // One above the 21 of the player's camera, so this view wins.
        CMvCam4_AnimationCam.Priority = 22;
    }
}
