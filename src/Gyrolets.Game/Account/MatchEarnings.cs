using System.Text.Json;
using System.Text.Json.Serialization;
using Dodozav_DailyChallenges;
using Gyrolets.Platform;

namespace Dodozav.Account;

/// <summary>
/// What the matches of a signed-in player have earned, kept on the device until the cloud has it: a match's coins,
/// experience, counts and week, and the coins of the ad that pays it again. Each goes in one update, which adds them and
/// leaves its receipt: the device sends the same update again, later in this run or in another, until it hears an answer,
/// and a receipt that is there already means that it has been counted. Once it has heard, the device takes the receipt away
/// again, so that the profile does not fill up. What one account earned waits for that account, through a logout too.
/// </summary>
public static class MatchEarnings
{
    /// <summary>The preference that holds what is still to be sent, and the receipts still to be taken away.</summary>
    public const string Key = "Unsaved matches";

    private const string Receipts = "Match Receipts";
    private const int Counted = 1;

    /// <summary>The wait before the host is asked again; it doubles while the host stays away, up to the longest.</summary>
    private const float FirstRetrySeconds = 10;

    private const float LongestRetrySeconds = 320;

    /// <summary>Well within what the host takes in one update.</summary>
    private const int MostReceiptsAtOnce = 32;

    /// <summary>Tries at a weekly record that changes under the update, before the match goes without it.</summary>
    private const int WeeklyTries = 3;

    /// <summary>Counts a match into the week that the weekly record holds.</summary>
    private const int UnknownWeek = 0;

    /// <summary>Matches of this run whose host week the referee is still asking for.</summary>
    private static readonly HashSet<string> awaitingWeek = [];

    private static Task? sending;
    private static bool sendAgain;
    private static bool retrying;
    private static float retrySeconds = FirstRetrySeconds;

    /// <summary>A match has just ended, and the player is told if it cannot be saved at once.</summary>
    private static bool tellIfUnanswered;

    private enum Heard
    {
        Everything,
        Nothing,

        /// <summary>The host has ended the session: nothing more goes until the player signs in again.</summary>
        SignedOut,
    }

    /// <summary>
    /// Counts a match that has just ended on the device at once. It goes to the cloud once <see cref="CountInWeek"/> has
    /// given it its week.
    /// </summary>
    /// <returns>The match's own name; null without a sign-in.</returns>
    public static string? Keep(int coins, int experience, bool won)
    {
        if (Put(new("", "", coins, experience, won, UnknownWeek)) is not { } id)
        {
            return null;
        }

        awaitingWeek.Add(id);
        XP_Levels.Experience.Store(XP_Levels.xpCoins);
        FirebaseSaveLoad.Matches.Store(FirebaseSaveLoad.myPlayerMatchCount + 1);
        if (won)
        {
            FirebaseSaveLoad.Wins.Store(FirebaseSaveLoad.winnerCounter + 1);
        }

        return id;
    }

    /// <summary>Gives a kept match the host week toward which it counts, 0 if the host's time could not be had, and sends it.</summary>
    public static void CountInWeek(string id, int week)
    {
        awaitingWeek.Remove(id);
        var book = Load();
        if (book.Matches.FindIndex(match => match.Id == id) is >= 0 and int at)
        {
            book.Matches[at] = book.Matches[at] with { Week = Math.Max(week, UnknownWeek) };
            Save(book);
        }

        Send();
    }

