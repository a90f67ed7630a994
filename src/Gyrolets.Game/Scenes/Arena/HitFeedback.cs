namespace Dodozav.Scenes;

/// <summary>The sound and the jolt of a collision, both stronger the harder the tops meet.</summary>
internal sealed class HitFeedback : Component
{
    /// <summary>The closing speed of a head-on charge.</summary>
    private const float HardestHit = 3;

    /// <summary>By the kind of hit effect, less one.</summary>
    private static readonly AudioClip[] Clips = [Sounds.Hit, Sounds.SpikeHit, Sounds.ShieldHit];

    private readonly AudioSource collisionSound = new();

    public void Play(int kind, float closingSpeed)
    {
        float force = Maths.Clamp01(closingSpeed / HardestHit);
        collisionSound.Volume = float.Lerp(0.45f, 1, force);
        collisionSound.Pitch = float.Lerp(1.12f, 0.9f, force);
        collisionSound.PlayOneShot(Clips[kind - 1]);
        World.Cameras.Shake(float.Lerp(0.12f, 0.65f, force));
    }

    protected override void OnCreate() => Node.With(collisionSound);
}
