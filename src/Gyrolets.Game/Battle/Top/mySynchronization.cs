namespace Dodozav.Battle;

/// <summary>Streams the owner's body to the other device, whose copy glides to where the owner should be by now.</summary>
public sealed class mySynchronization : ViewHolder, IStreamed
{
    /// <summary>A state older than this says nothing about where the top has gone since.</summary>
    private const float LongestLag = 0.4f;

    /// <summary>An error is made up by the time the next state is due.</summary>
    private const float ShareOfAStep = StateStream.Rate * GameTime.Step;

    private Vector3 networkedPosition;
    private Quaternion networkedRotation = Quaternion.Identity;
    private float distance;
    private float angle;

    public bool syncVelocity { get; init; } = true;

    public bool syncAngularVelocity { get; init; } = true;

    public bool isTeleportEnabled { get; init; } = true;

    public float teleportIfDistanceGreaterThan { get; init; } = 1;

    private RigidBody rb => field ??= Node.Require<RigidBody>();

    public void OnStream(StateStream stream, double sentTime)
    {
        if (stream.IsWriting)
        {
            Write(stream);
        }
        else
        {
            // The copy's body stands where it was before this frame's steps, so it is that much less behind.
            float lag = (float)(Services.Rooms.ServerTime - sentTime) - Time.Unstepped;
            Read(stream, Math.Clamp(lag, 0, LongestLag));
        }
    }

    protected override void FixedUpdate()
    {
        if (View.IsMine)
        {
            return;
        }

        rb.Position = Maths.MoveTowards(rb.Position, networkedPosition, distance * ShareOfAStep);
        rb.Rotation = Maths.RotateTowards(rb.Rotation, networkedRotation, angle * ShareOfAStep);

        // Left where it was received, the target would hold the copy back, and its blows would land late or not at all.
        networkedPosition = Predict(networkedPosition, rb.Velocity * GameTime.Step);
    }

    // A straight line from inside the bowl soon leads through its wall, and the referee would take that for a knockout.
    private static Vector3 Predict(Vector3 position, Vector3 move)
    {
        var ahead = position + move;
        if (!Bowl.Holds(position))
        {
            return ahead;
        }

        return Bowl.Holds(ahead) ? ahead with { Y = MathF.Max(ahead.Y, Bowl.FloorAt(ahead).Y) } : position;
    }

    // The body stands where the last step left it, which is earlier than the time the state is sent with.
    private void Write(StateStream stream)
    {
        stream.Write(syncVelocity ? Predict(rb.Position, rb.Velocity * Time.Unstepped) : rb.Position);
        stream.Write(rb.Rotation);
        if (syncVelocity)
        {
            stream.Write(rb.Velocity);
        }

        if (syncAngularVelocity)
        {
            stream.Write(rb.AngularVelocity);
        }
    }

    private void Read(StateStream stream, float lag)
    {
        networkedPosition = stream.Read<Vector3>();
        networkedRotation = stream.Read<Quaternion>();
        if (isTeleportEnabled && Vector3.Distance(rb.Position, networkedPosition) > teleportIfDistanceGreaterThan)
        {
            rb.Position = networkedPosition;
        }

        if (syncVelocity)
        {
            rb.Velocity = stream.Read<Vector3>();
            networkedPosition = Predict(networkedPosition, rb.Velocity * lag);
        }

        if (syncAngularVelocity)
        {
            rb.AngularVelocity = stream.Read<Vector3>();
            networkedRotation = Maths.Euler(rb.AngularVelocity * lag) * networkedRotation;
        }

        distance = Vector3.Distance(rb.Position, networkedPosition);
        angle = Maths.Angle(rb.Rotation, networkedRotation);
    }
}
