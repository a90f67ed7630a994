namespace Dodozav.Battle;

/// <summary>Solkar's shockwave: one blast, whose <see cref="shockwaveForce"/> works for as long as its effect plays.</summary>
public sealed class VurivuvedaScript : BasicPower
{
    private double guardedUntil;

    public float refreshTime { get; init; } = 5;

    public required ParticleEmitter vurivuvedaExplosion { get; init; }

    public required AudioSource vurivuvedaSound { get; init; }

    /// <summary>For a while after its own blast no shockwave touches it. Only the owner's copy knows.</summary>
    public bool iPressed => Time.Now < guardedUntil;

    public override bool IsOn => vurivuvedaExplosion.IsPlaying;

    public void OnVurivuvedaButtonPress()
    {
        if (!TakePress())
            return;

        guardedUntil = Time.Now + refreshTime + 1;
        View.CallAll(nameof(Solkar));
    }

    protected override void OnCreate() => View.Declare(nameof(Solkar), Solkar);

    protected override void SwitchOff() => vurivuvedaExplosion.Stop();

    private void Solkar()
    {
        vurivuvedaExplosion.Play();
        vurivuvedaSound.Play();
        SpendCharge();
    }
}
