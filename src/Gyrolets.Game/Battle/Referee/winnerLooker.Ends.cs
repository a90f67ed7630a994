namespace Dodozav.Battle;

// Against another player, each owner tells both referees the moment on the room's clock at which its own top fell, or left
// the bowl, and the earlier end loses on both devices. Each device learns of its own top's end first, so before it gives
// the round or the match away it waits a little for word of an earlier end from the other device.
public sealed partial class winnerLooker
{
    /// <summary>
    /// Longer than a call takes from one device to the other and back on the slowest link a match plays on: an end that this
    /// device dealt the other's top is told back by its owner.
    /// </summary>
    private const float EndPatienceSeconds = 1.5f;

    /// <summary>Exits count for the whole match, under one round.</summary>
    private const int MatchLong = 0;

    private readonly TopEnds falls = new();
    private readonly TopEnds exits = new();
    private RunningRoutine? fallWait;
    private RunningRoutine? exitWait;

    /// <summary>The round being fought, or just decided.</summary>
    private int CurrentRound => RoundsDecided + (roundOver ? 0 : 1);

    /// <summary>A fixed rule that both devices apply alike: the player with the lower number in the room wins an exact tie.</summary>
    private bool IWinTies => Services.Rooms.Me.Number < otherPlayerBattleScript!.View.Owner.Number;

    /// <summary>The owner's top has fallen: a fall while a round is fought, before its spin at the bell has been told.</summary>
    public void TellOwnFall()
    {
        if (RingsOnRoomClock && IsMatchRunning && !roundOver && mySpinAtBell is null)
        {
            Mine.Node.Require<RoundBell>().AnnounceFall(CurrentRound, Services.Rooms.ServerTime);
        }
    }

    /// <summary>The owner's top has entered the volume round the arena.</summary>
    public void TellOwnExit()
    {
        if (IsMatchRunning && !exits.HasMine(MatchLong))
        {
            Mine.Node.Require<RoundBell>().AnnounceExit(Services.Rooms.ServerTime);
        }
    }

    public void HearFall(bool mine, int round, double at)
    {
        // A round that this device has decided, or a fall told before this device's match began, is past.
        if (IsMatchRunning && round >= CurrentRound)
        {
            falls.Hear(mine, round, at);
            if (mine)
            {
                AwaitEarlierFall(round);
            }
        }
    }

    public void HearExit(bool mine, double at)
    {
        if (IsMatchRunning)
        {
            exits.Hear(mine, MatchLong, at);
            if (mine)
            {
                AwaitEarlierExit();
            }
        }
    }

    private void ForgetEnds()
    {
        falls.Clear();
        exits.Clear();
        fallWait?.Stop();
        exitWait?.Stop();
    }

    /// <summary>Against another player, whether the local player won the round by a fall; null while it is not settled.</summary>
    private bool? OnlineFallVerdict()
    {
        int round = CurrentRound;
        if (falls.Verdict(round, IWinTies) is { } settled)
        {
            return settled;
        }

        // The other copy fell here with no word from its owner yet: a fall that this device dealt is told back after a trip.
        if (TheirFallCounts && !falls.SawTheirCopyFall(round))
        {
            falls.SeeTheirCopyFall(round);
            if (!falls.HasMine(round))
            {
                AwaitEarlierFall(round);
            }
        }

        // With no earlier fall told in time, its own told fall loses; with no word at all, this device judges from its copies.
        return !falls.WaitedOut(round) ? null
            : falls.HasMine(round) ? false
            : falls.SawTheirCopyFall(round) ? true
            : MyFallCounts ? false
            : null;
    }

    /// <summary>Against another player, a settled knockout ends the match as one seen here would.</summary>
    private void DecideExit()
    {
        if (!RingsOnRoomClock || (exits.Verdict(MatchLong, IWinTies) ?? (exits.WaitedOut(MatchLong) ? false : null)) is not { } iWon)
        {
            return;
        }

        (thrownOutOfArenaIwon, thrownOutOfArenaIlost) = (iWon, !iWon);
        AllEventsHandler.TriggerEvent(EventID.GAMEPLAY_MATCHOVER_SOLKARKNOCKOUT);
    }

    // A new end of its own starts the wait afresh: an earlier end of the other's takes a trip from its own moment.
    private void AwaitEarlierFall(int round)
    {
        fallWait?.Stop();
        fallWait = After(EndPatienceSeconds, () => falls.GiveUpWaiting(round));
    }

    private void AwaitEarlierExit()
    {
        exitWait?.Stop();
        exitWait = After(EndPatienceSeconds, () => exits.GiveUpWaiting(MatchLong));
    }
}
