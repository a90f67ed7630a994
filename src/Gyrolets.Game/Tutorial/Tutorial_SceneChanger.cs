namespace Dodozav.Tutorial;

/// <summary>The way out of the tutorial, which is then never shown again by itself.</summary>
public sealed class Tutorial_SceneChanger : Component
{
    private bool leaving;

    /// <summary>The end screen's button.</summary>
    public void GoToMainMenu()
    {
        if (!leaving)
            AnalyticsUtils.Send(AnalyticsID.tutorial_lets_play_clicked);

        Leave();
    }

    public void Leave()
    {
        leaving = true;
        Services.Preferences.SetInt(DefaultValues.TUTORIAL_COMPLETED, 1);
        World.Scenes.Load(DefaultValues.SCENE_SIGNIN);
    }

    // The time scale outlives the scene, which may be left in the first hit's slow motion.
    protected override void OnDestroy() => Time.Scale = 1;
}
