namespace Dodozav.Lobby;

/// <summary>The friends card: a line is drawn between two players, and a globe travels back and forth along it.</summary>
public sealed class PlayFriendsAnim : Component
{
    private const float BeatSeconds = 0.15f;
    private const float HopSeconds = 0.6f;

    public required Element ParentCV { get; init; }

    public required Element ExtraCV { get; init; }

    public required Image BorderImg { get; init; }

    public required Image LineImg { get; init; }

    public required Element P1 { get; init; }

    public required Element P2 { get; init; }

    public required Element Globe { get; init; }

    /// <summary>The globe's stops, at least three.</summary>
    public required Vector2[] Points { get; init; }

    /// <summary>The globe's angle at each stop.</summary>
    public required float[] Rotations { get; init; }

    /// <summary>The stop that the globe is heading for.</summary>
    public int index { get; private set; } = 2;

    public int factor { get; private set; } = 1;

    public bool NeedAnim { get; private set; }

    public void Open()
    {
        StopAllRoutines();
        Globe.KillTweens();
        (Globe.AnchoredPosition, Globe.LocalEuler) = (Points[1], Vector3.Zero);
        ParentCV.Alpha = 1;
        StartRoutine(Reveal());
    }

    public void Close()
    {
        NeedAnim = false;
        StopAllRoutines();
        ParentCV.KillTweensInTree();
        ParentCV.Alpha = ExtraCV.Alpha = 0;
        BorderImg.Fill = LineImg.Fill = 0;
        Array.ForEach([P1, P2, Globe], part => part.Scaled(0));
    }

    private Routine Reveal()
    {
        (index, factor, NeedAnim) = (2, 1, true);
        BorderImg.FillTo(1, 0.2f);
        yield return Wait.Seconds(BeatSeconds);
        P1.ScaleTo(1, BeatSeconds);
        P2.ScaleTo(1, BeatSeconds);
        yield return Wait.Seconds(BeatSeconds);
        LineImg.FillTo(1, 0.2f);
        yield return Wait.Seconds(BeatSeconds);
        ExtraCV.FadeTo(1, BeatSeconds);
        yield return Wait.Seconds(0.05f);
        Globe.ScaleTo(1, BeatSeconds);
        yield return Wait.Seconds(0.3f);
        StartRoutine(AnimateGlobe());
    }

    private Routine AnimateGlobe()
    {
        while (NeedAnim)
        {
            Globe.SlideTo(Points[index], HopSeconds).Linear();
            Globe.TurnTo(new Vector3(0, 0, Rotations[index]), HopSeconds).Linear();

            // The next hop begins a little early, so that the globe never stands still.
            yield return Wait.Seconds(HopSeconds - 0.05f);
            if (index + factor < 0 || index + factor == Points.Length)
            {
                factor = -factor;
            }

            index += factor;
        }
    }
}
