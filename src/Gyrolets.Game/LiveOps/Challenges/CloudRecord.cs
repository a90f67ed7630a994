using Gyrolets.Platform;

namespace Dodozav.LiveOps;

/// <summary>
/// Several values in one text node of the profile. A change is made only to the text that it was worked out from, and in one
/// update with its reward, so neither a lost answer nor a second device can make it pay twice.
/// </summary>
/// <param name="parse">Null for a text that is no record. Such a node is never written over.</param>
internal sealed class CloudRecord<T>(string path, Func<string, T?> parse, Func<T, string> format)
    where T : class
{
    private const int Attempts = 4;

    private string text = "";

    /// <summary>As the cloud last gave it; null while unread or malformed.</summary>
    public T? Value { get; private set; }

    /// <summary>The line in the log for a failed read.</summary>
    public string? ReadWarning { private get; init; }

    /// <summary>Null if the read failed or the node is malformed.</summary>
    public async Task<T?> Read(string fallback) =>
        await CloudProfile.Read(path, fallback, _ => ReadWarning) is { } stored ? Adopt(stored.Text) : null;

    public void Forget() => Value = null;

    /// <param name="change">Gives the new record, or null to leave it. It is asked again if the cloud has moved on.</param>
    public async Task<LedgerStatus> Change(Func<T, T?> change, int reward = 0)
    {
        for (int attempt = 0; attempt < Attempts && Value is { } known; attempt++)
        {
            if (change(known) is not { } changed)
            {
                return LedgerStatus.ConditionUnmet;
            }

            var update = new ProfileUpdate().RequireEqual(path, text).Set(path, format(changed));
            var outcome = reward == 0
                ? await CloudProfile.Update(update)
                : (await FirebaseSaveLoad.RetrieveDataFromFirebase(reward, update)).Outcome;
            if (outcome is null)
            {
                break;
            }

            Adopt(outcome[path].Text);
            if (outcome.UnmetPath != path)
            {
                return outcome.Applied ? LedgerStatus.Done : LedgerStatus.OutOfRange;
            }
        }

        return LedgerStatus.Failed;
    }

    private T? Adopt(string stored)
    {
        (text, Value) = (stored, parse(stored));
        if (Value is null)
        {
            Services.Log.LogWarning("The profile's {Node} is malformed", path);
        }

        return Value;
    }
}
