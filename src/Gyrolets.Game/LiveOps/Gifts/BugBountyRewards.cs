/*
 * Looks for a waiting reward 1.5 seconds after the start and reads its mark, amount and reason in
 * turn, going on only while each value is usable. The popup opens after the last read. Collecting
 * pays CoinsAwarded and clears the mark in one update.
 */
using Gyrolets.Platform;

namespace Dodozav.LiveOps;

/// <summary>
/// Coins that an operator has left in the player's profile. They are offered at every visit until they are collected.
/// </summary>
public sealed class BugBountyRewards : Component
{
    private const string WaitingNode = "Bug Bounty/Bool";
    private const string AmountNode = "Bug Bounty/Amount";
    private const string ReasonNode = "Bug Bounty/Reason";
    private const float CheckDelay = 1.5f;
    private const int Waiting = 1;

    /// <summary>What a collect pays.</summary>
    public static int CoinsAwarded;

    public required RewardSystem rewardSystem { get; init; }

    public static string RewardMessage(int choice) => choice switch
    {
        1 => "Bug Bounty",
        2 => "Uploading a Dodozav Video",
        3 => "Artwork!",
        _ => "Generic Reward!",
    };

    public async Task CheckBugBountyRewardBool()
    {
        if (await CloudProfile.ReadInt(WaitingNode) == Waiting)
        {
            await GetBugBountyAmount();
        }
    }

    public async Task GetBugBountyAmount()
    {
        // No value or a negative one ends the check without a popup.
        if (await CloudProfile.ReadInt(AmountNode) is >= 0 and int amount)
        {
            CoinsAwarded = amount;
            rewardSystem.RewardAmt.Text = amount.ToString();
            await RewardReasonIndex();
        }
    }

    public async Task RewardReasonIndex()
    {
        // A reason of 0 or none shows nothing, while an unlisted one such as 7 shows "Generic
        // Reward!". The component may have been destroyed during the reads.
        if (await CloudProfile.ReadInt(ReasonNode) is not 0 and int reason && this.Exists())
        {
            rewardSystem.ReasonMsg.Text = RewardMessage(reason);
            rewardSystem.ShowReward();
        }
    }

    public void CollectRewardAmt() => Run(Collect());

    protected override void Start() => After(CheckDelay, () => Run(CheckBugBountyRewardBool()));

    private async Task Collect()
    {
        // The payment requires that the mark is still 1 and sets it to 0. If a first try went
        // through but its answer was lost, a second finds 0 and isn't paid.
        var clearing = new ProfileUpdate().RequireEqual(WaitingNode, Waiting).Set(WaitingNode, 0);
        if (await rewardSystem.Collect(() => FirebaseSaveLoad.RetrieveDataFromFirebase(CoinsAwarded, clearing)))
        {
            // Cleared only after a payment, so a failed try keeps its amount for the next click.
            CoinsAwarded = 0;
        }
    }
}
