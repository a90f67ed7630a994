namespace Dodozav.Selection;

/// <summary>Remembers which row's "+" opened the upgrade dialog, and runs that upgrade when it is confirmed.</summary>
public sealed class UpgradeBarController : Component
{
    public bool health;
    public bool damage;
    public bool duration;
    public bool ultimate;
    public bool hellAttackDamage;
    public bool hellAttackDuration;
    public bool hellDefenseDuration;

    private GyroletInfo GyroletInfo => Node.Require<GyroletInfo>();

    public void ConfirmPurchase()
    {
        var store = GyroletInfo;
        Run(Report(
            Take(ref damage, store.OnPlusDamageButtonClicked)
            ?? Take(ref duration, store.OnPlusDurationButtonClicked)
            ?? Take(ref health, store.OnHealthIncreaseClicked)
            ?? Take(ref ultimate, store.UtimatePowerIncreaseClicked)
            ?? Take(ref hellAttackDamage, store.OnPlusDamageButtonClicked)
            ?? Take(ref hellAttackDuration, store.OnPlusDurationButtonClicked)
            ?? Take(ref hellDefenseDuration, store.OnPlusDurationButtonClicked)
            ?? Task.CompletedTask));
    }

    public void Clear() =>
        health = damage = duration = ultimate = hellAttackDamage = hellAttackDuration = hellDefenseDuration = false;

    // The handlers read the flags, so a flag is cleared only once its handler has begun.
    private static Task? Take(ref bool flag, Func<Task> handler)
    {
        var upgrade = flag ? handler() : null;
        flag = false;
        return upgrade;
    }

    private static async Task Report(Task upgrade)
    {
        await upgrade;
        AnalyticsUtils.Send(AnalyticsID.gyrolet_selection_upgrade_success_clicked);
    }
}
