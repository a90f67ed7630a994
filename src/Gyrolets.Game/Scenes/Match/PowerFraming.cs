namespace Dodozav.Scenes;

/// <summary>
/// The wide camera is also the one that a basic power raises. Unless the player has asked for the whole bowl, this brings it
/// down to just above the play camera, so that the power fills the picture.
/// </summary>
internal sealed class PowerFraming : Component
{
    private const float ExtraPitch = 8;
    private const float FieldOfView = 50;
    private const float Damping = 0.2f;

    private static readonly Vector3 Lift = new(0, 0.42f, 0.05f);

    private Shot wide;
    private bool wasLive;

    public required VirtualCamera Play { get; init; }

    private VirtualCamera Camera => field ??= Node.Require<VirtualCamera>();

    private SpinningTopsGameManager? Manager => field ??= World.Find<SpinningTopsGameManager>();

    protected override void OnCreate() => wide = new Shot(Node.Position, Node.Rotation, Camera.FieldOfView);

    protected override void LateUpdate()
    {
        bool live = World.Cameras.Live == Camera;
        if (live)
        {
            var goal = Manager is { WideCamToggle: false }
                ? new Shot(Play.Node.Position + Lift, Play.Node.Rotation * Maths.Euler(ExtraPitch, 0, 0), FieldOfView)
                : wide;
            var now = new Shot(Node.Position, Node.Rotation, Camera.FieldOfView);
            float catchUp = wasLive ? 1 - MathF.Exp(-Time.Delta / Damping) : 1;
            (Node.Position, Node.Rotation, Camera.FieldOfView) = Shot.Lerp(now, goal, catchUp);
        }

        wasLive = live;
    }
}
