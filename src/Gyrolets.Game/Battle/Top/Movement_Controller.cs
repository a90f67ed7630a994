namespace Dodozav.Battle;

/// <summary>Drives the player's own Gyrolet towards where the joystick points, and leans it that way.</summary>
public class Movement_Controller : Component
{
    public float speed = 2;
    public float maxVelocityChange = 4;

    /// <summary>Degrees of lean for each unit of joystick times <see cref="speed"/>.</summary>
    public float tiltAmount = 10;

    private Vector3 velocityVector;
    private bool joystickTouchedFirstTime;

    public required Joystick joystick { get; init; }

    private RigidBody rb => field ??= Node.Require<RigidBody>();

    /// <summary>A top that lies on its side can be neither steered nor leaned.</summary>
    private bool IsStanding => rb.FreezeRotation;

    public void MovementApply(Vector3 velocity) => velocityVector = velocity;

    protected override void Update() => Lean(joystick.Direction);

    protected override void OnDisable()
    {
        MovementApply(Vector3.Zero);
        Lean(Vector2.Zero);
    }

    // The stick is read in every step, not once a frame after the steps, or a slow device would steer a whole frame late.
    protected override void FixedUpdate()
    {
        var stick = joystick.Direction;
        MovementApply((stick.X * Node.Right + stick.Y * Node.Forward).Normalized() * speed);
        if (velocityVector == Vector3.Zero || !IsStanding)
        {
            return;
        }

        var most = new Vector3(maxVelocityChange);
        rb.AddAcceleration(Vector3.Clamp(velocityVector - rb.Velocity, -most, most).Flat());
        if (!joystickTouchedFirstTime)
        {
            joystickTouchedFirstTime = true;
            AllEventsHandler.TriggerEvent(EventID.TUTORIAL_JOYSTICK_TOUCHED_FIRST_TIME);
        }
    }

    private void Lean(Vector2 stick)
    {
        if (IsStanding)
        {
            var lean = stick * speed * tiltAmount;
            Node.Rotation = Maths.Euler(lean.Y, 0, -lean.X);
        }
    }
}
