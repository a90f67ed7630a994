namespace Dodozav.Battle;

/// <summary>Wakes the beast each time its object is shown: a growl, the rise, and at six seconds the mace.</summary>
public sealed class VoriDevavoraBeastControl : BeastVoice
{
    public const string StrikeState = "MaceStrike";

    public required Animator VoriDevavora_BeastAnimator { get; init; }

    /// <summary>The model, which grows from nothing to scale 1.</summary>
    public required Node Beast { get; init; }

    /// <summary>Seconds into the rise at which it starts to move.</summary>
    public float WaitTime { get; init; } = 0.8f;

    public required AudioClip BGaudioLoop { get; init; }

    public required AudioClip growlClip { get; init; }

    public required Timeline timeline { get; init; }

    public void AttackUltimate() => VoriDevavora_BeastAnimator.Play(StrikeState);

    protected override void OnEnable() => StartRoutine(WakeUp());

    protected override void OnDisable()
    {
        Beast.ScaleTo(0, 1);
        timeline.Stop();
    }

    private Routine WakeUp()
    {
        VoriDevavora_BeastAnimator.Speed = 0;
        yield return Wait.Seconds(1.5f);
        PlayThenLoop(growlClip, BGaudioLoop);
        yield return Wait.Seconds(1.5f);
        AwakeBeast();
        yield return Wait.Seconds(3);
        AttackUltimate();
    }

    private void AwakeBeast()
    {
        Beast.ScaleTo(1, 1.5f);
        After(WaitTime, () => VoriDevavora_BeastAnimator.Speed = 1);
    }
}
