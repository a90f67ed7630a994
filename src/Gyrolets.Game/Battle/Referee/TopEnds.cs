namespace Dodozav.Battle;

/// <summary>
/// The moments on the room's clock at which each side's top ended, as its owner told them: its first fall in a round, and its
/// first exit from the bowl in the match. Both devices hear the same moments, so both rank them alike, and the earliest end
/// decides: a fall the round, an exit the match.
/// </summary>
public sealed class TopEnds
{
    private (int Round, double At)? myFall;
    private (int Round, double At)? theirFall;
    private double? myExit;
    private double? theirExit;

    // The latest moment that the other device's word is dated, and the latest end of this device's own that waits no more.
    private double theirWordUntil = double.NegativeInfinity;
    private double givenUpUntil = double.NegativeInfinity;

    private int? copiesRound;
    private int? theirCopyFellRound;

    public bool HasExit => myExit is not null || theirExit is not null;

    public void Clear()
    {
        (myFall, theirFall, myExit, theirExit) = (null, null, null, null);
        (theirWordUntil, givenUpUntil) = (double.NegativeInfinity, double.NegativeInfinity);
        (copiesRound, theirCopyFellRound) = (null, null);
    }

    /// <summary>Only the first fall of a side in a round counts.</summary>
    public void HearFall(bool isMine, int round, double at)
    {
        ref var side = ref isMine ? ref myFall : ref theirFall;
        if (side?.Round != round)
        {
            side = (round, at);
        }
    }

    /// <summary>Only the first exit of a side in a match counts.</summary>
    public void HearExit(bool isMine, double at)
    {
        ref var side = ref isMine ? ref myExit : ref theirExit;
        side ??= at;
    }

    /// <summary>
    /// Something the other device sent at this moment has arrived. The relay keeps the order of what one device sends, so
    /// every end that it told before then is here too.
    /// </summary>
    public void HearFromThem(double sentAt) => theirWordUntil = Math.Max(theirWordUntil, sentAt);

    /// <summary>No word dated after this moment came in time: an end of this device's own until then stands as it is.</summary>
    public void GiveUpWaitingUntil(double at) => givenUpUntil = Math.Max(givenUpUntil, at);

    public bool HasFall(int round) => myFall?.Round == round || theirFall?.Round == round;

    public bool HasMyExit => myExit is not null;

    /// <summary>
    /// The earliest end that is known: of the falls in the round in play (none in a break), and of the exits. Of two at one
    /// moment, the side that loses a tie ended first, and of one side's fall and exit at one moment, the exit.
    /// </summary>
    public End? Earliest(int? round, bool iWinTies)
    {
        End? earliest = null;
        if (round is { } fought)
        {
            Consider(myFall?.Round == fought ? new End(true, false, myFall.Value.At) : null, ref earliest, iWinTies);
            Consider(theirFall?.Round == fought ? new End(false, false, theirFall.Value.At) : null, ref earliest, iWinTies);
        }

        Consider(myExit is { } myAt ? new End(true, true, myAt) : null, ref earliest, iWinTies);
        Consider(theirExit is { } theirAt ? new End(false, true, theirAt) : null, ref earliest, iWinTies);
        return earliest;
    }

    /// <summary>
    /// Whether nothing earlier can still come: at once for an end of the other side, since this device hears of its own ends
    /// first; for its own, once word from the other device dated after it has come, or once that word is given up on.
    /// </summary>
    public bool IsSettled(End end) => !end.Mine || theirWordUntil > end.At || givenUpUntil >= end.At;

    /// <summary>No end was told in time: the round is judged from this device's copies of the two tops.</summary>
    public bool JudgesFromCopies(int round) => copiesRound == round;

    public void JudgeFromCopies(int round) => copiesRound = round;

    /// <summary>
    /// This device's copy of the other side's top fell before its owner told anything of the round: the fall that this device
    /// would judge by, should no word come, though the owner's spin at the bell may yet arrive.
    /// </summary>
    public bool SawTheirCopyFall(int round) => theirCopyFellRound == round;

    public void SeeTheirCopyFall(int round) => theirCopyFellRound = round;

    private static void Consider(End? candidate, ref End? earliest, bool iWinTies)
    {
        if (candidate is { } end && (earliest is not { } best || Precedes(end, best, iWinTies)))
        {
            earliest = end;
        }
    }

    private static bool Precedes(End end, End other, bool iWinTies) =>
        end.At != other.At ? end.At < other.At
        : end.Mine != other.Mine ? end.Mine != iWinTies
        : end.IsExit;

    /// <summary>A side's fall or exit, and its moment.</summary>
    public readonly record struct End(bool Mine, bool IsExit, double At);
}
