namespace Dodozav.Lobby;

/// <summary>The dotted world map: its dots pop in, and then light up here and there like players coming online.</summary>
public sealed class WorldAnim : Component
{
    /// <summary>About this many dots pop in between two pauses.</summary>
    private const int DotsPerBurst = 30;

    private int[] NumArray = [];

    public required Image[] PointsImg { get; init; }

    public required Sprite GlowDot { get; init; }

    public required Sprite NonGlowDot { get; init; }

    public required Color GlowColor { get; init; }

    public required Color NonGlowColor { get; init; }

    public float timeBetweenInit { get; init; } = 0.005f;

    public float AnimStartWait { get; init; } = 1.5f;

    public float TimeBetweenGlow { get; init; } = 1;

    /// <summary>The dots that one cycle lights.</summary>
    public int Num { get; init; } = 50;

    public bool StartAnim { get; private set; }

    public void InitWorld()
    {
        StopAllRoutines();
        StartAnim = true;
        StartRoutine(Play());
    }

    public void Close()
    {
        StopAllRoutines();
        StartAnim = false;
        foreach (var dot in PointsImg)
        {
            dot.KillTweens();
            Light(dot.Scaled(0), false);
        }
    }

    protected override void OnCreate() => NumArray = new int[Num];

    private Routine Play()
    {
        foreach (var dot in PointsImg)
        {
            dot.ScaleTo(1, 0.15f);
            if (Random.Range(0, DotsPerBurst) == 0)
            {
                yield return Wait.Seconds(timeBetweenInit);
            }
        }

        yield return Wait.Seconds(AnimStartWait);
        while (StartAnim)
        {
            // Each dot of the last cycle goes out as one of this cycle comes on.
            for (int i = 0; i < Num; i++)
            {
                Light(PointsImg[NumArray[i]], false);
                NumArray[i] = Random.Range(0, PointsImg.Length);
                Light(PointsImg[NumArray[i]], true);
                yield return Wait.Seconds(TimeBetweenGlow);
            }
        }
    }

    private void Light(Image dot, bool on) => (dot.Sprite, dot.Color) = on ? (GlowDot, GlowColor) : (NonGlowDot, NonGlowColor);
}
