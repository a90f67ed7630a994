namespace Dodozav.Battle;

/// <summary>Turns a Gyrolet's model. The rate is also its health.</summary>
public class Spinner : Component
{
    /// <summary>Degrees a second.</summary>
    public float spinSpeed;
    public bool doSpin = true;

    public required Node playerGraphics { get; init; }

    protected override void FixedUpdate()
    {
        if (doSpin)
        {
            playerGraphics.Rotate(0, spinSpeed * GameTime.Step, 0);
        }
    }
}
