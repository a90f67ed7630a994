using Gyrolets.Platform;

namespace Dodozav.Account;

// The coin ledger. Each change is one update at the host, and the balance is mirrored before its task completes.
public sealed partial class FirebaseSaveLoad
{
    public const string MyCoins = "MyCoins";

    public static readonly ProfileNumber Coins = new("coins", MyCoins, () => ref myCoins) { Changed = ShowCoins };

    /// <summary>Shows the balance.</summary>
    public Label? myPPcoins { get; set; }

    /// <summary>Holds the balance that the ledger last found in the cloud, before its own change.</summary>
    public Label? retrieveText { get; init; }

    /// <summary>Grants coins; 0 only refreshes the balance.</summary>
    /// <param name="along">Conditions and changes that go with the grant, all or none: a reward's collected mark.</param>
    public static Task<LedgerResult> RetrieveDataFromFirebase(int addCoins, ProfileUpdate? along = null) =>
        addCoins < 0 ? OutOfRange() : ChangeCoins(addCoins, along);

    /// <summary>Takes coins if the cloud's balance covers them.</summary>
    /// <param name="along">Conditions and changes that go with the payment, all or none: what it buys.</param>
    public static Task<LedgerResult> Spend(int price, ProfileUpdate? along = null) =>
        price < 0 ? OutOfRange() : ChangeCoins(-price, along);

    /// <summary>Takes a fine. One that the balance does not cover is not taken at all.</summary>
    public static Task<LedgerResult> DecreaseCoinsAfterPenalty(int penaltyCoins, ProfileUpdate? along = null) =>
        Spend(penaltyCoins, along);

    /// <summary>Saves <see cref="myCoins"/> after a match has raised it; at any other time, on the device only.</summary>
    public static void UpdateCoinsCount()
    {
        if (winnerLooker.isMatchOver)
        {
            Services.World.Run(SaveEarnings(Coins.Save(myCoins)));
        }
        else
        {
            Coins.Store(myCoins);
        }
    }

    /// <summary>Saves <see cref="myCoins"/> on the device only.</summary>
    public static void UpdatePPCoinsCountAfterMatch() => Coins.Store(myCoins);

    /// <summary>
    /// Keeps the balance that a rewarded ad has raised to <paramref name="coinsValue"/>, and what the ad added to it, until the
    /// cloud has that.
    /// </summary>
    public static void IncreaseCoinsAfterRewarded(int coinsValue)
    {
        long gain = (long)coinsValue - Coins.Stored;
        Coins.Store(coinsValue);
        if (gain > 0)
        {
            MatchEarnings.KeepAdReward((int)Math.Min(gain, int.MaxValue));
        }
    }

    // The screen has counted them already, and the next read of the profile would take them away without a word.
    private static async Task<bool> SaveEarnings(Task<bool> saving)
    {
        bool saved = await saving;
        if (!saved && CloudProfile.AccountId is not null)
        {
            GyroletsGame.ShowNotice("No answer from the server. This match's rewards may not have been saved.");
        }

        return saved;
    }

    private static async Task<LedgerResult> ChangeCoins(int change, ProfileUpdate? along)
    {
        // The caller's conditions come first, so that "already owned" is the answer even when coins are short as well.
        var update = (along ?? new ProfileUpdate()).RequireAtMost(Coins.Path, int.MaxValue - (long)Math.Max(change, 0));
        if (change < 0)
        {
            update.RequireAtLeast(Coins.Path, -change);
        }

        if (await CloudProfile.Update(update.Add(Coins.Path, change), WarningFor) is not { } outcome)
        {
            return new(LedgerStatus.Failed);
        }

        var balance = outcome[Coins.Path] is { Exists: true } held ? held : 0;
        Coins.Adopt(balance);
        instance?.retrieveText?.Text = outcome.Applied ? $"{balance.AsLong - change}" : balance.Text;
        return new(StatusOf(outcome, (balance.AsLong ?? 0) + change), outcome);
    }

    // The host refuses as invalid to add to a balance that is no whole number.
    private static string WarningFor(Failure failure) => failure.Kind == FailureKind.Invalid ? "ERRoR" : "ERROR";

    private static LedgerStatus StatusOf(UpdateOutcome outcome, long wouldLeave) => outcome switch
    {
        { Applied: true } => LedgerStatus.Done,
        _ when outcome.UnmetPath != Coins.Path => LedgerStatus.ConditionUnmet,
        _ when wouldLeave < 0 => LedgerStatus.NotEnoughCoins,
        _ when wouldLeave > int.MaxValue => LedgerStatus.OutOfRange,
        _ => LedgerStatus.ConditionUnmet,
    };

    private static Task<LedgerResult> OutOfRange() => Task.FromResult(new LedgerResult(LedgerStatus.OutOfRange));

    private static void ShowCoins() => instance?.myPPcoins?.Text = myCoins.ToString();
}
