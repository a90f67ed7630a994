namespace Dodozav.Bots;

/// <summary>Turns a bot's model. Its speed, in degrees a second, is the bot's health.</summary>
public sealed class Offline_Spinner : Component
{
    public float spinSpeed { get; set; } = 3600;

    public bool doSpin { get; set; } = true;

    public required Node playerGraphics { get; init; }

    protected override void FixedUpdate()
    {
        if (doSpin)
            playerGraphics.Rotate(0, spinSpeed * GameTime.Step, 0);
    }
}
