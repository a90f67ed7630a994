using static Dodozav.Account.FirebaseSaveLoad;

namespace Dodozav.Account;

/// <summary>Loads the upgrade levels of Solkar and Zizar Udaviv, one after another, until a read fails.</summary>
public sealed class SolkarShieldFirebase : Component
{
    protected override void OnCreate() => Run(ReadLevels());

    private static async Task<bool> ReadLevels() =>
        await AttackerTwoDamage() && await AttackerTwoHealth() && await AttackerTwoUltimate()
        && await DefenderTwoDuration() && await DefenderTwoHealth() && await DefenderTwoUltimate();
}
