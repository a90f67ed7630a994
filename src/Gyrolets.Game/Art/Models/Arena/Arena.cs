namespace Dodozav.Art;

/// <summary>The pieces of the match's arena, each already in its place in the world. <see cref="Whole"/> is all of them.</summary>
public static class Arena
{
    /// <summary>From above the near rim: the whole bowl in view, and colliding tops about 86 pixels wide.</summary>
    public static readonly Vector3 CameraPosition = Bowl.Centre + new Vector3(0, 1.46f, -2.62f);

    public const float CameraPitch = 20.5f;
    public const float CameraFieldOfView = 54;

    // Where the content loader puts the pieces of these names. Their models hang from there so as to land on the bowl.
    private static readonly Vector3 StadiumPivot = new(-7.597661f, -3.631601f, 10.63652f);
    private static readonly Vector3 NeonPivot = new(0, -0.5f, 1.56f);
    private const float NeonYaw = 150.952f;

    private static readonly Vector3 Edge = Bowl.Centre + Vector3.UnitY * Bowl.Depth;

    // None on the near side, where they would stand between the cameras and the bowl.
    private static readonly Floodlights Floodlights = new(3.1f, 0.56f, 0.85f, -103, -80, -57, -35, -12, 12, 35, 57, 80, 103);

    /// <summary>A camera on the match's view; pass it to <see cref="Volume"/>.</summary>
    public static Node MatchCamera(out Camera camera) => new Node("Main Camera")
        .Placed(CameraPosition).Turned(CameraPitch, 0, 0)
        .With(new Camera { FieldOfView = CameraFieldOfView }.As(out camera));

    public static Node Whole(Camera camera) =>
        new Node("Arena").Add(Floor(), Stadium(), Neon(), Audience(), Lights(), Volume(camera));

    /// <summary>The bowl and its rim, without a collider.</summary>
    public static Node Floor() => new Node("Bowl").Placed(Edge).Add(Venue.Match.Rim.Node(), Venue.Match.Floor.Node());

    /// <summary>Stands, banners, masts and sky.</summary>
    public static Node Stadium() => new Node("Stadium").Placed(StadiumPivot).Add(
        new Node().Placed(Edge - StadiumPivot).Add(Floodlights.Masts.Node(), Venue.Match.Stands.Node(), NightSky.Create()));

    /// <summary>The rim's tubes: cyan on the left, red on the right.</summary>
    public static Node Neon() => new Node("Neon").Placed(NeonPivot).Turned(0, NeonYaw, 0).Add(
        Venue.Match.Neon.Node().Placed(Edge - NeonPivot).Turned(0, -NeonYaw, 0));

    public static Node Audience() => new Node("Audience").Placed(Edge).With(Venue.Match.CrowdLights()).Add(
        Venue.Match.Crowd.Select((group, i) => group.Node().EveryFrame(node => Jump(node, i))));

    /// <summary>The floodlights' glare and the pool of light on the floor.</summary>
    public static Node Lights() => new Node("Lights").Placed(Edge).With(Floodlights.Glare(0.13f)).Add(
        new Node().Placed(0, 1.3f - Bowl.Depth, -0.1f).With(new PointLight { Color = Color.Hex("#9CC0FF"), Intensity = 0.8f }));

    /// <summary>Gives a camera its bloom and dark corners for as long as it is active.</summary>
    public static Node Volume(Camera camera) => new Node("Global Volume").With(new PostProcessing(camera));

    private static void Jump(Node group, int index)
    {
        const float Height = 0.008f;
        group.LocalPosition =
            Vector3.UnitY * Height * (float)Math.Abs(Math.Sin(group.World.Time.Now * (4.2 + 0.5 * index) + index));
    }

    private sealed class PostProcessing(Camera camera) : Component
    {
        protected override void OnEnable() => (camera.Atmosphere.Bloom, camera.Atmosphere.Vignette) = (0.12f, 0.7f);

        protected override void OnDisable() => (camera.Atmosphere.Bloom, camera.Atmosphere.Vignette) = (0, 0);
    }
}
