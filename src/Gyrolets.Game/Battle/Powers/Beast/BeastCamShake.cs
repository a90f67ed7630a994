namespace Dodozav.Battle;

/// <summary>Keeps the view rumbling for as long as it is enabled, as strongly as the <see cref="ImpulseSource"/> beside it says.</summary>
public sealed class BeastCamShake : Component
{
    private ImpulseSource source => field ??= Node.Require<ImpulseSource>();

    protected override void Update() => source.GenerateImpulse();
}
