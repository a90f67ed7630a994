using Gyrolets.Platform;

namespace Dodozav.LiveOps;

/// <summary>How a try to pay an event's reward came out.</summary>
internal enum EventGrant
{
    /// <summary>This device's try paid it, now or before an answer that was lost.</summary>
    Paid,

    /// <summary>The account has had it already, from another device or an earlier install.</summary>
    PaidBefore,

    /// <summary>Nothing is known to be paid; it may be tried again.</summary>
    Unpaid,
}

/// <summary>
/// Pays each of an event's rewards once for an account, on any device. The profile keeps, under the event and the challenge,
/// the receipt of the try that paid it. The device sends the same receipt again, in a later run too, until it has stored the
/// reward as collected, so that a lost answer tells its own payment from another device's.
/// </summary>
internal static class EventReceipts
{
    /// <summary>The branch of the profile that holds what each account has collected of each event.</summary>
    public const string Collected = "Events";

    public static async Task<EventGrant> Grant(int coins, int slot, string eventId)
    {
        string key = KeyOf(slot);
        string receipt = Services.Preferences.GetString(key, Guid.NewGuid().ToString("N"));
        Services.Preferences.SetString(key, receipt);
        string path = PathOf(eventId, slot);
        var once = new ProfileUpdate().RequireEqual(path, NodeValue.Missing).Set(path, receipt);
        return (await FirebaseSaveLoad.RetrieveDataFromFirebase(coins, once))[path] switch
        {
            { Text: var held } when held == receipt => EventGrant.Paid,
            { Exists: true } => EventGrant.PaidBefore,
            _ => EventGrant.Unpaid,
        };
    }

    public static void Forget(int slot) => Services.Preferences.DeleteKey(KeyOf(slot));

    /// <summary>Such as "Events/VORIDEVAVORA_3/hg_play_X_match".</summary>
    public static string PathOf(string eventId, int slot) => $"{Collected}/{eventId}/{PlayerEventData.ChallengeId(slot)}";

    private static string KeyOf(int slot) => $"Receipts/{slot}";
}
