namespace Dodozav.Tutorial;

/// <summary>Takes the simple walkthrough from its intro panel to its end panel. It shares an object with its control.</summary>
public sealed class SpotlightSceneControl : Component
{
    private const int Intro = 0;
    private const int Walkthrough = 1;
    private const int End = 2;

    /// <summary>The intro panel, the walkthrough panel and the end panel.</summary>
    public required Element[] cv { get; init; }

    public required SpotlightControl ctrl { get; init; }

    public void SpotlightEnd() => CrossFade(Walkthrough, End);

    public void GoToLobby() => After(0.1f, () => World.Scenes.Load(DefaultValues.SCENE_MAIN_MENU));

    protected override void Start() => StartRoutine(Begin());

    private Routine Begin()
    {
        cv[Intro].FadeTo(1, 0.6f);
        yield return Wait.Seconds(3);
        CrossFade(Intro, Walkthrough);
        yield return Wait.Seconds(1);
        ctrl.StartSpotlight();
    }

    private void CrossFade(int from, int to)
    {
        cv[from].FadeOut(0.5f);
        cv[to].FadeIn(0.5f);
    }
}
