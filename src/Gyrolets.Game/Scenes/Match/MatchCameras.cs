namespace Dodozav.Scenes;

/// <summary>The match's shots. All look along +Z, so that the joystick means the same in each.</summary>
internal sealed class MatchCameras : Node
{
    /// <summary>Above the resting shots, below the play camera once a Gyrolet has spawned.</summary>
    private const int OpeningPriority = 8;

    /// <param name="tops">What the play camera keeps in view.</param>
    public MatchCameras(params Func<RigidBody?>[] tops) : base("Cameras")
    {
        this.Add(
            Arena.MatchCamera(out var main).With(new CameraDirector()),
            Shot("Opening", new(0, 1.75f, -2.75f), 21, 62, new VirtualCamera { Priority = OpeningPriority })
                .EveryFrame(Drift),
            new Node("Play").With(new ArenaFraming { Tops = tops }, Play),
            Shot("Wide", new(0, 3.55f, -3.45f), 46, 52, Wide).With(new PowerFraming { Play = Play }),
            new Node("Ultimate").With(new ArenaFraming { Tops = tops })
                .Add(new Node().Placed(0, -0.1f, 0).Turned(-4, 0, 0).With(Ultimate)));
        Main = main;
    }

    public Camera Main { get; }

    public VirtualCamera Play { get; } = new() { FieldOfView = Arena.CameraFieldOfView, BlendSeconds = 1.1f };

    /// <summary>The whole bowl from above.</summary>
    public VirtualCamera Wide { get; } = new() { Priority = winnerLooker.RestingCameraPriority, BlendSeconds = 0.8f };

    /// <summary>The play camera, wider and looking up to make room for a dragon.</summary>
    public VirtualCamera Ultimate { get; } =
        new() { Priority = winnerLooker.RestingCameraPriority, FieldOfView = 58, BlendSeconds = 0.8f };

    private static Node Shot(string name, Vector3 fromCentre, float pitch, float fieldOfView, VirtualCamera camera)
    {
        camera.FieldOfView = fieldOfView;
        return new Node(name).Placed(Bowl.Centre + fromCentre).Turned(pitch, 0, 0).With(camera);
    }

    private static void Drift(Node shot)
    {
        const float Reach = 0.45f;
        const float DegreesPerMetre = -14;
        float x = Reach * (float)Math.Sin(shot.World.Time.Now * 0.16);
        shot.LocalPosition = shot.LocalPosition with { X = x };
        shot.LocalEuler = shot.LocalEuler with { Y = x * DegreesPerMetre };
    }
}
