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

    private SpinningTopsGameManager Manager => field ??= World.Find<SpinningTopsGameManager>()!;

    private bool CreatureIsOut =>
        Manager.winnerLooker is { myUltimatePowerScript.IsOn: true }
            or { otherPlayerUltimatePowerScript.IsOn: true }
            or { myPlayerBattleScript.botBattleScript.BotUltimateActive: true };

    private bool IsInClash =>
        Manager is { MyGyrolet: { } mine, OpponentBody: { } theirs }
        && Vector3.Distance(mine.rb.Position, theirs.Position) < ClashDistance;

    protected override void Update()
    {
        // Before a round both tops roll to the middle, just when the player has to know which is theirs.
        bool needed = IsMine && Manager.initialStartDelay;
        bool shown = Bowl.Holds(Top.Position) && !CreatureIsOut && (needed || !IsInClash);
        Plate.Alpha = Maths.MoveTowards(Plate.Alpha, shown ? 1 : 0, FadesPerSecond * Time.Delta);
    }
}
