/*
 * Moves depth each frame towards 1 while the beast node is active, or towards 0 while it is not,
 * and blends the main camera's fog by it from a default atmosphere to the murk.
 */
namespace Dodozav.Art;

/// <summary>Sinks the stands into a violet murk while the beast is out, and gives the night back afterwards.</summary>
internal sealed class Gloom(Node beast) : Component
{
    private const float Seconds = 1.2f;
    private const float FogStart = 4.6f;
    private const float FogEnd = 7.6f;

    private static readonly Atmosphere Night = new();
    private static readonly Color Murk = Color.Hex("#170A33");

    private Atmosphere? air;
    private float depth;

    protected override void Update()
    {
        // Once depth is back at 0 nothing more is written, but a beast hidden part-way still gets
        // its fade out.
        if (depth == 0 && !beast.ActiveSelf)
            return;

        air ??= World.Stage.MainCamera?.Atmosphere;
        Show(Maths.MoveTowards(depth, beast.ActiveSelf ? 1 : 0, Time.Delta / Seconds));
    }

    protected override void OnDisable() => Show(0);

    private void Show(float share)
    {
        depth = share;
        if (air is null)
            return;

        air.Fog = Color.Lerp(Night.Fog, Murk, share);
        air.FogStart = float.Lerp(Night.FogStart, FogStart, share);
        air.FogEnd = float.Lerp(Night.FogEnd, FogEnd, share);
    }
}