    /// <summary>The last match's coins once more, for the rewarded ad, kept and sent like the match's own.</summary>
    public static void KeepAdReward(int coins)
    {
        if (Put(new("", "", coins, 0, false, Played: false)) is not null)
        {
            Send();
        }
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

    /// <summary>
    /// Deletes every preference but what is still to be sent, which waits for its own account to sign in again on this device.
    /// </summary>
    public static void DeleteOtherPreferences()
    {
        var book = Load();
        Services.Preferences.DeleteAll();
        if (book.Matches.Count + book.SpentBy.Count > 0)
        {
            Save(book);
        }
    }

    /// <returns>The name of what was kept; null without a sign-in.</returns>
    private static string? Put(Earned earning)
    {
        if (CloudProfile.AccountId is not { } account)
        {
            return null;
        }

        var book = Load();
        var kept = earning with { Id = Guid.NewGuid().ToString("N"), Account = account };
        book.Matches.Add(kept);
        Save(book);
        FirebaseSaveLoad.Coins.Store(FirebaseSaveLoad.myCoins);
        tellIfUnanswered = true;
        return kept.Id;
    }

    private static async Task SendAll()
    {
        Heard heard;
        do
        {
            sendAgain = false;
            heard = await SendWaiting();
            if (heard == Heard.Nothing && tellIfUnanswered)
            {
                GyroletsGame.ShowNotice("No answer from the server. This match's rewards will be saved when it answers again.");
            }

            tellIfUnanswered = false;
        }
        while (sendAgain && heard != Heard.SignedOut);

        if (heard == Heard.SignedOut)
        {
            LeadToSignIn();
            return;
        }

        retrySeconds = heard == Heard.Nothing ? retrySeconds : FirstRetrySeconds;
        if (Load().Matches.Exists(IsDue) && !retrying)
        {
            Services.World.Run(RetryLater());
        }
    }

    // Nothing tells when the host is back, so it is asked again from time to time for as long as a match waits.
    private static async Task RetryLater()
    {
        retrying = true;
        await Services.World.Delay(retrySeconds);
        retrySeconds = Math.Min(retrySeconds * 2, LongestRetrySeconds);
        retrying = false;
        await Send();
    }

    /// <summary>The session has ended during a match, which goes on and keeps its record: the sign-in waits until it is left.</summary>
    private static bool signInAfterMatch;

    private static void LeadToSignIn()
    {
        Services.Log.LogWarning("The session has ended with a match's rewards still to be saved.");
        if (Services.World.Scenes.ActiveName == DefaultValues.SCENE_GAMEPLAY)
        {
            if (!signInAfterMatch)
            {
                signInAfterMatch = true;
                Services.World.Scenes.Loaded += SignInOnceOutOfTheMatch;
            }

            return;
        }

        OpenSignIn();
    }

    private static void OpenSignIn()
    {
        GyroletsGame.ShowNotice("You have been signed out. Sign in again, and this match's rewards will be saved.");
        if (Services.World.Scenes.ActiveName != DefaultValues.SCENE_SIGNIN)
        {
            Services.World.Scenes.Load(DefaultValues.SCENE_SIGNIN);
        }
    }

    // Whether the player leaves by a button or is led away at the end of the result, directly or by way of the loading scene.
    private static void SignInOnceOutOfTheMatch()
    {
        if (Services.World.Scenes.ActiveName is not (DefaultValues.SCENE_GAMEPLAY or DefaultValues.SCENE_LOADING))
        {
            Services.World.Scenes.Loaded -= SignInOnceOutOfTheMatch;
            signInAfterMatch = false;
            OpenSignIn();
        }
    }

    private static async Task<Heard> SendWaiting()
    {
        while (Load().Matches.Find(IsDue) is { } match)
        {
            var answer = await Counting(match);
            if (answer.Failed)
            {
                switch (answer.Failure.Kind)
                {
                    case FailureKind.Unreachable or FailureKind.TooManyRequests or FailureKind.Internal or FailureKind.ShortOfSpace:
                        return Heard.Nothing;
                    case FailureKind.Denied:
                        return Heard.SignedOut;
                }

                // Sent again, it would be refused again, and hold back every match after it.
                Services.Log.LogWarning("The host refuses a match's rewards, which are dropped: {Failure}", answer.Failure);
                Forget(match, spent: false);
                continue;
            }

            var outcome = answer.Value;
            Forget(match, spent: true);
            if (outcome.UnmetPath is { } unmet && unmet != ReceiptOf(match))
            {
                Services.Log.LogWarning("A match's rewards cannot be added to the profile, as {Node} stands in the way.", unmet);
            }

            Adopt(outcome, Load());
        }

        await TakeAwayReceipts();
        return Heard.Everything;
    }

    /// <summary>Sends a match, with its week if it has one and the record can take it.</summary>
    private static async Task<Result<UpdateOutcome>> Counting(Earned match)
    {
        bool? weekly = match.Week is { } && match.Played ? await Events_WeeklyChallenges.IsCountable() : false;
        if (weekly is null)
        {
            return new Failure(FailureKind.Unreachable, "The weekly record could not be read.");
        }

        for (int tries = 1; ; tries++)
        {
            var update = Update(match);
            bool along = weekly.Value && tries <= WeeklyTries
                && Events_WeeklyChallenges.ChangeAlong(update, stored => winnerLooker.CountedInWeek(stored, match.Week!.Value, match.Won));
            var answer = await CloudProfile.Ask(update);
            if (!along || answer.Failed)
            {
                return answer;
            }

            Events_WeeklyChallenges.Learn(answer.Value);
            if (answer.Value.UnmetPath != Events_WeeklyChallenges.Path)
            {
                return answer;
            }
        }
    }

    private static ProfileUpdate Update(Earned match)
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

        update.Set(ReceiptOf(match), Counted).Guarded();
        return match.Played ? PenaltyManager.LoweredUnlessPlaying(update) : update;
    }

