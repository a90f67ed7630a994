namespace Dodozav.Battle;

/// <summary>Duv's flame. It does no harm itself: the top that its particles strike works out the burn.</summary>
public sealed class FlameThrower : TimedPower
{
    /// <summary>Seconds for which the last particles still count as the flame.</summary>
    private const float Afterglow = 1;

    /// <summary>Presses on this device that have not earned their score bonus yet.</summary>
    public static int counterForVad;

    private double burnsUntil;

    public required ParticleEmitter flamethrowParticleEffect { get; init; }

    public required AudioSource vadSound { get; init; }

    public bool flamePowerupActive => IsOn || Time.Now < burnsUntil;

    protected override float Duration => GyroletInfo.powerDurationVAD;

    public void OnFlameButtonPress() => Press();

    protected override void OnCreate() => View.Declare(nameof(PlayEffect), PlayEffect);

    protected override void SendToggle() => View.CallAll(nameof(PlayEffect));

    protected override void Show(bool shown)
    {
        if (shown)
        {
            counterForVad += View.IsMine ? 1 : 0;
            flamethrowParticleEffect.Play();
            vadSound.Play();
        }
        else
        {
            flamethrowParticleEffect.Stop();
            burnsUntil = Time.Now + Afterglow;
        }
    }

    protected override void OnTimeUp() => Charge.fillImageUlti.Fill = 0;

    private void PlayEffect() => Toggle();
}
