namespace Dodozav.Art;

/// <summary>
/// The dimmed stadium behind a menu, with a camera that takes over the window while the stage is active. The stadium is
/// drawn once and kept as a picture. The origin is the middle of the floor.
/// </summary>
public class MenuStage : Node
{
    /// <summary>What moves on a stage has its own layer, so that a stage can open over a running match.</summary>
    private const int MovingLayer = 2;

    private const int OverOtherCameras = 10;

    private static readonly SpriteKind Wash = new(SpriteShape.Dot, SpriteBlend.Overlay);
    private static readonly Floodlights Wide = new(4.6f, 1.5f, 1.1f, -34, -17, 17, 34);

    private protected MenuStage(Venue venue, Floodlights floodlights, Vector3 eye, float lookAtHeight, float fieldOfView)
        : base("Stage")
    {
        Layer = MovingLayer;
        Camera = new Camera
        {
            FieldOfView = fieldOfView,
            Depth = OverOtherCameras,
            CachesBackdrop = true,
            LayerMask = Layers.Mask(MovingLayer) | Layers.Mask(Layers.Backdrop),
            Atmosphere = new() { Fog = Color.Hex("#0B1640") },
        };
        this.Add(
            new Node("Camera") { LocalRotation = Maths.LookRotation(Vector3.UnitY * lookAtHeight - eye) }.Placed(eye).With(Camera),
            Scenery.Add(
                new Node("Stadium").Placed(0, venue.Depth, 0).With(venue.CrowdLights(), floodlights.Glare(0.11f))
                    .Add(venue.Floor.Node(), venue.Rim.Node(), venue.Neon.Node(), venue.Stands.Node(), floodlights.Masts.Node())
                    .Add(venue.Crowd.Select(group => group.Node())),
                NightSky.Create()));
    }

    public Camera Camera { get; }

    /// <summary>What is put under this becomes part of the kept picture.</summary>
    public Node Scenery { get; } = new("Scenery") { Layer = Layers.Backdrop };

    /// <summary>The empty stadium, for sign-in, loading and the shop.</summary>
    public static MenuStage Backdrop()
    {
        var stage = new MenuStage(Venue.Menu, Wide, new(0, 1.6f, -3.6f), 0.95f, 40);
        stage.Camera.Atmosphere.Vignette = 0.6f;
        stage.Scenery.Add(Aura(new(0, 1.25f, 1.1f), 2.6f, Color.Hex("#1F5CFF"), 0.2f));
        return stage.Add(new Node("Motes").Placed(0, 1, 0)
            .With(new Motes { Count = 50, Reach = new(2.4f, 1.1f, 0.8f), Color = Theme.Player, Speed = 0.05f }));
    }

    /// <summary>A wash of colour over the scenery, which the floor must not cut a line through.</summary>
    private protected static Node Aura(Vector3 place, float radius, Color color, float strength) => new Node("Aura").Placed(place)
        .With(new GlowSprite { Sprite = Wash, Radii = new(radius), Color = color, Strength = strength });

    private protected static Node Light(Vector3 place, Color color, float intensity) =>
        new Node("Light").Placed(place).With(new PointLight { Color = color, Intensity = intensity });
}
