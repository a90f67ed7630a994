/*
 * Sells the next level of a stat in two steps. A row's handler passes its stat to Offer, which
 * raises that row's flag on UpgradeBarController if the coins suffice and opens one of two
 * dialogs. ConfirmPurchase there finds the raised flag and calls one of the handlers that return a
 * Task. These lead to Buy, which checks again, pays through StatLevel.Upgrade, and brings the
 * stat, its row and the player's notice in line with the answer. The static isIncrease keeps a
 * second purchase from starting while one waits.
 */
namespace Dodozav.Selection;

// Buying a level: the "+" of a row asks, and the dialog's confirmation pays.
public sealed partial class GyroletInfo
{
    private const int Vori = (int)GYROLET_TYPE.VORIDEVAVORA;

    public required playerSelectionManager selectionManagerScript { get; init; }

    public required PlayerSelectionController PlayerSelectionController { get; init; }

    public required UpgradeBarController UpgradeBarController { get; init; }

    public required UpgradeRows Rows { get; init; }

    private int Selected => selectionManagerScript.playerSelectionNumber;

    /// <summary>
    /// Offer takes these flags by ref, which works because they are fields; properties could not be
    /// passed that way.
    /// </summary>
    private UpgradeBarController Pending => UpgradeBarController;

    public void OnGyroletDamageUpgrade() => Offer(OfSharedRow(StatKind.Damage), ref Pending.damage);

    public void OnGyroletDurationUpgrade() => Offer(OfSharedRow(StatKind.Duration), ref Pending.duration);

    public void OnGyroletHealthUpgrade() => Offer(GyroletStat.Of(Selected, StatKind.Health), ref Pending.health);

    public void OnGyroletUltimateUpgrade() => Offer(GyroletStat.Of(Selected, StatKind.Ultimate), ref Pending.ultimate);

    public void OnVoridevavoraAttackDamageUpgrade() => Offer(GyroletStat.Of(Vori, StatKind.Damage), ref Pending.hellAttackDamage);

    public void OnVoridevavoraAttackDurationUpgrade() =>
        Offer(GyroletStat.Of(Vori, StatKind.Duration), ref Pending.hellAttackDuration);

    public void OnVoridevavoraDefenseDurationUpgrade() =>
        Offer(GyroletStat.Of(Vori, StatKind.DefenseDuration), ref Pending.hellDefenseDuration);

    /// <summary>
    /// Vori Devavora's damage has a row and a flag of its own, so for it the flag must still be up
    /// when this runs; otherwise Buy gets null and does nothing.
    /// </summary>
    public Task OnPlusDamageButtonClicked() => Buy(Selected != Vori || Pending.hellAttackDamage ? StatKind.Damage : null);

    /// <summary>
    /// Vori Devavora has two durations, and the flags tell them apart: with only
    /// hellDefenseDuration up, Buy gets DefenseDuration.
    /// </summary>
    public Task OnPlusDurationButtonClicked() => Buy(
        Selected != Vori || Pending.hellAttackDuration ? StatKind.Duration
        : Pending.hellDefenseDuration ? StatKind.DefenseDuration
        : null);

    public Task OnHealthIncreaseClicked() => BuyAndReport(StatKind.Health);

    public Task UtimatePowerIncreaseClicked() => BuyAndReport(StatKind.Ultimate);

    /// <summary>
    /// Damage and both durations send their level under "damage", and only the durations add a
    /// "type", attack or defense. Without an analytics instance the level goes out as empty text.
    /// </summary>
    private static (string, object?)[] UpgradeProperties(GYROLET_TYPE type, StatKind kind)
    {
        var levels = GyroletLevelAnalytics.Instance;
        var (name, level, mode) = kind switch
        {
            StatKind.Health => ("health", levels?.GetGyroletHealthLevel(type), null),
            StatKind.Ultimate => ("ultimate", levels?.GetGyroletUltimateLevel(type), null),
            StatKind.Damage => ("damage", levels?.GetGyroletBasicDamageLevel(type), null),
            StatKind.Duration => ("damage", levels?.GetGyroletBasicDurationLevel(type, isHellAttack: true), "attack"),
            _ => ("damage", levels?.GetGyroletBasicDurationLevel(type), (string?)"defense"),
        };
        (string, object?)[] properties = [("gyrolet", $"{type}"), (name, $"{level}")];
        return mode is null ? properties : [.. properties, ("type", mode)];
    }

