namespace Gyrolets.Engine.Cameras;

/// <summary>A world's enabled virtual cameras, and the shaking that whichever of them is live must show.</summary>
public sealed class CameraStand
{
    /// <summary>The share of a shake that is left after a second.</summary>
    private const float ShakeLeft = 0.0002f;

    private readonly List<VirtualCamera> cameras = [];

    /// <summary>The virtual camera that has the main camera, or is being blended to.</summary>
    public VirtualCamera? Live
    {
        get
        {
            VirtualCamera? live = null;
            foreach (var camera in cameras)
                live = live is null || camera.Priority >= live.Priority ? camera : live;

            return live;
        }
    }

    internal float Tremor { get; private set; }

    /// <summary>Jolts the view by about so many degrees. Jolts do not add up, so one every frame is a steady rumble.</summary>
    public void Shake(float degrees) => Tremor = MathF.Max(Tremor, degrees);

    internal void Bid(VirtualCamera camera)
    {
        cameras.Remove(camera);
        cameras.Add(camera);
    }

    internal void Withdraw(VirtualCamera camera) => cameras.Remove(camera);

    internal void Advance(float seconds)
    {
        Tremor *= MathF.Pow(ShakeLeft, seconds);
        foreach (var camera in cameras)
            camera.Track(seconds);
    }
}

/// <summary>Shakes the view with a strength that the scene gives it.</summary>
public sealed class ImpulseSource : Component
{
    /// <summary>In degrees.</summary>
    public float Strength { get; set; } = 0.5f;

    public void GenerateImpulse() => World.Cameras.Shake(Strength);
}
