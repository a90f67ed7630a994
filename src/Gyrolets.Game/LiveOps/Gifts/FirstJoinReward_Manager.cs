using Gyrolets.Platform;

namespace Dodozav.LiveOps;

/// <summary>
/// A new player's coins for a first Gyrolet. Who is new is decided on the profile as the lobby starts, and the balance that
/// the gift leaves keeps it from being offered again. The grant leaves a mark of its own, since another reward may raise the
/// balance before the gift is collected, and a lost answer must not pay it twice.
/// </summary>
public sealed class FirstJoinReward_Manager : Component
{
    private const int MostCoinsOfANewPlayer = 4999;
    private const float OfferDelay = 2;
    private const string GivenNode = "First Join Reward";
    private const int Given = 1;

    public required CoinControl CoinControl { get; init; }

    public required JoinReward joinReward { get; init; }

    public void Collect_Initial_3OK_Coins() => Run(Collect());

    protected override void Start() => StartRoutine(Offer());

    // Only the cloud can tell: after a logout, the device's own values make every account look new.
    private static async Task<bool> IsNewPlayer()
    {
        var given = CloudProfile.ReadInt(GivenNode);
        bool[] read = await Task.WhenAll(FirebaseSaveLoad.Coins.Read(), FirebaseSaveLoad.Matches.Read(), GyroletLock.ReadAll());
        return !read.Contains(false)
            && await given is not (null or Given)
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
        var once = new ProfileUpdate().RequireNotEqual(GivenNode, Given).Set(GivenNode, Given);
        if (await joinReward.Collect(() => FirebaseSaveLoad.RetrieveDataFromFirebase(DefaultValues.initialCoinAmt, once)))
        {
            CoinControl.RewardAnimation(DefaultValues.initialCoinAmt);
        }
    }
}
