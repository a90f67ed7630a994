namespace Dodozav.Battle;

/// <summary>Vori Devavora's two modes: a shield ring that turns every blow, or a spike ring that multiplies its own.</summary>
public sealed class Voridevavora_Script : TimedPower
{
    /// <summary>The seconds over which the button's timer empties, however long the mode lasts.</summary>
    private const float basicVoridevavoraPower_time = 6;

    private bool spikes;

    public required VoriDevavora_AnimationControl VoriDevavora_AnimationControl { get; init; }

    /// <summary>For the defence, then for the attack.</summary>
    public required AudioClip[] sounds { get; init; }

    public required AudioSource audioSource { get; init; }

    public bool basicVoridevavoraPowerActive => IsOn;

    public bool attack => IsOn && spikes;

    public bool defense => IsOn && !spikes;

    protected override float Duration =>
        spikes ? GyroletInfo.powerDurationAttackVoridevavora : GyroletInfo.powerDurationDefenseVoridevavora;

    protected override float TimerSeconds => basicVoridevavoraPower_time;

    protected override PowerButton Button => spikes ? Charge.VoridevavoraAttackButton! : Charge.basicPowerupButton;

    protected override bool TakesCamera => false;

    public void VoridevavoraDefenseButton() => Choose(withSpikes: false);

    public void VoridevavoraAttackButton() => Choose(withSpikes: true);

    protected override void OnCreate() =>
        View.Declare<bool, bool>(nameof(VoridevavoraBPActivateDeactivate), VoridevavoraBPActivateDeactivate);

    protected override void SendToggle() => View.CallAll(nameof(VoridevavoraBPActivateDeactivate), spikes, !spikes);

    protected override void Show(bool shown)
    {
        VoriDevavora_AnimationControl.ShowRing(spikes, shown);
        (shown ? TopShape.RingOn : TopShape.RingOff).ApplyTo(Node.Require<BoxCollider>());
        audioSource.Clip = sounds[spikes ? 1 : 0];
        audioSource.SetPlaying(shown);
        Battle.voriDevavoraDefenseActive = defense;
        Battle.IamVoridevavora &= attack;
    }

    private void Choose(bool withSpikes)
    {
        if (IsOn)
            return;

        spikes = withSpikes;
        Press();
    }

    // The closing call ends whichever mode runs, so a peer's odd flags cannot leave a defence standing.
    private void VoridevavoraBPActivateDeactivate(bool isAttack, bool isDefense)
    {
        if (!IsOn)
            spikes = isAttack && !isDefense;

        Toggle();
    }
}
