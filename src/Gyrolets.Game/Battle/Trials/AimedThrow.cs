namespace Dodozav.Battle.Trials;

/// <summary>Aims with the pointer, shows the arc, and throws an orb at the next click.</summary>
public abstract class AimedThrow(int arcPoints) : ViewHolder
{
    private const float FlightSeconds = 1;
    private const float AimReach = 100;
    private const float CursorLift = 0.1f;
    private const float NoDistance = 0.00001f;

    /// <summary>Of gravity. A half would carry the orb all the way; this is a flatter lob that rolls the rest.</summary>
    private const float Loft = 0.25f;

    private long pressedInFrame;

    /// <summary>Builds an orb, which has a <see cref="RigidBody"/>.</summary>
    public required Func<Node> projectile { get; init; }

    public required Node cursor { get; init; }

    public required Node shootPoint { get; init; }

    /// <summary>The collision layers that can be aimed at.</summary>
    public required uint layer { get; init; }

    public required Line lineVisual { get; init; }

    public int lineSegment { get; init; } = arcPoints;

    /// <summary>Aiming is on.</summary>
    public bool buttonPressed { get; private set; }

    private float Gravity => Math.Abs(World.Physics.Gravity.Y);

    public Vector3 CalculateVelocty(Vector3 target, Vector3 origin, float time)
    {
        var across = (target - origin) with { Y = 0 };
        var velocity = across.Length() > NoDistance ? across * time : Vector3.Zero;
        return velocity with { Y = (target.Y - origin.Y) / time + Loft * Gravity * time };
    }

    public Vector3 CalculatePosInTime(Vector3 v, float time) =>
        shootPoint.Position + v * time - Vector3.UnitY * (Gravity * time * time / 2);

    public void Visualize(Vector3 v)
    {
        for (int i = 0; i < lineSegment; i++)
        {
            lineVisual.Points[i] = CalculatePosInTime(v, FlightSeconds * i / lineSegment);
        }
    }

    protected void BeginAiming() => (buttonPressed, pressedInFrame) = (true, Time.Frame);

    protected abstract void Throw(Vector3 velocity);

    protected void Release(Vector3 origin, Vector3 velocity)
    {
        World.Spawn(projectile().Placed(origin)).Require<RigidBody>().Velocity = velocity;
        buttonPressed = false;
        cursor.SetActive(false);
    }

    protected override void Start()
    {
        lineVisual.Points = new Vector3[lineSegment];
        cursor.SetActive(false);
    }

    protected override void Update()
    {
        if (!buttonPressed || World.Stage.MainCamera is not { } cam
            || !World.Physics.Raycast(cam.Node.Position, cam.DirectionThrough(Input.Pointer), out var hit, AimReach, layer))
        {
            return;
        }

        cursor.SetActive(true);
        cursor.Position = hit.Point + Vector3.UnitY * CursorLift;
        var velocity = CalculateVelocty(hit.Point, shootPoint.Position, FlightSeconds);
        Visualize(velocity);

        // A click that is shorter than a frame would begin the aiming and end it too.
        if (Input.PointerPressed && Time.Frame != pressedInFrame)
        {
            Throw(velocity);
        }
    }
}

/// <summary>The aimed throw that every device sees.</summary>
public sealed class Projectile() : AimedThrow(arcPoints: 8)
{
    public required Node projectileThrowButton { get; init; }

    public void OnOrbButtonPress()
    {
        if (View.IsMine)
        {
            BeginAiming();
        }
    }

    protected override void OnCreate() => View.Declare<Vector3, Vector3>(nameof(ThrowingOrb), ThrowingOrb);

    protected override void Start()
    {
        base.Start();
        projectileThrowButton.SetActive(View.IsMine);
    }

    // The origin goes along, since the other copies of a moving top are never quite where it is.
    protected override void Throw(Vector3 velocity) => View.CallAll(nameof(ThrowingOrb), velocity, shootPoint.Position);

    private void ThrowingOrb(Vector3 vo, Vector3 origin) => Release(origin, vo);
}

/// <summary>The aimed throw on this device alone.</summary>
public sealed class ProjectileForBomb() : AimedThrow(arcPoints: 10)
{
    public void onBombButtonPress() => BeginAiming();

    protected override void Throw(Vector3 velocity) => Release(shootPoint.Position, velocity);
}
