/*
 * Moves a make-believe joystick for bots: each frame Update blends from one path point towards the
 * next, and BotDrive turns the resulting direction into a push and a lean. BotAI_Movement starts
 * and stops the two paths, and the circle wins when both are on. The paths share one timer, one
 * index and one pair of points, so a start resets the index and the timer but keeps the two points
 * already held.
 */
namespace Dodozav.Bots;

/// <summary>The scene's joystick for bots. It glides along the circle path or the recorded one, or holds still.</summary>
public sealed class BotAIJoystickController : Component
{
    private const float CircleDuration = 10;

    /// <summary>Where the lead-out ends and every later lap begins.</summary>
    private const int LapStart = 10;

    /// <summary>The circle path: out along +x, then once round, clockwise.</summary>
    private static readonly Vector2[] botJoystickDataList =
    [
        new(0.1f, 0), new(0.2f, 0), new(0.3f, 0), new(0.4f, 0), new(0.5f, 0),
        new(0.6f, 0), new(0.7f, 0), new(0.8f, 0), new(0.9f, 0), new(1, 0),
        new(1, -0.1f), new(0.9f, -0.4f), new(0.8f, -0.6f), new(0.7f, -0.7f), new(0.6f, -0.8f), new(0.4f, -0.9f), new(0, -1),
        new(-0.2f, -1), new(-0.4f, -0.9f), new(-0.56f, -0.8f), new(-0.7f, -0.7f), new(-0.8f, -0.6f),
        new(-0.85f, -0.5f), new(-0.9f, -0.42f), new(-0.95f, -0.3f), new(-1, -0.1f), new(-1, 0),
        new(-1, 0.2f), new(-0.9f, 0.4f), new(-0.8f, 0.57f), new(-0.7f, 0.7f),
        new(-0.5f, 0.8f), new(-0.4f, 0.9f), new(-0.2f, 0.95f), new(0, 1),
        new(0.2f, 1), new(0.4f, 0.9f), new(0.6f, 0.8f), new(0.7f, 0.7f), new(0.8f, 0.6f),
        new(0.85f, 0.5f), new(0.9f, 0.4f), new(0.95f, 0.3f), new(1, 0),
    ];

    /// <summary>
    /// Has to stay below the list, since static fields are initialised in the order they are
    /// written and this one reads the list's length. The 44 points make 43 legs, so each takes 10 /
    /// 43, about 0.23 seconds.
    /// </summary>
    private static readonly float circleInterval = CircleDuration / (botJoystickDataList.Length - 1);

    private float currentTimeDelta;
    private Vector2 prevFloatingJoystickDirection;
    private Vector2 nextFloatingJoystickDirection;
    private int floatingJoystickIterator;
    private bool circleStartBool;
    private bool randomValuesStartBool;

    /// <summary>The open scene's controller; every scene with a bot holds one.</summary>
    public static BotAIJoystickController Instance { get; private set; } = null!;

    public Vector2 botJoystickDirection { get; private set; }

    /// <summary>Seconds from one recorded point to the next.</summary>
    public float randomvaluesInterval { get; set; } = 0.9f;

    public Vector2 GetBotJoystickDirection() => botJoystickDirection;

    public bool isCircleBoolOn() => circleStartBool;

    public bool isRandomValuesBoolOn() => randomValuesStartBool;

    /// <summary>While the circle is on, the recorded path waits.</summary>
    public void StartCircleBool() => (circleStartBool, floatingJoystickIterator, currentTimeDelta) = (true, 0, 0);

    public void StopCircleBool() => circleStartBool = false;

    public void StartRandomValues() =>
        (randomValuesStartBool, floatingJoystickIterator, currentTimeDelta) = (true, AnyRecordedPoint(), 0);

    public void StopRandomValues() => randomValuesStartBool = false;

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void Update()
    {
        // With both paths off, the direction keeps its last value; nothing here returns it to
        // zero.
        if (!circleStartBool && !randomValuesStartBool)
            return;

        float interval = circleStartBool ? circleInterval : randomvaluesInterval;
        // By now the clamp further down has already held the blend at 1 for a frame, so the
        // joystick has reached its point before a new leg starts.
        if (currentTimeDelta > interval)
        {
            if (circleStartBool)
                StepRoundCircle();
            else
                StepAlongRecording();
        }

        currentTimeDelta += Time.Delta;
        float along = Maths.Clamp01(currentTimeDelta / interval);
        botJoystickDirection = Vector2.Lerp(prevFloatingJoystickDirection, nextFloatingJoystickDirection, along);
    }

    private void StepRoundCircle()
    {
        if (floatingJoystickIterator >= botJoystickDataList.Length - 1)
        {
            // JumpTo clears both points and the timer stays past the interval, so the joystick
            // reads zero for one frame and the next update sets off from zero for point 11.
            JumpTo(LapStart);
            return;
        }

        currentTimeDelta = 0;
        HeadFor(botJoystickDataList[++floatingJoystickIterator]);
    }

    private void StepAlongRecording()
    {
        // Unlike at the end of a lap, the timer is reset even for a jump, so after one the
        // joystick rests at zero for a whole interval before it heads for the next point.
        currentTimeDelta = 0;
        if (++floatingJoystickIterator >= BotRandomValuesData.GetListCount() - 1)
            JumpTo(AnyRecordedPoint());
        else
            HeadFor(BotRandomValuesData.GetRandomValuesDataFromList(floatingJoystickIterator));
    }

    private void HeadFor(Vector2 point) =>
        (prevFloatingJoystickDirection, nextFloatingJoystickDirection) = (nextFloatingJoystickDirection, point);

    private void JumpTo(int index) =>
        (floatingJoystickIterator, prevFloatingJoystickDirection, nextFloatingJoystickDirection) = (index, default, default);

    private int AnyRecordedPoint() => Random.Range(0, BotRandomValuesData.GetListCount());
}
