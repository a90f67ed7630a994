namespace Dodozav.Foundation;

/// <summary>Turns an object by the same step over and over, from its first frame on.</summary>
public abstract class EndlessSpinner(float secondsPerStep) : Component
{
    /// <summary>Euler degrees in each step.</summary>
    public required Vector3 rotationVector { get; init; }

    protected virtual Node Turning => Node;

    protected override void Start() => Turning.TurnBy(rotationVector, secondsPerStep).Forever(Loop.Incremental);
}

/// <summary>Turns its own object in steps slow enough to see, like a ratchet.</summary>
public sealed class AddAnimation() : EndlessSpinner(0.5f);

/// <summary>Turns its own object in steps so short that the motion is even.</summary>
public sealed class Loading_UI() : EndlessSpinner(0.005f);

/// <summary>Turns another element.</summary>
public sealed class Ring() : EndlessSpinner(0.1f)
{
    public required Element t { get; init; }

    protected override Node Turning => t;
}
