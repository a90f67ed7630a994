using static Dodozav.Foundation.DefaultValues;

namespace Dodozav.LiveOps;

/// <summary>
/// The progress in the live event. It lies in the lobby only: a match counts into the closed lobby's holder, and the next
/// lobby's takes its place and reads the file.
/// </summary>
public sealed class PlayerEventData : Component
{
    /// <summary>An id that no event has.</summary>
    public const string NoEvent = "VAD_0";

    public const int PlaySlot = 0;
    public const int WinSlot = 1;
    public const int UltimateSlot = 2;

    /// <summary>By slot.</summary>
    public static readonly IReadOnlyList<int> Targets =
        [EVENTS_TARGET_MATCH_COUNT, EVENTS_TARGET_WIN_COUNT, EVENTS_TARGET_ULTIMATE_COUNT];

    public static PlayerEventData? instance;

    private static readonly CHALLENGE_TYPE[] Kinds =
        [CHALLENGE_TYPE.PLAY_X_MATCHES, CHALLENGE_TYPE.WIN_X_MATCHES, CHALLENGE_TYPE.USE_ULTIMATE];

    private int[] counters = new int[Targets.Count];

    /// <summary>An event is running, and the player's level is high enough for it.</summary>
    public static bool IsCounting =>
        RemoteConfigManager.EVENT_CURRENTLY_ACTIVE && XP_Levels.mylevel >= RemoteConfigManager.Event_Minimum_Level;

    /// <summary>Such as "VORIDEVAVORA_3". Null while the operators name no Gyrolet.</summary>
    public static string? CurrentEventId => EVENTS_IDENTIFIER.ElementAtOrDefault(FreeGyrolet) is { } name
        ? $"{name}_{RemoteConfigManager.EVENTS_IDENTIFIER_INDEX}"
        : null;

    public int X_match_prg => counters[PlaySlot];

    public int X_win_prg => counters[WinSlot];

    public int X_ult_prg => counters[UltimateSlot];

    /// <summary>By slot: collected, or not yet.</summary>
    public int[] challenge_state { get; private set; } = new int[Targets.Count];

    /// <summary>The event that the progress belongs to.</summary>
    public string lastEventIndex { get; set; } = NoEvent;

    private static int FreeGyrolet => RemoteConfigManager.gyroletIndexUnlockFreeWeekend;

    /// <summary>The event Gyrolet's challenge in a slot, as analytics knows it: "hg_play_X_match".</summary>
    public static string ChallengeId(int slot) => ChallengeAnalytics.GetEventChallengeIdentifierString(FreeGyrolet, Kinds[slot]);

    public static bool IsEventGyrolet(GYROLET_TYPE type) => (int)type == FreeGyrolet;

    /// <summary>It reaches the file only if the match is played to its end.</summary>
    public static void CountUltimate(GYROLET_TYPE usedBy)
    {
        if (IsCounting && IsEventGyrolet(usedBy))
        {
            instance?.Count(UltimateSlot);
        }
    }

    public bool HasReachedTarget(int slot) => counters[slot] >= Targets[slot];

    public string ProgressText(int slot) => $"{counters[slot]}/{Targets[slot]}";

    public void Count(int slot)
    {
        if (HasReachedTarget(slot))
        {
            return;
        }

        counters[slot]++;
        AnalyticsUtils.Send(
            AnalyticsID.events_progress_update,
            ("challenge_id", ChallengeId(slot)),
            ("progress", ProgressText(slot)),
            ChallengeAnalytics.HoursSinceStart);
    }

    public void SavePlayerData() => SaveSystem.SaveData(this);

    public void Load_Player_Event_Progress()
    {
        if (SaveSystem.LoadData() is { } record)
        {
            counters = [record.play_X_match_progress, record.win_X_match_progress, record.use_ult_X_times_progress];
            (challenge_state, lastEventIndex) = (record.challenge_State, record.lastEventIndex);
        }
    }

    public void ResetData()
    {
        Array.Clear(counters);
        Array.Clear(challenge_state);
        Array.ForEach([PlaySlot, WinSlot, UltimateSlot], EventReceipts.Forget);
        lastEventIndex = CurrentEventId ?? lastEventIndex;
        Services.Log.LogDebug("The event progress starts afresh for {Event}", lastEventIndex);
        SavePlayerData();
    }

    protected override void OnCreate() => instance = instance.IfExists() ?? this;
}
