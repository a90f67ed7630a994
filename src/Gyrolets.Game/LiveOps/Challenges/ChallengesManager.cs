using Dodozav_DailyChallenges;

namespace Dodozav.LiveOps;

/// <summary>Fetches the time, the login streak and the daily challenges whenever the challenges screen is opened.</summary>
public sealed class ChallengesManager : BusListener
{
    /// <summary>The host's date and time at the last opening of the screen.</summary>
    public static DateTime indianTime;

    public static DateOnly Today => DateOnly.FromDateTime(indianTime);

    public required Events_DailyChallenges eventsDailyChallenges { get; init; }

    public required DailyCoinsManager dailyCoinsManager { get; init; }

    public required ChallengeControl challengeControl { get; init; }

    /// <summary>Says on the screen, until a later opening loads them, that the challenges shown could not be loaded.</summary>
    public required Node loadFailure { get; init; }

    protected override (EventID Id, Callback Handler)[] Listeners => [(EventID.SET_LOADING, Callback_SET_LOADING)];

    public static void ConvertTimeToIST() => indianTime = TimeManager.instance!.DateTimeFormat();

    public void Callback_SET_LOADING(object? arg) => challengeControl.SetLoading((bool)arg!);

    /// <summary>Fetches the time and reads the login streak, for the calendar. False if either is not to be had.</summary>
    public async Task<bool> LoadStreak()
    {
        if (SignInScript.IS_GUEST_USER || TimeManager.instance is not { } time || !await time.Refresh() || !this.Exists())
        {
            return false;
        }

        return await dailyCoinsManager.ReadStreak(DateOnly.FromDateTime(time.DateTimeFormat()));
    }

    public void OnChallengesTabOPEN()
    {
        StopRoutines(nameof(ChallengeOpenCoroutine));
        StartRoutine(ChallengeOpenCoroutine());
    }

    private Routine ChallengeOpenCoroutine()
    {
        loadFailure.SetActive(false);
        if (SignInScript.IS_GUEST_USER || TimeManager.instance is not { } time)
        {
            yield break;
        }

        AllEventsHandler.TriggerEvent(EventID.SET_LOADING, true);
        yield return Wait.For(time.getTime());
        bool loaded = false;
        if (time.Succeeded)
        {
            ConvertTimeToIST();
            var streak = dailyCoinsManager.GetLastDateStreak();
            yield return Wait.Seconds(0.1f);
            var both = Task.WhenAll(streak, eventsDailyChallenges.GetDailyChallengeProgress());
            yield return Wait.For(both);
            loaded = !both.Result.Contains(false);
        }

        AllEventsHandler.TriggerEvent(EventID.SET_LOADING, false);
        loadFailure.SetActive(!loaded);
    }
}
