namespace Dodozav.Art;

/// <summary>A Gyrolet on show: it turns slowly enough to be admired, sways, and is circled by arcs of light.</summary>
public sealed class Showcase : TopModel
{
    /// <summary>Degrees a second.</summary>
    public const float StatelyTurn = 50;

    private const float SwayDegrees = 2;

    private readonly Vector3 pose;

    /// <param name="type">From 0 to 4.</param>
    /// <param name="bow">Degrees by which it tips its cap towards the viewer.</param>
    /// <param name="roll">Degrees by which it leans to the right.</param>
    /// <param name="lightAtLow">Lighter at the lowest level, where the top is small and drawn afresh each frame.</param>
    public Showcase(int type, float bow = 17, float roll = 7, bool lightAtLow = false)
        : base(type, lightAtLow: lightAtLow)
    {
        pose = new(-bow, 0, -roll);
        LocalEuler = pose;
        this.Add(Swooshes.With(Arcs)).EveryFrame(_ => Turn());
    }

    public float DegreesPerSecond { get; set; } = StatelyTurn;

    public Node Swooshes { get; } = new("Swooshes");

    private void Turn()
    {
        var time = World.Time;
        Rotor.Rotate(0, DegreesPerSecond * time.UnscaledDelta, 0);
        Swooshes.Rotate(0, 4 * DegreesPerSecond * time.UnscaledDelta, 0);

        var (sin, cos) = Math.SinCos(time.UnscaledNow * 1.3);
        LocalEuler = pose + new Vector3((float)sin, 0, (float)cos) * SwayDegrees;
    }
}
