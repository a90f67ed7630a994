namespace Dodozav.Art;

/// <summary>
/// A Gyrolet in the match, whose spin reads as its health: blurred and steady when full, slow and staggering when low.
/// Put it on an object at the top's tip, under the body.
/// </summary>
public sealed class SpinningTop(int type) : Component
{
    /// <summary>The radius of a top in the match.</summary>
    public const float Size = 0.15f;

    // Twelve rays repeat every 30 degrees: past half of that in a frame they would seem to stand or run backwards.
    private const float MostDegreesPerFrame = 13;
    private const float SlowestTurn = 200;
    private const float FastestTurn = 780;
    private const float WobbleBelow = 0.45f;
    private const float WidestWobble = 17;
    private const float LeanPerSpeed = 6;
    private const float SteepestLean = 13;

    private readonly MeshRenderer blur = TopLook.Of(type).Blur.Renderer();
    private readonly FloorRing ring = new();
    private readonly Node streaks = new("Streaks");
    private Quaternion lastTurn = Quaternion.Identity;
    private Vector3 lastPosition;
    private Vector3 lean;
    private bool driven;
    private float momentum;
    private float precession;

    /// <summary>From 1 at full spin down to 0.</summary>
    public float Health { get; set; } = 1;

    /// <summary>The colour of the ring on the floor, which tells whose top this is.</summary>
    public Color Side { get => ring.Color; set => ring.Color = value; }

    /// <summary>
    /// What the game turns. No screen can show its true speed, so the model turns at a readable one for as long as this does.
    /// </summary>
    public Node Drive { get; } = new("Drive");

    public TopModel Model { get; } = new TopModel(type, fine: false).Scaled(Size);

    protected override void OnCreate()
    {
        Model.Add(streaks.With(blur, Model.Arcs));
        Node.With(new BlobShadow { Radius = Size * 1.35f, Ground = Bowl.FloorAt }, ring).Add(Drive, Model);
        lastPosition = Node.Position;
    }

    protected override void FixedUpdate()
    {
        driven = Drive.LocalRotation != lastTurn;
        lastTurn = Drive.LocalRotation;

        var velocity = (Node.Position - lastPosition).Flat() / GameTime.Step;
        lastPosition = Node.Position;
        lean = Vector3.Lerp(lean, velocity.Normalized() * MathF.Min(velocity.Length() * LeanPerSpeed, SteepestLean), 0.15f);
    }

    protected override void LateUpdate()
    {
        float health = Maths.Clamp01(Health);
        momentum = Maths.MoveTowards(momentum, driven ? 1 : 0, Time.Delta * (driven ? 4 : 1.2f));

        float turn = momentum * float.Lerp(SlowestTurn, FastestTurn, health) * Time.Delta;
        Model.Rotor.Rotate(0, MathF.Min(turn, MostDegreesPerFrame), 0);
        streaks.Rotate(0, MathF.Min(turn * 1.7f, 3 * MostDegreesPerFrame), 0);
        blur.Alpha = 0.62f * momentum * health * health;
        Model.Arcs.Glow = momentum * health;

        float weakness = Maths.Clamp01(1 - health / WobbleBelow);
        precession = (precession + Time.Delta * float.Lerp(760, 430, weakness)) % 360;
        var tilt = lean + Shape.Polar(momentum * float.Lerp(1.2f, WidestWobble, weakness), precession);
        Model.LocalRotation = Maths.Euler(tilt.Z, 0, -tilt.X);
    }

    private sealed class FloorRing : SpriteSource
    {
        private const float HighestShown = 0.5f;

        private static readonly Func<Vector3, Vector3> Ground = Bowl.FloorAt;

        public Color Color { get; set; } = Theme.Player;

        public override void Draw(SpriteBatch batch)
        {
            var position = Node.DrawPosition;
            float nearness = 1 - MathF.Abs(position.Y - Bowl.FloorAt(position).Y) / HighestShown;
            if (nearness > 0 && Bowl.DistanceFromAxis(position) < Bowl.Radius)
                batch.Decal(new(SpriteShape.Ring), position, Size * 1.13f, Color.ToLinear(1.8f * nearness), Ground);
        }
    }
}