    /// <summary>
    /// Null keeps Vori Devavora out of the shared rows: it does have a Damage and a Duration, but
    /// they are offered through the hell flags.
    /// </summary>
    private GyroletStat? OfSharedRow(StatKind kind) => Selected == Vori ? null : GyroletStat.Of(Selected, kind);

    private void Offer(GyroletStat? stat, ref bool pending)
    {
        if (stat is null)
        {
            return;
        }

        // At the highest level NextCost is null, and a comparison with null is false, so a flag
        // left up from before is lowered ahead of the return below.
        pending = stat.NextCost <= FirebaseSaveLoad.myCoins;
        if (stat.NextCost is not { } cost)
        {
            return;
        }

        if (pending)
        {
            PlayerSelectionController.OpenUpgradePurchase_Yes(cost);
        }
        else
        {
            // With a cost of 3000 and 2000 coins, the dialog gets 1000.
            PlayerSelectionController.OpenUpgradePurchase_No(cost - FirebaseSaveLoad.myCoins);
        }
    }

    private async Task BuyAndReport(StatKind kind)
    {
        // Read before the wait, during which the selection may move to another Gyrolet.
        var type = (GYROLET_TYPE)Selected;
        await Buy(kind);
        // The level is looked up after Buy, and the event goes out even when Buy returned without
        // buying.
        AnalyticsUtils.Send(AnalyticsID.gyrolet_selection_upgrade_clicked, UpgradeProperties(type, kind));
    }

    private async Task Buy(StatKind? kind)
    {
        var stat = kind is null ? null : GyroletStat.Of(Selected, kind.Value);
        // The coins may have changed since the offer, so the price is checked anew. One pattern
        // covers a null kind, a stat that the Gyrolet lacks and the highest level, since each
        // gives a null cost.
        if (isIncrease || stat?.NextCost is not { } price || price > FirebaseSaveLoad.myCoins)
        {
            return;
        }

        // Vori Devavora's upgrades are reported with the level that they leave.
        var before = UpgradeProperties(stat.Level.Gyrolet, stat.Kind);
        // Raised before the wait, so that a second confirmation in the meantime ends at the check
        // above.
        isIncrease = true;
        PlayerSelectionController.CloseUpgradePurchase_Yes();
        var result = await stat.Level.Upgrade(price);
        isIncrease = false;

        if (result.Succeeded)
        {
            stat.Raise();
            if (stat.IsVoris)
            {
                AnalyticsUtils.Send(AnalyticsID.gyrolet_selection_upgrade_clicked, before);
            }
        }
        else
        {
            // A refusal brings the cloud's level, which may be a higher one.
            stat.Reload();
        }

        // Done after a refusal too, since the level may have changed then as well. The highest
        // level has no next cost and passes 0.
        Rows.Assign(stat, stat.Level.Value, stat.NextCost ?? 0);
        Announce(result.Status, price);
        if (result.Status == LedgerStatus.Failed)
        {
            Run(Recheck(stat));
        }
    }

    // Only the answer may have been lost: the page then catches up with the level that has been paid for.
    private async Task Recheck(GyroletStat stat)
    {
        int shown = stat.Level.Value;
        await Task.WhenAll(stat.Level.Read(), FirebaseSaveLoad.RetrieveDataFromFirebase(0));
        stat.Reload();
        // The reads take time, so the component may be gone or the page closed by now. An
        // unchanged level needs no second reveal.
        if (stat.Level.Value != shown && this.Exists() && PlayerSelectionController.UpgradeGyrolet is { Current: not null } page)
        {
            selectionManagerScript.UpgradeButtonClicked();
            page.Open();
        }
    }

    private void Announce(LedgerStatus status, int price)
    {
        World.Audio.Play(status == LedgerStatus.Done ? Sounds.Reward : Sounds.Error);
        if (status != LedgerStatus.Done)
        {
            GyroletsGame.ShowNotice(status switch
            {
                LedgerStatus.NotEnoughCoins => $"You need {price - FirebaseSaveLoad.myCoins} more coins for that upgrade.",
                LedgerStatus.ConditionUnmet => "That level had changed already. No coins were spent.",
                _ => playerSelectionManager.NoAnswerNotice,
            });
        }
    }
}
