using Gyrolets.Platform;

namespace Dodozav.Utils;

/// <summary>
/// The five stars on the rating row. Any of them completes the challenge; only the fifth opens the store. While the store's
/// link leads nowhere, as with the community's, no star counts, and each says so.
/// </summary>
public sealed class RateGameChallange : Component
{
    private const float StarSeconds = 0.15f;

    public required Image[] FilledStars { get; init; }

    public required Element[] Stars { get; init; }

    public required ChallangeLoader rateGameChallengeLoader { get; init; }

    public bool isRunning { get; private set; }

    /// <summary>Whether there is a store page to rate the game at.</summary>
    public static bool StoreIsSetUp => LinkSettings.IsSetUp(Services.Settings.Links.StorePage);

    public void RateAnim(int x)
    {
        if (!isRunning)
        {
            StartRoutine(RateCoroutine(x));
        }
    }

    private static void StarAnimation(Element t, Image i)
    {
        i.FillTo(1, StarSeconds);
        t.ScaleTo(1.3f, StarSeconds).Then(() => t.ScaleTo(1, 0.25f));
    }

    private Routine RateCoroutine(int x)
    {
        isRunning = true;
        Array.ForEach(FilledStars, star => star.Fill = 0);
        Array.ForEach(Stars, star => star.Scaled(1));
        for (int i = 0; i <= x; i++)
        {
            StarAnimation(Stars[i], FilledStars[i]);
            yield return Wait.Seconds(StarSeconds);
        }

        isRunning = false;
        bool storeIsSetUp = StoreIsSetUp;
        if (x == Stars.Length - 1 || !storeIsSetUp)
        {
            Services.Device.OpenLink(Services.Settings.Links.StorePage);
        }

        if (!storeIsSetUp)
        {
            yield break;
        }

        yield return Wait.Seconds(StarSeconds);
        if (rateGameChallengeLoader.State == ChallengeState.DEFAULT)
        {
            rateGameChallengeLoader.Show(ChallengeState.COMPLETED);
            ChallengeAnalytics.Send(AnalyticsID.challenges_progress_update, DefaultValues.CHALLENGE_TYPE.RATE_GAME);
        }
    }
}
