/*
 * Pauses the game while a full-screen ad is up and runs a countdown chosen by the ad's kind.
 * OnCreate pauses and starts the routine; Close only destroys the node, and OnDestroy then resumes
 * time and closes the ad, so that the clean-up sits in one place.
 */
using Gyrolets.Platform;

namespace Dodozav.Ads;

/// <summary>Runs a full-screen ad. Game time stands still under it, and it outlives the scene that asked for it.</summary>
public sealed class AdBreak : Component
{
    private const int SecondsToClose = 2;
    private const int SecondsToReward = 5;

    public required ShownAd ad;
    public required Button closeButton;
    public required Label status;
    public required Image progress;

    public void Close() => Node.Destroy();

    protected override void OnCreate()
    {
        Node.SurviveSceneChanges();
        Time.Paused = true;
        StartRoutine(ad.Kind == AdKind.Rewarded ? EarnReward() : HoldOpen());
    }

    protected override void OnDestroy()
    {
        Time.Paused = false;
        ad.Close();
    }

    private Routine HoldOpen()
    {
        closeButton.Interactable = false;
        yield return Wait.For(CountDown(SecondsToClose, "You can close this in "));
        closeButton.Interactable = true;
        status.Text = "Thanks for watching!";
    }

    private Routine EarnReward()
    {
        yield return Wait.For(CountDown(SecondsToReward, "Stay for your reward: "));
        // Reached only once all five seconds have been counted down.
        ad.Reward();
        status.Text = "Reward earned!";
        World.Audio.Play(Sounds.Reward);
    }

    private Routine CountDown(int seconds, string text)
    {
        // Unscaled, like the real-time waits below: game time is paused, so a bar that followed it
        // would stand still.
        progress.FillTo(1, seconds).Linear().Unscaled();
        for (; seconds > 0; seconds--)
        {
            status.SetNumber(seconds, text, " s");
            yield return Wait.RealSeconds(1);
        }
    }
}
