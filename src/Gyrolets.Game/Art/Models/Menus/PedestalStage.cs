namespace Dodozav.Art;

/// <summary>A Gyrolet turning on the pedestal, among embers, in the dimmed stadium.</summary>
public sealed class PedestalStage : MenuStage
{
    private static readonly Floodlights LobbyLights = new(4.6f, 1.47f, 1.1f, -13, 6, 24);
    private static readonly Floodlights SelectionLights = new(4.6f, 1.5f, 1.1f, -22, -2, 15);

    private readonly Motes embers = new() { Count = 46, Reach = new(1.25f, 0.7f, 0.7f) };
    private readonly GlowSprite spark = new() { Radii = new(0.16f, 0.05f), Strength = 2.5f };
    private readonly GlowSprite aura = new() { Radii = new(2), Strength = 0.22f };
    private readonly PointLight uplight = new() { Intensity = 0.16f };
    private readonly bool inTopsColour;

    private PedestalStage(Floodlights lights, Vector3 eye, float lookAtHeight, float fieldOfView, Showcase top, bool inTopsColour)
        : base(Venue.Menu, lights, eye, lookAtHeight, fieldOfView)
    {
        this.inTopsColour = inTopsColour;
        Top = top;
        Scenery.Add(Pedestal.Placed(0, Pedestal.Height, 0), new Node("Aura").Placed(0, 1.25f, 1.1f).With(aura));
        this.Add(
            Mount.Placed(0, Pedestal.Height, 0).Add(top),
            new Node("Embers").Placed(0, 1.15f, 0.2f).With(embers),
            new Node("Spark").Placed(0, 0.52f, -0.05f).With(spark),
            new Node("Uplight").Placed(0, 0.55f, -0.9f).With(uplight),
            Light(new(1.3f, 1.9f, 0.9f), Color.Hex("#FFD0B0"), 1.1f),
            Light(new(-1.6f, 1.5f, 0.6f), Theme.Player, 0.9f),
            Light(new(0.5f, 2.3f, -1.1f), Color.Hex("#FFF0E0"), 0.7f));
        Show(top.Type);
    }

    public Showcase Top { get; }

    /// <summary>At the top's tip, with a scale of 1: tween this to make the top hop or pop in.</summary>
    public Node Mount { get; } = new("Mount");

    public Pedestal Pedestal { get; } = new(Theme.Player);

    /// <summary>The top on the right, on a cyan pedestal, leaving the left half to the title and buttons.</summary>
    public static PedestalStage Lobby(int type)
    {
        var stage = new PedestalStage(LobbyLights, new(0, 1.74f, -4.2f), 1.04f, 33, new Showcase(type, 18, 8).Scaled(0.8f), false);
        stage.Camera.Shift = new(282, 0);
        return stage;
    }

    /// <summary>The top in the middle, above the row of cards, with pedestal and light in its own colour.</summary>
    public static PedestalStage Selection(int type)
    {
        var stage =
            new PedestalStage(SelectionLights, new(0, 1.75f, -4.6f), 0.98f, 36, new Showcase(type, 17, 6).Scaled(0.75f), true);
        stage.Camera.Shift = new(42, -68);
        return stage;
    }

    /// <summary>Puts another Gyrolet on the pedestal.</summary>
    public void Show(int type)
    {
        Top.Type = type;
        var livery = Top.Livery;
        embers.Color = livery.Glow;
        spark.Color = livery.Glow;
        Pedestal.Color = inTopsColour ? livery.Color.Lighter(0.15f).Darker(0.3f * livery.Color.G * livery.Color.G) : Theme.Player;
        uplight.Color = Pedestal.Color;
        aura.Color = Color.Lerp(Color.Hex("#1F5CFF"), livery.Color, inTopsColour ? 0.45f : 0);
        if (inTopsColour)
            Camera.Atmosphere.RimRight = livery.Glow;
    }
}
