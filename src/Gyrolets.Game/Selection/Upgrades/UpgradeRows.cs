namespace Dodozav.Selection;

/// <summary>The nine rows of the upgrade page, which the selection logic, the stat store and the page all work on.</summary>
public sealed class UpgradeRows
{
    // Shared by the first four Gyrolets.
    public required UpgradeBarsControl health { get; init; }
    public required UpgradeBarsControl duration { get; init; }
    public required UpgradeBarsControl damage { get; init; }
    public required UpgradeBarsControl ultimate { get; init; }

    // Vori Devavora's own.
    public required UpgradeBarsControl hellAttackDam { get; init; }
    public required UpgradeBarsControl hellAttackDur { get; init; }
    public required UpgradeBarsControl hellDefenseDur { get; init; }
    public required UpgradeBarsControl hellUltimate { get; init; }
    public required UpgradeBarsControl hellHealth { get; init; }

    public UpgradeBarsControl[] upgradeBarsControls => [health, duration, damage, ultimate];

    public UpgradeBarsControl[] VoriDevavoraUpgradeBarsControls =>
        [hellAttackDam, hellAttackDur, hellDefenseDur, hellUltimate, hellHealth];

    /// <summary>Puts a level and a cost on the stat's row.</summary>
    public void Assign(GyroletStat stat, int level, int cost)
    {
        var row = stat.Kind switch
        {
            StatKind.Damage => stat.IsVoris ? hellAttackDam : damage,
            StatKind.Duration => stat.IsVoris ? hellAttackDur : duration,
            StatKind.Health => stat.IsVoris ? hellHealth : health,
            StatKind.Ultimate => stat.IsVoris ? hellUltimate : ultimate,
            _ => hellDefenseDur,
        };
        row.AssignData(level, cost);
        row.Describe?.Invoke(stat, level);
    }
}
