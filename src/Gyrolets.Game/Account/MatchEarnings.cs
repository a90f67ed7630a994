using System.Text.Json;
using System.Text.Json.Serialization;
using Gyrolets.Platform;

namespace Dodozav.Account;

/// <summary>
/// What the matches of a signed-in player have earned, kept on the device until the cloud has it. Each match goes in one
/// update, which adds its coins, experience and counts and leaves its receipt: the device sends the same update again,
/// later in this run or in another, until it hears an answer, and a receipt that is there already means that the match
/// has been counted. Once it has heard, the device takes the receipt away again, so that the profile does not fill up.
/// </summary>
public static class MatchEarnings
{
    /// <summary>The preference that holds what is still to be sent, and the receipts still to be taken away.</summary>
    public const string Key = "Unsaved matches";

    private const string Receipts = "Match Receipts";
    private const int Counted = 1;
    private const float RetrySeconds = 10;

    /// <summary>Well within what the host takes in one update.</summary>
    private const int MostReceiptsAtOnce = 32;

    private static Task? sending;
    private static bool sendAgain;
    private static bool retrying;

    /// <summary>A match has just ended, and the player is told if it cannot be saved at once.</summary>
    private static bool tellIfUnanswered;

    /// <summary>Counts a match that has just ended on the device at once, and in the cloud when the host answers.</summary>
    public static void Keep(int coins, int experience, bool won)
    {
        if (CloudProfile.AccountId is not { } account)
        {
            return;
        }

        var book = Load();
        book.Matches.Add(new(Guid.NewGuid().ToString("N"), account, coins, experience, won));
        Save(book);
        FirebaseSaveLoad.Coins.Store(FirebaseSaveLoad.myCoins);
        XP_Levels.Experience.Store(XP_Levels.xpCoins);
        FirebaseSaveLoad.Matches.Store(FirebaseSaveLoad.myPlayerMatchCount + 1);
        if (won)
        {
            FirebaseSaveLoad.Wins.Store(FirebaseSaveLoad.winnerCounter + 1);
        }

        tellIfUnanswered = true;
        Send();
    }

    /// <summary>Sends what is waiting for the signed-in account. Call it before a scene reads the profile.</summary>
    public static Task Send()
    {
        if (sending is { IsCompleted: false })
        {
            sendAgain = true;
            return sending;
        }

        sending = SendAll();
        Services.World.Run(sending);
        return sending;
    }

    private static async Task SendAll()
    {
        do
        {
            sendAgain = false;
            bool answered = await SendWaiting();
            if (!answered && tellIfUnanswered)
            {
                GyroletsGame.ShowNotice("No answer from the server. This match's rewards will be saved when it answers again.");
            }

            tellIfUnanswered = false;
        }
        while (sendAgain);

        if (Load().Matches.Exists(IsMine) && !retrying)
        {
            Services.World.Run(RetryLater());
        }
    }

    // Nothing tells when the host is back, so it is asked again from time to time for as long as a match waits.
    private static async Task RetryLater()
    {
        retrying = true;
        await Services.World.Delay(RetrySeconds);
        retrying = false;
        await Send();
    }

    /// <returns>False if a match is still waiting because the host did not answer.</returns>
    private static async Task<bool> SendWaiting()
    {
        while (Load() is var book && book.Matches.Find(IsMine) is { } match)
        {
            if (await CloudProfile.Update(Counting(match)) is not { } outcome)
            {
                return false;
            }

            book = Load();
            book.Matches.RemoveAll(kept => kept.Id == match.Id);
            book.Spent.Add(ReceiptOf(match));
            Save(book);
            if (outcome.UnmetPath is { } unmet && unmet != ReceiptOf(match))
            {
                Services.Log.LogWarning("A match's rewards cannot be added to the profile, as {Node} stands in the way.", unmet);
            }

            Adopt(outcome, book);
        }

        await TakeAwayReceipts();
        return true;
    }

    private static ProfileUpdate Counting(Earned match)
    {
        var update = new ProfileUpdate().RequireNotEqual(ReceiptOf(match), Counted);
        foreach (var number in Books)
        {
            update.RequireAtMost(number.Path, int.MaxValue - (long)match.Gain(number));
        }

        foreach (var number in Books)
        {
            update.Add(number.Path, match.Gain(number));
        }

        return PenaltyManager.LoweredUnlessPlaying(update.Set(ReceiptOf(match), Counted));
    }

    // The cloud's values, with what other matches will still add to them.
    private static void Adopt(UpdateOutcome outcome, Book book)
    {
        var waiting = book.Matches.FindAll(IsMine);
        foreach (var number in Books)
        {
            if (outcome[number.Path].AsLong is { } held)
            {
                long still = waiting.Sum(match => (long)match.Gain(number));
                number.Adopt(Math.Clamp(held + still, int.MinValue, int.MaxValue));
            }
        }

        if (outcome.Applied && SignInScript.IsGamesServiceAccount)
        {
            Achievements.ReachMatchCount(FirebaseSaveLoad.myPlayerMatchCount);
        }
    }

    private static async Task TakeAwayReceipts()
    {
        var spent = Load().Spent.Take(MostReceiptsAtOnce).ToList();
        if (spent.Count == 0)
        {
            return;
        }

        var update = new ProfileUpdate();
        spent.ForEach(receipt => update.Set(receipt, NodeValue.Missing));
        if (await CloudProfile.Update(update) is not null)
        {
            var book = Load();
            book.Spent.RemoveAll(spent.Contains);
            Save(book);
        }
    }

    /// <summary>What a match adds to.</summary>
    private static ProfileNumber[] Books => [FirebaseSaveLoad.Coins, XP_Levels.Experience, FirebaseSaveLoad.Matches, FirebaseSaveLoad.Wins];

    private static bool IsMine(Earned match) => match.Account == CloudProfile.AccountId;

    private static string ReceiptOf(Earned match) => $"{Receipts}/{match.Id}";

    private static Book Load()
    {
        try
        {
            return JsonSerializer.Deserialize(Services.Preferences.GetString(Key, "{}"), EarningsJson.Default.Book) ?? new();
        }
        catch (JsonException)
        {
            Services.Log.LogWarning("The unsaved matches on this device could not be read, and are dropped.");
            return new();
        }
    }

    private static void Save(Book book) =>
        Services.Preferences.SetString(Key, JsonSerializer.Serialize(book, EarningsJson.Default.Book));

    internal sealed record Earned(string Id, string Account, int Coins, int Experience, bool Won)
    {
        public int Gain(ProfileNumber number) =>
            number == FirebaseSaveLoad.Coins ? Coins
            : number == XP_Levels.Experience ? Experience
            : number == FirebaseSaveLoad.Matches ? 1
            : Won ? 1 : 0;
    }

    internal sealed class Book
    {
        public List<Earned> Matches { get; set; } = [];

        /// <summary>Receipts of matches that are counted, and that no device will send again.</summary>
        public List<string> Spent { get; set; } = [];
    }
}

[JsonSerializable(typeof(MatchEarnings.Book))]
internal sealed partial class EarningsJson : JsonSerializerContext;
