using Gyrolets.Platform;

namespace Dodozav.Account;

public enum LedgerStatus
{
    /// <summary>No answer, or no sign-in. The host may still have made the change: guard it with a condition.</summary>
    Failed,
    Done,
    NotEnoughCoins,

    /// <summary>One of the caller's conditions did not hold: already owned, already collected.</summary>
    ConditionUnmet,

    /// <summary>The amount is negative, or the balance could not hold it.</summary>
    OutOfRange,
}

/// <summary>How a change of the coin balance ended. Only a success is known to have happened.</summary>
public readonly record struct LedgerResult(LedgerStatus Status, UpdateOutcome? Outcome = null)
{
    public bool Succeeded => Status == LedgerStatus.Done;

    /// <summary>What a node that the change names holds now, made or not. Null without an answer.</summary>
    public NodeValue? this[string path] => Outcome?[path];
}
