namespace Dodozav.Battle;

/// <summary>
/// The moments on the room's clock at which each side's top ended (fell, or left the bowl), as its owner told them, each
/// with the round it ended. Both devices hear the same moments, so both rank them alike.
/// </summary>
public sealed class TopEnds
{
    private (int Round, double At)? mine;
    private (int Round, double At)? theirs;
    private int? waitedOutRound;
    private int? theirCopyFellRound;

    public void Clear() => (mine, theirs, waitedOutRound, theirCopyFellRound) = (null, null, null, null);

    /// <summary>Only the first end of a side in a round counts.</summary>
    public void Hear(bool isMine, int round, double at)
    {
        ref var side = ref isMine ? ref mine : ref theirs;
        if (side?.Round != round)
        {
            side = (round, at);
        }
    }

    public bool HasMine(int round) => mine?.Round == round;

    public bool HasTheirs(int round) => theirs?.Round == round;

    /// <summary>No earlier end of the other side came within the patience: the round falls back on what this device saw.</summary>
    public bool WaitedOut(int round) => waitedOutRound == round;

    public void GiveUpWaiting(int round) => waitedOutRound = round;

    /// <summary>
    /// This device's copy of the other side's top fell before its owner told anything of the round: the fall that this device
    /// would judge by, should no word come, though the owner's spin at the bell may yet arrive.
    /// </summary>
    public bool SawTheirCopyFall(int round) => theirCopyFellRound == round;

    public void SeeTheirCopyFall(int round) => theirCopyFellRound = round;

    /// <summary>
    /// Whether the local player won, once it is settled: the earlier end loses. An end of the other side alone settles it, since
    /// this device would already know of an earlier end of its own; an end of its own alone leaves room for an earlier one on
    /// its way from the other device.
    /// </summary>
    public bool? Verdict(int round, bool iWinTies) =>
        (HasMine(round) ? mine!.Value.At : (double?)null, HasTheirs(round) ? theirs!.Value.At : (double?)null) switch
        {
            ({ } my, { } their) => my == their ? iWinTies : my > their,
            (null, not null) => true,
            _ => null,
        };
}