    private static void Forget(Earned match, bool spent)
    {
        var book = Load();
        book.Matches.RemoveAll(kept => kept.Id == match.Id);
        if (spent)
        {
            book.ReceiptsOf(match.Account).Add(ReceiptOf(match));
        }

        Save(book);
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
        if (CloudProfile.AccountId is not { } account || Load().SpentBy.GetValueOrDefault(account) is not { Count: > 0 } all)
        {
            return;
        }

        var spent = all.Take(MostReceiptsAtOnce).ToList();
        var update = new ProfileUpdate();
        spent.ForEach(receipt => update.Set(receipt, NodeValue.Missing));
        if (await CloudProfile.Update(update) is not null)
        {
            var book = Load();
            if (book.ReceiptsOf(account).RemoveAll(spent.Contains) > 0 && book.SpentBy[account].Count == 0)
            {
                book.SpentBy.Remove(account);
            }

            Save(book);
        }
    }

    /// <summary>What a match adds to.</summary>
    private static ProfileNumber[] Books => [FirebaseSaveLoad.Coins, XP_Levels.Experience, FirebaseSaveLoad.Matches, FirebaseSaveLoad.Wins];

    private static bool IsMine(Earned match) => match.Account == CloudProfile.AccountId;

    private static bool IsDue(Earned match) => IsMine(match) && !awaitingWeek.Contains(match.Id);

    private static string ReceiptOf(Earned match) => $"{Receipts}/{match.Id}";

    private static Book Load()
    {
        try
        {
            var book = JsonSerializer.Deserialize(Services.Preferences.GetString(Key, "{}"), EarningsJson.Default.Book) ?? new();
            book.Claim(CloudProfile.AccountId);
            return book;
        }
        catch (JsonException)
        {
            Services.Log.LogWarning("The unsaved matches on this device could not be read, and are dropped.");
            return new();
        }
    }

    private static void Save(Book book) =>
        Services.Preferences.SetString(Key, JsonSerializer.Serialize(book, EarningsJson.Default.Book));

    /// <param name="Week">The host week toward which a match counts; null for one that was kept before weeks were.</param>
    /// <param name="Played">False for the ad's coins, which count no match.</param>
    internal sealed record Earned(string Id, string Account, int Coins, int Experience, bool Won, int? Week = null, bool Played = true)
    {
        public int Gain(ProfileNumber number) =>
            number == FirebaseSaveLoad.Coins ? Coins
            : !Played ? 0
            : number == XP_Levels.Experience ? Experience
            : number == FirebaseSaveLoad.Matches ? 1
            : Won ? 1 : 0;
    }

    internal sealed class Book
    {
        public List<Earned> Matches { get; set; } = [];

        /// <summary>Receipts of matches that are counted, and that no device will send again, by account.</summary>
        public Dictionary<string, List<string>> SpentBy { get; set; } = [];

        /// <summary>Such receipts as an older version kept, without their account: they are the signed-in account's.</summary>
        public List<string> Spent { get; set; } = [];

        public List<string> ReceiptsOf(string account) =>
            SpentBy.TryGetValue(account, out var receipts) ? receipts : SpentBy[account] = [];

        public void Claim(string? account)
        {
            if (account is not null && Spent.Count > 0)
            {
                ReceiptsOf(account).AddRange(Spent);
                Spent.Clear();
            }
        }
    }
}

[JsonSerializable(typeof(MatchEarnings.Book))]
internal sealed partial class EarningsJson : JsonSerializerContext;
