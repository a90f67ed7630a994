namespace Dodozav.Art;

/// <summary>
/// One Gyrolet inside the UI, on a clear ground: for cards and popups. A view that is not <see cref="Turning"/> is drawn once
/// and then costs no more than an image, so in a row of them turn only the chosen one.
/// </summary>
public sealed class TopView : Element
{
    private const int StudioLayer = 3;

    /// <summary>The width and height that must fit the view, in the model's units.</summary>
    private static readonly Vector2 Frame = new(2.6f, 2.25f);

    private static readonly Vector3 Focus = new(0.1f, 0.88f, 0);
    private static readonly Vector3 Eye = Focus + new Vector3(0, 4.1f, -4.1f);

    private readonly RenderTarget target;
    private readonly Showcase top;

    public TopView(int type, float width, float height, bool turning = true)
        : base("Top View")
    {
        target = new(width, height);
        top = new Showcase(type, bow: 0, roll: 9, lightAtLow: true);
        float reach = MathF.Max(Frame.Y, Frame.X * height / width) / 2;
        var camera = new Camera
        {
            Target = target,
            FieldOfView = 2 * MathF.Atan(reach / Vector3.Distance(Eye, Focus)) * Maths.Degrees,
            Near = 3,
            Far = 9,
            LayerMask = Layers.Mask(StudioLayer),
            Atmosphere = new() { FogStart = 50, FogEnd = 60 },
        };
        var set = new Node("Studio") { Layer = StudioLayer }.Add(
            top, new Node("Camera") { LocalRotation = Maths.LookRotation(Focus - Eye) }.Placed(Eye).With(camera));
        Picture = new CameraView(camera).Stretched();
        this.Sized(width, height).With(new Studio(set)).Add(Picture);
        Turning = turning;
    }

    /// <summary>Tint this to dim a locked Gyrolet.</summary>
    public CameraView Picture { get; }

    public int Type
    {
        get => top.Type;
        set
        {
            top.Type = value;
            target.Invalidate();
        }
    }

    public bool Turning
    {
        get => target.Live;
        set
        {
            target.Live = value;
            top.DegreesPerSecond = value ? Showcase.StatelyTurn : 0;
            top.Swooshes.SetActive(value);
        }
    }

    /// <summary>
    /// Keeps the model outside the UI's tree, whose moves and scales are not its own, and out of other views' sight.
    /// </summary>
    private sealed class Studio(Node set) : Component
    {
        private const float Spacing = 16;

        private int bay = -1;

        protected override void OnCreate() => World.Spawn(set.Inactive()).SurviveSceneChanges();

        protected override void OnEnable()
        {
            var taken = World.FindAll<Studio>().ConvertAll(studio => studio.bay);
            bay = Enumerable.Range(0, taken.Count + 1).Except(taken).First();
            set.Placed(bay * Spacing, 0, 0).SetActive(true);
        }

        protected override void OnDisable()
        {
            bay = -1;
            set.SetActive(false);
        }

        protected override void OnDestroy() => set.Destroy();
    }
}
