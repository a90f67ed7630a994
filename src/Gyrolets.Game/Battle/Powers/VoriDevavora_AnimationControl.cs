/*
 * Animates the two rings by scale: a throw shows the ring and grows it past full width before it
 * settles, and a draw-in shrinks it and then hides it. ShowRing picks the ring and the direction
 * for its caller, and four keys start the same animations. Which mode is running is not kept here.
 */
namespace Dodozav.Battle;

/// <summary>Throws out and draws in Vori Devavora's two rings, for the player, the bot and the tutorial alike.</summary>
public sealed class VoriDevavora_AnimationControl : Component
{
    private const float SettleSeconds = 0.15f;
    private const float FinishSeconds = 0.05f;

    private static readonly Vector3 Overshot = new(1.2f, 1, 1.2f);
    private static readonly Vector3 DrawnIn = new(0.5f, 1, 0.5f);

    public required Node Spike { get; init; }

    public required Node Shield { get; init; }

    public float SpikeTime { get; init; } = 0.5f;

    public float ShieldTime { get; init; } = 0.5f;

    public void AttackMode_Start() => ThrowOut(Spike, SpikeTime);

    public void AttackMode_Finish() => DrawIn(Spike);

    public void DefenseMode_Start() => ThrowOut(Shield, ShieldTime);

    public void DefenseMode_Finish() => DrawIn(Shield);

    public void ShowRing(bool spikes, bool shown)
    {
        Action animate = (spikes, shown) switch
        {
            (true, true) => AttackMode_Start,
            (true, false) => AttackMode_Finish,
            (false, true) => DefenseMode_Start,
            (false, false) => DefenseMode_Finish,
        };
        animate();
    }

    /// <summary>
    /// The first throw then grows from half width, as a later one does after a full draw-in.
    /// </summary>
    protected override void OnCreate() => Spike.LocalScale = Shield.LocalScale = DrawnIn;

    protected override void Update()
    {
        if (Input.Pressed(Key.M))
            AttackMode_Start();

        if (Input.Pressed(Key.N))
            AttackMode_Finish();

        if (Input.Pressed(Key.B))
            DefenseMode_Start();

        if (Input.Pressed(Key.V))
            DefenseMode_Finish();
    }

    private static void ThrowOut(Node ring, float seconds)
    {
        // A draw-in that is cut short must not go on to hide the ring once it is shown again.
        ring.KillTweens();
        ring.SetActive(true);
        // With the default times the ring takes 0.5 seconds to reach 1.2 and 0.15 to settle at 1,
        // so 0.65 in all.
        ring.ScaleTo(Overshot, seconds).Then(() => ring.ScaleTo(1, SettleSeconds));
    }

    private static void DrawIn(Node ring)
    {
        ring.KillTweens();
        ring.ScaleTo(DrawnIn, FinishSeconds).Then(() => ring.SetActive(false));
    }
}
