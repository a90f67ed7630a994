namespace Dodozav.Battle;

/// <summary>Fades the name over a top wherever it would be in the way: in a clash, during an ultimate, or past the rim.</summary>
public sealed class NameTagControl : Component
{
    // Metres between the two tops.
    private const float HiddenWithin = 0.6f;
    private const float ShownBeyond = 0.9f;
    private const float FadesPerSecond = 6;

    public required Element Plate { get; init; }

    public required Node Top { get; init; }

    public required bool IsMine { get; init; }

    private SpinningTopsGameManager Manager => field ??= World.Find<SpinningTopsGameManager>()!;

    private bool CreatureIsOut =>
        Manager.winnerLooker is { myUltimatePowerScript.IsOn: true }
            or { otherPlayerUltimatePowerScript.IsOn: true }
            or { myPlayerBattleScript.botBattleScript.BotUltimateActive: true };

    protected override void Update()
    {
        float wanted = CreatureIsOut || !Bowl.Holds(Top.Position) ? 0 : Clearance();
        Plate.Alpha = Maths.MoveTowards(Plate.Alpha, wanted, FadesPerSecond * Time.Delta);
    }

    private float Clearance()
    {
        // Before a round both tops roll to the middle, just when the player has to know which is theirs.
        if ((IsMine && Manager.initialStartDelay) || Manager is not { MyGyrolet: { } mine, OpponentBody: { } theirs })
        {
            return 1;
        }

        return Maths.Clamp01((Vector3.Distance(mine.rb.Position, theirs.Position) - HiddenWithin) / (ShownBeyond - HiddenWithin));
    }
}
