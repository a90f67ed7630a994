using System.Text.Json;

namespace Gyrolets.Host;

/// <param name="Account">The account that sent it, if it was signed in. The distinct id is whatever its device says.</param>
public sealed record ReceivedEvent(DateTimeOffset At, string Name, string DistinctId, JsonElement Properties, string? Account);

/// <summary>Takes analytics events in and keeps the newest, so many and so much text of them.</summary>
public sealed class AnalyticsService(Store store, HostOptions options)
{
    public const int MaxKept = 100_000;
    private const int MaxNameLength = 100;

    // What an event weighs, in characters of its texts; its properties are plain ASCII.
    private const string Size = "length(name) + length(distinct_id) + length(properties) + coalesce(length(account), 0)";

    private readonly Throttle perAccount = new(options.EventsPerAccount, options);
    private readonly Throttle perPeer = new(options.EventsPerPeer, options);
    private long keptBytes = store.Number($"SELECT coalesce(sum({Size}), 0) FROM events");

    /// <summary>Keeps events with the account that sent them. Each account and each address may send only so many.</summary>
    /// <param name="account">The sender's account, or null if it is not signed in.</param>
    /// <param name="peer">The sender's network address.</param>
    public void Receive(TrackedEvent[] events, string? account = null, string peer = "")
    {
        Refusal.Unless(events.Length <= CallBatch.MaxEventsPerCall, FailureKind.TooLarge, "Too many events at once.");
        Refusal.Unless(store.HasRoom, FailureKind.ShortOfSpace, Store.NoRoom);
        Refusal.Unless(
            perPeer.TryTake(peer, events.Length) && (account is null || perAccount.TryTake(account, events.Length)),
            FailureKind.TooManyRequests,
            "Too many analytics events. Try again later.");
        store.Transact(() =>
        {
            var kept = keptBytes;
            foreach (var tracked in events)
                kept += Add(tracked, account);

            return keptBytes = Trim(kept);
        });
    }

    /// <summary>The newest events, of one name or of all, oldest first.</summary>
    public List<ReceivedEvent> Newest(int count = MaxKept, string? name = null) => store.Query(
        "SELECT * FROM (SELECT * FROM events WHERE $2 IS NULL OR name = $2 ORDER BY id DESC LIMIT $1) ORDER BY id",
        row => new ReceivedEvent(
            DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1)),
            row.GetString(2),
            row.GetString(3),
            JsonElement.Parse(row.GetString(4)),
            row.IsDBNull(5) ? null : row.GetString(5)),
        count, name);

    /// <summary>Forgets the oldest events beyond the bounds, and returns what those left weigh.</summary>
    private long Trim(long kept)
    {
        const string Oldest = "id <= (SELECT max(id) FROM events) - $1";
        kept -= store.Number($"SELECT coalesce(sum({Size}), 0) FROM events WHERE {Oldest}", MaxKept);
        store.Execute($"DELETE FROM events WHERE {Oldest}", MaxKept);
        while (kept > options.AnalyticsBytes)
        {
            var (last, freed) = (0L, 0L);
            foreach (var (id, size) in store.Query(
                $"SELECT id, {Size} FROM events ORDER BY id LIMIT 256", row => (row.GetInt64(0), row.GetInt64(1))))
            {
                (last, freed) = (id, freed + size);
                if (kept - freed <= options.AnalyticsBytes)
                    break;
            }

            store.Execute("DELETE FROM events WHERE id <= $1", last);
            kept = last == 0 ? 0 : kept - freed;
        }

        return kept;
    }

    /// <summary>Returns what the event weighs.</summary>
    private long Add(TrackedEvent? tracked, string? account)
    {
        Refusal.Unless(tracked?.Properties.ValueKind == JsonValueKind.Object, FailureKind.Invalid, "An event is not valid.");
        Refusal.UnlessName(tracked.Name, MaxNameLength, "event name");
        if (tracked.DistinctId.Length > 0)
            Refusal.UnlessName(tracked.DistinctId, MaxNameLength, "distinct id");

        // Written out afresh, which puts it on one line with everything but plain ASCII escaped.
        var properties = JsonSerializer.Serialize(tracked.Properties, WireJson.Default.JsonElement);
        Refusal.Unless(properties.Length <= CallBatch.MaxEventBytes, FailureKind.TooLarge, "An event is too large.");
        store.Execute(
            "INSERT INTO events (received_at, name, distinct_id, properties, account) VALUES ($1, $2, $3, $4, $5)",
            options.Time.GetUtcNow().ToUnixTimeMilliseconds(), tracked.Name, tracked.DistinctId, properties, account);
        return tracked.Name.Length + tracked.DistinctId.Length + properties.Length + (account?.Length ?? 0);
    }
}
