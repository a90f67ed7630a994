using Dodozav.Events.Properties;

namespace Dodozav.LiveOps;

public enum ChallengeState
{
    /// <summary>In progress.</summary>
    DEFAULT,

    /// <summary>Done, with its reward waiting.</summary>
    COMPLETED,
    COLLECTED,

    /// <summary>Shown as collected.</summary>
    INVALID,
}

/// <summary>The value is also the index of the tab on the challenges screen.</summary>
public enum ChallengeType
{
    DAILY,
    WEEKLY,
    ONE_TIME,
    EVENT,
}

public enum ChallengeSize
{
    SMALL,
    BIG,
    EVENT_SMALL,
}

/// <summary>What a challenge is called, looks like and pays.</summary>
public sealed class Challenge
{
    public required EventGlobals.EventChallengeIdentifiers ChallengeIdentifier { get; init; }

    public required string Title { get; init; }

    public required Sprite DefaultIcon { get; init; }

    public required Sprite CompletedIcon { get; init; }

    /// <summary>The login reward's follows the streak.</summary>
    public required int CoinAmount { get; set; }

    public required ChallengeType ChallengeType { get; init; }

    public ChallengeSize ChallengeSize { get; init; }

    public string RewardText => $"Get {CoinAmount} Coins";
}
