namespace Dodozav.Battle;

// Against another player, each owner tells both referees the moment on the room's clock at which its own top fell, or left
// the bowl, and the earliest end decides on both devices: a fall the round, an exit the match. Each device learns of its own
// top's end first, so before it gives the round or the match away it waits for anything from the other device sent after
// that moment. The relay keeps the order of what one device sends, so by then an earlier end of the other's would be here.
public sealed partial class winnerLooker
{
    /// <summary>
    /// How long a referee waits for the other device's word on the end of a round, whether of a fall, an exit or its spin at
    /// the bell: as long as a match sits through silence from a player before the host counts it as gone, and a second more
    /// for that news to arrive. Word that has not come by then is not coming, and the device judges from its own copies.
    /// </summary>
    private const float EndPatienceSeconds = SpinningTopsGameManager.MatchKeepAliveSeconds + 1;

    private readonly TopEnds ends = new();
    private RunningRoutine? wordWait;
    private RunningRoutine? copyWait;

    /// <summary>The round being fought, or just decided.</summary>
    private int CurrentRound => RoundsDecided + (roundOver ? 0 : 1);

    /// <summary>The round being fought; none in a break.</summary>
    private int? RoundInPlay => roundOver ? null : CurrentRound;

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
        if (IsMatchRunning && !ends.HasMyExit)
        {
            Mine.Node.Require<RoundBell>().AnnounceExit(Services.Rooms.ServerTime);
        }
    }

    public void HearFall(bool mine, int round, double at)
    {
        if (!IsMatchRunning)
        {
            return;
        }

        // A round that this device has decided, or a fall told before this device's match began, is past.
        if (round >= CurrentRound)
        {
            ends.HearFall(mine, round, at);
        }

        HeardEnd(mine, at);
    }

    public void HearExit(bool mine, double at)
    {
        if (IsMatchRunning)
        {
            ends.HearExit(mine, at);
            HeardEnd(mine, at);
        }
    }

    private void HeardEnd(bool mine, double at)
    {
        if (!mine)
        {
            ends.HearFromThem(at);
            return;
        }

        // A new end of its own starts the wait afresh, and the wait covers the earlier ones too.
        wordWait?.Stop();
        wordWait = After(EndPatienceSeconds, () => ends.GiveUpWaitingUntil(at));
    }

    private void ForgetEnds()
    {
        ends.Clear();
        wordWait?.Stop();
        copyWait?.Stop();
    }

    /// <summary>What the other device streams is dated too, ten times a second, which ends a wait within a round trip.</summary>
    private void HearTheirStream()
    {
        if (RingsOnRoomClock && otherPlayerBattleScript.IfExists() is { } other)
        {
            ends.HearFromThem(other.View.NewestStateTime);
        }
    }

    /// <summary>Against another player, whether the local player won the round by a fall; null while it is not settled.</summary>
    private bool? OnlineFallVerdict()
    {
        int round = CurrentRound;

        // While an exit is the earliest end, or one of this device's own may yet be outdone, no fall decides.
        if (ends.Earliest(round, IWinTies) is { } end)
        {
            return end.IsExit || !ends.IsSettled(end) ? null : !end.Mine;
        }

        // The other copy fell here with no word from its owner yet: a fall that this device dealt is told back after a trip.
        if (TheirFallCounts && !ends.SawTheirCopyFall(round))
        {
            ends.SeeTheirCopyFall(round);
            copyWait?.Stop();
            copyWait = After(EndPatienceSeconds, () => ends.JudgeFromCopies(round));
        }

        // With no end told in time, this device judges from its copies.
        return !ends.JudgesFromCopies(round) ? null
            : ends.SawTheirCopyFall(round) ? true
            : MyFallCounts ? false
            : null;
    }

    /// <summary>Against another player, a settled knockout ends the match as one seen here would.</summary>
    private void DecideExit()
    {
        if (!RingsOnRoomClock || !IsMatchRunning || ends.Earliest(RoundInPlay, IWinTies) is not { IsExit: true } end
            || !ends.IsSettled(end))
        {
            return;
        }

        (thrownOutOfArenaIwon, thrownOutOfArenaIlost) = (!end.Mine, end.Mine);
        AllEventsHandler.TriggerEvent(EventID.GAMEPLAY_MATCHOVER_SOLKARKNOCKOUT);
    }
}
