namespace Dodozav.Battle;

/// <summary>Keeps the view rumbling while it is enabled, with the <see cref="ImpulseSource"/> beside it.</summary>
public sealed class BeastCamShake : Component
{
    private ImpulseSource source => field ??= Node.Require<ImpulseSource>();

    protected override void Update() => source.GenerateImpulse();
}
