namespace Gyrolets.Engine;

/// <summary>The clock of a world: scaled game time, real time and the fixed physics step.</summary>
public sealed class GameTime
{
    /// <summary>The length of a physics step in game seconds.</summary>
    public const float Step = 0.02f;

    private const double ShortestFrame = 0.0001;
    private const double LongestFrame = 0.25;

    private double unstepped;

    /// <summary>Game seconds per real second. It survives a scene change.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Stands game time still without touching <see cref="Scale"/>, as while an ad covers the game.</summary>
    public bool Paused { get; set; }

    /// <summary>Game seconds that this frame lasts.</summary>
    public float Delta { get; private set; }

    /// <summary>Real seconds that this frame lasts; never 0.</summary>
    public float UnscaledDelta { get; private set; } = 1 / 60f;

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public long Frame { get; private set; }

    /// <summary>
    /// Game seconds of this frame that no physics step has covered yet: bodies stand where they were that long ago. Before
    /// the steps it includes the whole frame.
    /// </summary>
    public float Unstepped => (float)unstepped;

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float StepFraction => Math.Clamp((float)(unstepped / Step), 0, 1);

    internal void BeginFrame(double seconds)
    {
        double real = Math.Clamp(seconds, ShortestFrame, LongestFrame);
        double scaled = Paused ? 0 : real * Scale;
        UnscaledDelta = (float)real;
        Delta = (float)scaled;
        UnscaledNow += real;
        Now += scaled;
        unstepped += scaled;
        Frame++;
    }

    internal bool TakeStep()
    {
        if (unstepped < Step)
        {
            return false;
        }

        unstepped -= Step;
        return true;
    }
}
