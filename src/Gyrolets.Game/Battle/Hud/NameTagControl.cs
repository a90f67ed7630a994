namespace Dodozav.Battle;

/// <summary>Fades the name over a top wherever it would be in the way: in a clash, during an ultimate, or past the rim.</summary>
public sealed class NameTagControl : Component
{
    /// <summary>Nearer than this, a name covers the other top or its name.</summary>
    private const float ClashDistance = 0.8f;
    private const float FadesPerSecond = 6;

    public required Element Plate { get; init; }

    public required Node Top { get; init; }

    public required bool IsMine { get; init; }

    private NameTagControl? other;

    private SpinningTopsGameManager Manager => field ??= World.Find<SpinningTopsGameManager>()!;

    private bool CreatureIsOut =>
        Manager.winnerLooker is { myUltimatePowerScript.IsOn: true }
            or { otherPlayerUltimatePowerScript.IsOn: true }
            or { myPlayerBattleScript.botBattleScript.BotUltimateActive: true };

    private bool IsInClash =>
        Manager is { MyGyrolet: { } mine, OpponentBody: { } theirs }
        && Vector3.Distance(mine.rb.Position, theirs.Position) < ClashDistance;

    /// <summary>Before a round both tops roll to the middle, just when the player has to know which is theirs.</summary>
    private bool IsNeeded => IsMine && Manager.initialStartDelay;

    protected override void Update()
    {
        bool shown = Bowl.Holds(Top.Position) && !CreatureIsOut && (IsNeeded || (!IsInClash && !IsCovered()));
        Plate.Alpha = Maths.MoveTowards(Plate.Alpha, shown ? 1 : 0, FadesPerSecond * Time.Delta);
    }

    // A name gives way to the count of hits; of two names that meet, the farther gives way, unless the other is needed.
    private bool IsCovered()
    {
        if (TagPlace.Of(Plate) is not { } place)
        {
            return false;
        }

        if (Manager.MyGyrolet?.powerupManagerScript.hitsText is { IsActive: true, Text.Length: > 0, Bounds.X: > 0 } hits
            && place.Meets(TagPlace.MiddleOf(hits), hits.Bounds))
        {
            return true;
        }

        other = other.IfExists() ?? FindOther();
        return other is { Plate.Alpha: > 0 } && TagPlace.Of(other.Plate) is { } theirs && place.Meets(theirs)
            && (other.IsNeeded || place.Depth > theirs.Depth);
    }

    private NameTagControl? FindOther()
    {
        foreach (var tag in World.FindAll<NameTagControl>())
        {
            if (tag != this)
            {
                return tag;
            }
        }

        return null;
    }
}
