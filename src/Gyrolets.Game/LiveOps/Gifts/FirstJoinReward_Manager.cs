using Gyrolets.Platform;

namespace Dodozav.LiveOps;

/// <summary>
/// A new player's coins for a first Gyrolet. Nothing records the gift: the balance that it leaves rules out a second.
/// </summary>
public sealed class FirstJoinReward_Manager : Component
{
    private const int MostCoinsOfANewPlayer = 4999;
    private const float OfferDelay = 2;

    public required CoinControl CoinControl { get; init; }

    public required JoinReward joinReward { get; init; }

    public void Collect_Initial_3OK_Coins() => Run(Collect());

    protected override void Start() => StartRoutine(Offer());

    // Only the cloud can tell: after a logout, the device's own values make every account look new.
    private static async Task<bool> IsNewPlayer()
    {
        bool[] read = await Task.WhenAll(FirebaseSaveLoad.Coins.Read(), FirebaseSaveLoad.Matches.Read(), GyroletLock.ReadAll());
        return !read.Contains(false)
            && GyroletLock.All.All(gyrolet => gyrolet.Value == 0)
            && FirebaseSaveLoad.myCoins <= MostCoinsOfANewPlayer
            && FirebaseSaveLoad.myPlayerMatchCount <= 0;
    }

    private Routine Offer()
    {
        var isNew = IsNewPlayer();
        yield return Wait.Seconds(OfferDelay);
        yield return Wait.For(isNew);
        if (isNew.Result)
        {
            joinReward.ShowReward();
        }
    }

    private async Task Collect()
    {
        var stillNew = new ProfileUpdate().RequireAtMost(FirebaseSaveLoad.Coins.Path, MostCoinsOfANewPlayer);
        if (await joinReward.Collect(() => FirebaseSaveLoad.RetrieveDataFromFirebase(DefaultValues.initialCoinAmt, stillNew)))
        {
            CoinControl.RewardAnimation(DefaultValues.initialCoinAmt);
        }
    }
}
