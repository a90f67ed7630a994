namespace Dodozav.Battle;

/// <summary>While its effect plays, pushes away every other body in range and takes spin from the tops among them.</summary>
public sealed class shockwaveForce : Component
{
    /// <summary><see cref="force"/> is one push of so many in a second, whatever the frame rate.</summary>
    private const float PushesPerSecond = 60;

    private readonly List<Collider> caught = [];

    public float radius { get; init; } = 20;

    public float force { get; init; } = 80;

    public required ParticleEmitter shockwaveFX { get; init; }


    protected override void Update()
    {
        if (!shockwaveFX.IsPlaying)
            return;

        var caster = Node.GetInParents<RigidBody>();
        float perSecond = vurivuvedaDamage(caster);
        World.Physics.OverlapSphere(Node.Position, radius, caught);
        foreach (var collider in caught)
        {
            if (collider.Body is { } body && body != caster && !IsGuarded(body.Node))
                Strike(body, perSecond);
        }
    }

    /// <summary>
    /// Spin a second, at the caster's stat, which its copy on every device holds. The bot's blast takes the player's own.
    /// </summary>
    private static float vurivuvedaDamage(RigidBody? caster) =>
        caster?.Node.Get<BattleScript>()?.solkarDamage ?? GyroletInfo.gyroletDamageForSolkar;

    private static bool IsGuarded(Node top) =>
        top.Get<VurivuvedaScript>() is { iPressed: true } || top.Get<Shield_Script>() is { shieldOrbActive: true };

    private void Strike(RigidBody body, float perSecond)
    {
        body.AddExplosionForce(force * Time.Delta * PushesPerSecond, Node.Position, radius);
        body.Node.Get<Offline_Battle>()?.DamageFromFlame(perSecond * Time.Delta);
        body.Node.Get<BattleScript>()?.MethodToBeCalled(perSecond * Time.Delta);
    }
}
