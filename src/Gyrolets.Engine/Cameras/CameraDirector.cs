namespace Gyrolets.Engine.Cameras;

/// <summary>Moves the <see cref="Camera"/> on its node to the live <see cref="VirtualCamera"/>, blending and shaking.</summary>
public sealed class CameraDirector : Component
{
    /// <summary>Radians a second about each axis; out of step, so that the shake never traces a pattern.</summary>
    private static readonly Vector3 ShakeRates = new(71, 53, 37);

    private VirtualCamera? live;
    private Shot shown;
    private Shot blendStart;
    private float blended;

    public bool IsBlending => blended < 1;

    protected override void OnEnable() => (live, blended) = (null, 1);

    protected override void LateUpdate()
    {
        var stand = World.Cameras;
        stand.Advance(Time.Delta);
        if (stand.Live is not { } wanted)
            return;

        // A blend starts from what is on the screen, so one that interrupts another does not jump.
        if (wanted != live)
            (blendStart, blended, live) = (shown, live is null ? 1 : 0, wanted);

        blended = live.BlendSeconds > 0 ? MathF.Min(blended + Time.Delta / live.BlendSeconds, 1) : 1;
        shown = IsBlending ? Shot.Lerp(blendStart, live.Shot, Ease.InOut.At(blended)) : live.Shot;

        var shake = Vector3.Sin(ShakeRates * (float)(Time.Now % 1000)) * stand.Tremor;
        Node.Position = shown.Position;
        Node.Rotation = shown.Rotation * Maths.Euler(shake);
        Node.Require<Camera>().FieldOfView = shown.FieldOfView;
    }
}
