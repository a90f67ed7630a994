namespace Dodozav.Bots;

/// <summary>Turns the bot joystick's direction into a push and a lean. Each kind of bot works the joystick its own way.</summary>
public abstract partial class BotDrive : BusListener
{
    private Vector3 velocityVector;

    /// <summary>The speed that it pushes towards, however far the joystick is out.</summary>
    public float speed { get; init; } = 3;

    /// <summary>The hardest push along each axis.</summary>
    public float maxVelocityChange { get; init; } = 5;

    /// <summary>Degrees of lean for each unit of <see cref="speed"/>.</summary>
    public float tiltAmt { get; init; } = 10;

    /// <summary>Cleared while the bot pauses and only rolls.</summary>
    public bool updateEnabled { get; protected set; } = true;

    protected static BotAIJoystickController Stick => BotAIJoystickController.Instance;

    protected override (EventID Id, Callback Handler)[] Listeners => [];

    protected RigidBody rb => field ??= Node.Require<RigidBody>();

    protected Vector2 joystickValue { get; set; }

    /// <summary>Sets the velocity that the next step pushes towards.</summary>
    public void Move(Vector3 velocity) => velocityVector = velocity;

    /// <summary>Pushes towards the last step's target and takes a new one from the joystick. A chase overrides it.</summary>
    protected void Drive()
    {
        if (velocityVector == Vector3.Zero)
        {
            StandUpright();
        }
        else
        {
            Lean(joystickValue.X, joystickValue.Y);
            var limit = new Vector3(maxVelocityChange);
            rb.AddAcceleration(Vector3.Clamp((velocityVector - rb.Velocity).Flat(), -limit, limit));
        }

        Move((Node.Right * joystickValue.X + Node.Forward * joystickValue.Y).Normalized() * speed);
        Lean(joystickValue.X, -joystickValue.Y);
        if (hitplayerBool)
            ChaseStep();
    }

    protected void ReadJoystick()
    {
        if (Stick.isCircleBoolOn() || Stick.isRandomValuesBoolOn())
            joystickValue = Stick.botJoystickDirection;
    }

    protected void LetGo() => (joystickValue, velocityVector) = (default, default);

    private void Lean(float pitch, float roll) => Node.Rotation = Maths.Euler(new Vector3(pitch, 0, roll) * speed * tiltAmt);

    protected void StandUpright() => Node.Rotation = Quaternion.Identity;
}
