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

    /// <summary>The node holds a text that is no record.</summary>
    public bool IsMalformed { get; private set; }

    /// <summary>The line in the log for a failed read.</summary>
    public string? ReadWarning { private get; init; }

    /// <summary>Null if the read failed or the node is malformed.</summary>
    public async Task<T?> Read(string fallback) =>
        await CloudProfile.Read(path, fallback, _ => ReadWarning) is { } stored ? Adopt(stored.Text) : null;

    public void Forget() => (Value, IsMalformed) = (null, false);

    /// <summary>
    /// Adds the change to an update of other nodes, on the condition that the record is still the text that it was worked out
    /// from. False, with nothing added, while the record is unknown or if the change leaves it as it is.
    /// </summary>
    public bool Along(ProfileUpdate update, Func<T, T?> change)
    {
        if (Value is not { } known || change(known) is not { } changed)
        {
            return false;
        }

        update.RequireEqual(path, text).Set(path, format(changed));
        return true;
    }

    /// <summary>Takes the record from the answer to an update that went <see cref="Along"/>.</summary>
    public void Learn(UpdateOutcome outcome) => Adopt(outcome[path].Text);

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
        IsMalformed = Value is null;
        if (IsMalformed)
        {
            Services.Log.LogWarning("The profile's {Node} is malformed", path);
        }

        return Value;
    }
}
