namespace Dodozav.Bots;

/// <summary>What shows a bot's powers. A template has those of its own Gyrolet.</summary>
public sealed record BotPowerEffects(AudioSource botBasicPowerSound)
{
    public ParticleEmitter? vadParticleEffect { get; init; }

    public ParticleEmitter? solkarExplosion { get; init; }

    public Node? healerEffect { get; init; }

    public Node? shieldEffectOrb { get; init; }

    public VoriDevavora_AnimationControl? VoriDevavora_AnimationControl { get; init; }

    public Node? dragonSpawnEffect { get; init; }

    public AudioSource? dragonULTaudioSource { get; init; }
}
