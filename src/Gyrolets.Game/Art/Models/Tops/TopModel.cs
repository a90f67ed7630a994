namespace Dodozav.Art;

/// <summary>
/// A Gyrolet at rest, standing on the origin and about 1 in radius. Its emblem stays upright while the rest turns.
/// </summary>
public class TopModel : Node
{
    private readonly bool fine;
    private readonly bool lightAtLow;
    private readonly MeshRenderer emblem = new();
    private readonly CapHalo halo = new() { MaxQuality = Quality.Low };

    /// <param name="type">From 0 to 4.</param>
    /// <param name="fine">False for a lighter model, where the top is small on screen.</param>
    /// <param name="lightAtLow">Lighter at the lowest level, where the top is small and drawn afresh each frame.</param>
    public TopModel(int type, bool fine = true, bool lightAtLow = false)
        : base("Gyrolet")
    {
        (this.fine, this.lightAtLow) = (fine, lightAtLow);
        this.With(emblem).Add(Rotor.With(Body), new Node("Halo").Placed(0, TopDesign.EmblemHeight + 0.06f, 0).With(halo));
        Type = type;
    }

    /// <summary>Which of the five this is; it can change at any time.</summary>
    public int Type
    {
        get;
        set
        {
            field = TopLook.Clamp(value);
            var look = TopLook.Of(field);
            Body.Parts = !fine ? look.Light.Parts : lightAtLow ? look.LightAtLow : look.Fine.Parts;
            emblem.Parts = look.Emblem.Parts;
            halo.Color = Livery.Color.ToLinear(0.38f);
            Arcs.Parts = (fine ? look.Swooshes : look.Wake).Parts;
        }
    }

    public Livery Livery => Theme.Liveries[Type];

    /// <summary>The part that turns.</summary>
    public Node Rotor { get; } = new("Rotor");

    /// <summary>For a hit flash, a frost or the grey of a locked top.</summary>
    public MeshRenderer Body { get; } = new();

    /// <summary>Arcs of light in this top's colour, on no object until something sets the top spinning.</summary>
    internal MeshRenderer Arcs { get; } = new();

    /// <summary>Does the work of bloom round the emblem where there is none.</summary>
    private sealed class CapHalo : SpriteSource
    {
        private const float Reach = 0.85f;

        public Vector4 Color { get; set; }

        public override void Draw(SpriteBatch batch)
        {
            var matrix = Node.DrawMatrix;
            var (across, along) = (Vector3.TransformNormal(Vector3.UnitX, matrix), Vector3.TransformNormal(Vector3.UnitZ, matrix));
            batch.Quad(SpriteKind.Dot, matrix.Translation, across * Reach, along * Reach, Color);
        }
    }
}
