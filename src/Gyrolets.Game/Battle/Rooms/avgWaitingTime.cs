namespace Dodozav.Battle;

/// <summary>Gives the waiting player a rough idea of how long it takes.</summary>
public sealed class avgWaitingTime : Component
{
    public required Label avgWaittime { get; init; }

    public int startTimer { get; init; } = 40;

    public int endTimer { get; init; } = 60;

    protected override void Start() => avgWaittime.Text = $"Average Waiting Time: {Random.Range(startTimer, endTimer)} sec";
}
