namespace Dodozav.Selection;

/// <summary>A guide with one page for each Gyrolet: how to play it, and how many hits charge its powers.</summary>
public sealed class InfoPanelContainer : Component
{
    private const float OpenSeconds = 0.4f;
    private const float StepSeconds = 0.2f;

    // The pages, in three lists of one length.
    public required IReadOnlyList<string> str { get; init; }
    public required IReadOnlyList<string> hitsUnique { get; init; }
    public required IReadOnlyList<string> hitsUltimate { get; init; }

    public required Label infotext { get; init; }
    public required Label hitsUniqueText { get; init; }
    public required Label hitsUltimateText { get; init; }

    /// <summary>The panel, and its buttons.</summary>
    public required Element[] rt { get; init; }

    /// <summary>The panel, its buttons, and what makes way for it.</summary>
    public required Element[] cg { get; init; }

    /// <summary>Of the panel: closed, and open.</summary>
    public required Vector2[] position { get; init; }

    /// <summary>The page.</summary>
    public int i { get; private set; }

    public string txt { get; private set; } = "INFO";

    public void Next() => TurnTo(i + 1);

    public void Prev() => TurnTo(i - 1);

    public void TurnTo(int page)
    {
        i = (page + str.Count) % str.Count;
        txt = str[i];
        Show(txt, hitsUnique[i], hitsUltimate[i]);
    }

    public void OpenPanel()
    {
        StopAllRoutines();
        StartRoutine(Open());
    }

    public void ClosePanel()
    {
        StopAllRoutines();
        rt[0].ScaleTo(0, StepSeconds);
        rt[0].SlideTo(position[0], StepSeconds);
        cg[0].FadeOut(StepSeconds);
        rt[1].KillTweens();
        rt[1].Scaled(0);
        cg[1].Closed();
        After(StepSeconds, () =>
        {
            cg[2].FadeIn(StepSeconds);
            Show("", "", "");
        });
    }

    protected override void Start() => txt = str[i];

    private Routine Open()
    {
        TurnTo(i);
        cg[2].FadeOut(StepSeconds);
        rt[0].ScaleTo(1, OpenSeconds);
        rt[0].SlideTo(position[1], OpenSeconds);
        cg[0].FadeIn(OpenSeconds);
        yield return Wait.Seconds(0.45f);

        cg[1].FadeTo(1, StepSeconds);
        rt[1].ScaleTo(1.2f, StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        rt[1].ScaleTo(1, StepSeconds);
        cg[1].TakesInput = true;
    }

    private void Show(string info, string unique, string ultimate) =>
        (infotext.Text, hitsUniqueText.Text, hitsUltimateText.Text) = (info, unique, ultimate);
}
