/*
 * Plays the welcome, then walks through Components with the info box and closes with the end
 * screen. While a step is on view, num is one past it: ShowNext shows Components[num] and
 * advances, and ShowPrevious goes back two and calls ShowNext. Once num reaches the length,
 * ShowNext fills the end counter and starts End instead.
 */
namespace Dodozav.Tutorial;

/// <summary>The walkthrough with an info box: a welcome, the steps forward and back, and an end screen.</summary>
public sealed class TutorialSpotlightControl : Component
{
    public required Element BlurBG { get; init; }

    public required Element WelcomeCV { get; init; }

    public required Element WelcomeText2CV { get; init; }

    public required Element WelcomeText_1RT { get; init; }

    public required Vector2 WelcomeMoveTo { get; init; }

    public float WelcomeWaitTime { get; init; } = 2.5f;

    public required SpotlightInfoBox SpotlightInfoBox { get; init; }

    public required SpotlightCompoentData[] Components { get; init; }

    /// <summary>The index of the next step to show.</summary>
    public int num { get; private set; }

    public SpotlightCompoentData? Current { get; private set; }

    public required Element EndCV { get; init; }

    public required Label EndNumText { get; init; }

    public required Element ConfetiRT { get; init; }

    public required Element ContinueBtnRT { get; init; }

    public required Vector2 EndMoveTo { get; init; }

    public required Element EndTextCV { get; init; }

    /// <summary>The end screen counts as a step.</summary>
    private string Counter => $"{num + 1} / {Components.Length + 1}";

    public void ShowNext()
    {
        if (num >= Components.Length)
        {
            EndNumText.Text = Counter;
            ShowEnd();
            return;
        }

        // Counter is read before num moves on: with 5 steps the first shows 1 / 6, and the end
        // screen 6 / 6.
        SpotlightInfoBox.Show(Counter, Current = Components[num]);
        num++;
    }

    public void ShowPrevious()
    {
        // On the third step num is 3, becomes 1 and brings the second. On the first step it is 1,
        // is held at 0 and brings the first again.
        num = Math.Max(num - 2, 0);
        ShowNext();
    }

    public void ShowEnd() => StartRoutine(End());

    public void LoadLobbyScene() => World.Scenes.Load(DefaultValues.SCENE_MAIN_MENU);

    protected override void Start() => StartRoutine(Welcome());

    private Routine Welcome()
    {
        yield return Wait.Seconds(0.3f);
        BlurBG.FadeTo(1, 0.35f);
        yield return Wait.Seconds(0.3f);
        WelcomeCV.FadeTo(1, 0.3f).Then(() =>
        {
            WelcomeText_1RT.SlideTo(WelcomeMoveTo, 0.25f);
            WelcomeText2CV.FadeTo(1, 0.25f);
        });
        // Counts from the start of the fade-in, not from its end.
        yield return Wait.Seconds(WelcomeWaitTime);
        WelcomeCV.FadeTo(0, 0.25f);
        yield return Wait.Seconds(0.15f);
        ShowNext();
    }

    private Routine End()
    {
        SpotlightInfoBox.Hide();
        // Lets the 0.2 second fade of the info box finish first.
        yield return Wait.Seconds(0.25f);
        EndCV.FadeIn(0.3f);
        yield return Wait.Seconds(0.2f);
        ConfetiRT.ScaleTo(1, 0.25f);
        World.Audio.Play(Sounds.Reward);
        // Holds the confetti in place for a moment after its 0.25 seconds of growth.
        yield return Wait.Seconds(0.7f);
        ConfetiRT.SlideTo(EndMoveTo, 0.25f);
        EndTextCV.FadeTo(1, 0.25f);
        ContinueBtnRT.ScaleTo(1, 0.25f);
    }
}
