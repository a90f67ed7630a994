namespace Dodozav.Battle;

/// <summary>Turns a Gyrolet's model. The rate is also its health.</summary>
public class Spinner : Component
{
    /// <summary>Degrees a second.</summary>
    public float spinSpeed;
    public bool doSpin = true;

    public required Node playerGraphics { get; init; }

    /// <summary>Stops the top dead and lets it fall over.</summary>
    public void Topple()
    {
        var body = Node.Require<RigidBody>();
        body.FreezeRotation = false;
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        spinSpeed = 0;
    }

    protected override void FixedUpdate()
    {
        if (doSpin)
        {
            playerGraphics.Rotate(0, spinSpeed * GameTime.Step, 0);
        }
    }
}
