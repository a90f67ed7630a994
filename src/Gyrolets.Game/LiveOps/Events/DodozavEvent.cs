using static Dodozav.Events.Properties.EventGlobals;

namespace Dodozav.LiveOps;

public delegate void CoinCollectEvent(Challenge challenge);

public delegate void PlayStartEvent(DodozavEvent chosen);

/// <summary>What a live event is called, looks like and asks of the player.</summary>
public sealed class DodozavEvent
{
    public EventIdentifiers EventIdentifier { get; init; } = EventIdentifiers.hell_free_weekend;

    /// <summary>The lettering on its tab.</summary>
    public required Sprite EventName { get; init; }

    public required Sprite ActiveIcon { get; init; }

    public required Sprite InactiveIcon { get; init; }

    public required string LongTitle { get; init; }

    public required string Instruction { get; init; }

    public required Sprite EventActiveBG { get; init; }

    public required Sprite EventInactiveBG { get; init; }

    public required EventRewards[] Rewards { get; init; }

    /// <summary>In card order: play, win, ultimate.</summary>
    public required Challenge[] ChallangesList { get; init; }
}
