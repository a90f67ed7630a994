using Dodozav.Events.Control;
using static Dodozav.Events.Properties.EventGlobals;
using static Dodozav.Events.Properties.EventGlobals.EventChallengeIdentifiers;

namespace Dodozav.LiveOps;

/// <summary>Decides the state of each of the live event's challenges, and pays their rewards.</summary>
public sealed class Events_Challenge_Manager : Component
{
    public static Events_Challenge_Manager? instance;

    /// <summary>By Gyrolet index, then by slot.</summary>
    private static readonly EventChallengeIdentifiers[][] Identifiers =
    [
        [none, none, none],
        [solk_play_X_match, solk_win_X_match, solk_use_utimate_X_times],
        [ds_play_X_match, ds_win_X_match, ds_use_ultimate_X_times],
        [Shield_play_X_match, Shield_win_X_match, Shield_use_ultimate_X_times],
        [hg_play_X_match, hg_win_X_match, hg_use_ultimate_X_times],
    ];

    /// <summary>The first is the live event's tab.</summary>
    public required IndividualEventLoader[] individualEventLoaders { get; init; }

    private static PlayerEventData Progress => PlayerEventData.instance!;

    public static EventChallengeIdentifiers getIndentifier(int gyroletIndex, int type) =>
        Identifiers.ElementAtOrDefault(gyroletIndex)?[type] ?? none;

    public static int ReturnChallengeIndex(int identifier) => (EventChallengeIdentifiers)identifier switch
    {
        solk_play_X_match or ds_play_X_match or Shield_play_X_match or hg_play_X_match => PlayerEventData.PlaySlot,
        solk_win_X_match or ds_win_X_match or Shield_win_X_match or hg_win_X_match => PlayerEventData.WinSlot,
        _ => PlayerEventData.UltimateSlot,
    };

    public bool Play_X_Match_Challenge_COMPLETED() => Progress.HasReachedTarget(PlayerEventData.PlaySlot);

    public bool Win_X_Match_Challenge_COMPLETED() => Progress.HasReachedTarget(PlayerEventData.WinSlot);

    public bool Ultimate_X_Match_Challenge_COMPLETED() => Progress.HasReachedTarget(PlayerEventData.UltimateSlot);

    public void ChallengeData()
    {
        for (int slot = 0; slot < PlayerEventData.Targets.Count; slot++)
        {
            var identifier = getIndentifier(RemoteConfigManager.gyroletIndexUnlockFreeWeekend, slot);
            individualEventLoaders[0].SetChallengeState(identifier, StateOf(slot));
        }
    }

    /// <summary>
    /// Pays a completed challenge, or marks it collected if the account has had it already. If the ledger fails, it stays to be
    /// collected.
    /// </summary>
    /// <returns>Whether it has now been paid.</returns>
    public async Task<bool> Collect_Coins(int x, EventChallengeIdentifiers identifier)
    {
        int slot = ReturnChallengeIndex((int)identifier);
        if (StateOf(slot) != ChallengeState.COMPLETED || await Pay(x, slot) is not (var grant and not EventGrant.Unpaid))
        {
            return false;
        }

        // The answer may have outlived this lobby, so the holder and the tab are the newest ones.
        Progress.challenge_state[slot] = (int)ChallengeState.COLLECTED;
        Progress.SavePlayerData();
        EventReceipts.Forget(slot);
        instance.IfExists()?.ChallengeData();
        return grant == EventGrant.Paid;
    }

    protected override void Start()
    {
        instance = instance.IfExists() ?? this;
        if (PlayerEventData.IsCounting)
        {
            ChallengeData();
        }
    }

    private static ChallengeState StateOf(int slot) => (ChallengeState)Progress.challenge_state[slot] switch
    {
        _ when !Progress.HasReachedTarget(slot) => ChallengeState.DEFAULT,
        ChallengeState.COLLECTED => ChallengeState.COLLECTED,
        _ => ChallengeState.COMPLETED,
    };

    private static async Task<EventGrant> Pay(int coins, int slot)
    {
        if (SignInScript.IS_GUEST_USER)
        {
            FirebaseSaveLoad.Coins.Store(FirebaseSaveLoad.myCoins + coins);
            return EventGrant.Paid;
        }

        var grant = PlayerEventData.CurrentEventId is { } eventId
            ? await EventReceipts.Grant(coins, slot, eventId)
            : EventGrant.Unpaid;
        if (grant == EventGrant.Unpaid)
        {
            RewardNotice.ShowUnpaid();
        }

        return grant;
    }
}
