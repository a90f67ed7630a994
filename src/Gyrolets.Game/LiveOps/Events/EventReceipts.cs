using Gyrolets.Platform;

namespace Dodozav.LiveOps;

/// <summary>
/// Keeps an event's reward from being paid twice, although the cloud knows nothing of events. A grant leaves a random receipt
/// in the profile, and the device sends the same one again, in a later run too, until it has stored the reward as collected.
/// </summary>
internal static class EventReceipts
{
    /// <returns>Whether the coins are in the balance, by this try or an earlier one.</returns>
    public static async Task<bool> Grant(int coins, int slot)
    {
        string key = KeyOf(slot);
        string receipt = Services.Preferences.GetString(key, Guid.NewGuid().ToString("N"));
        Services.Preferences.SetString(key, receipt);
        var once = new ProfileUpdate().RequireNotEqual(key, receipt).Set(key, receipt);
        return (await FirebaseSaveLoad.RetrieveDataFromFirebase(coins, once))[key]?.Text == receipt;
    }

    public static void Forget(int slot) => Services.Preferences.DeleteKey(KeyOf(slot));

    /// <summary>Names both the preference and the node.</summary>
    private static string KeyOf(int slot) => $"Receipts/{slot}";
}
