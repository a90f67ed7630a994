/*
 * Collects events in a waiting list and hands them to the host in batches, which stay in a second
 * list until answered. Track adds events, SendIfDue empties the list through SendAll once the
 * pause is over, and Answered drops a batch or puts it back if the host was unreachable. One lock
 * guards both lists. Dispose saves or sends what is left, and the next instance takes saved events
 * up from the file.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

/// <summary>Gathers events from any thread and sends them from the pump, a batch at a time, as the account signed in.</summary>
internal sealed class AnalyticsClient(
    HostClient host, TimeProvider time, JsonFile<TrackedEvent[]> unsent, Func<string?> token, ILogger log)
    : IAnalytics, IDisposable
{
    private const int MaxWaiting = 500;
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();
    private readonly List<TrackedEvent> waiting = TakeFrom(unsent);
    private readonly List<TrackedEvent[]> underWay = [];
    private long? lastSent;
    private bool hostIsAway;

    /// <summary>How many events at the head of <see cref="waiting"/> have come back, which keeps them in order.</summary>
    private int takenBack;

    public string DistinctId { get; private set; } = "";

    public void Identify(string distinctId) => DistinctId = distinctId;

    public void Track(string name, IReadOnlyDictionary<string, object?> properties)
    {
        // Done before taking the lock, so that threads tracking at the same time hold each other
        // up only briefly.
        var json = Serialise(properties);
        lock (gate)
        {
            if (json.Length > CallBatch.MaxEventBytes || waiting.Count >= MaxWaiting)
                log.LogDebug("The analytics event {Name} is dropped: too large, or too many are waiting", name);
            else
                waiting.Add(new TrackedEvent(name, DistinctId, JsonElement.Parse(json)));
        }
    }

    public void SendIfDue()
    {
        // The pause runs from the last send, not from its answer, and a new round waits until
        // every batch of the last one is answered.
        var pause = hostIsAway ? RetryInterval : Interval;
        if (underWay.Count == 0 && (lastSent is not { } last || time.GetElapsedTime(last) >= pause))
            SendAll();
    }

    public void Dispose()
    {
        lock (gate)
        {
            // With the host away, unanswered batches are saved too, since they may not have
            // arrived.
            if (hostIsAway)
                unsent.Save([.. underWay.SelectMany(batch => batch), .. waiting]);
            else
                SendAll();
        }
    }

    private static List<TrackedEvent> TakeFrom(JsonFile<TrackedEvent[]> file)
    {
        List<TrackedEvent> events = [.. file.Load() ?? []];
        // Cleared at once, so that a later start does not load the same events again.
        file.Save(null);
        return events;
    }

    private static ReadOnlySpan<byte> Serialise(IReadOnlyDictionary<string, object?> properties)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in properties)
            {
                // The invariant culture keeps 1.5 from becoming 1,5, which is not a JSON number.
                var text = Convert.ToString(value, CultureInfo.InvariantCulture)!;
                writer.WritePropertyName(key);
                if (value is null)
                    writer.WriteNullValue();
                else if (value is bool flag)
                    writer.WriteBooleanValue(flag);
                else if (IsFiniteNumber(value))
                    writer.WriteRawValue(text);
                else
                    writer.WriteStringValue(text);
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }

    /// <summary>
    /// JSON has no NaN or infinity, so those go as text, as does a number of another type, such as
    /// a decimal.
    /// </summary>
    private static bool IsFiniteNumber(object value) =>
        value is int or long or float or double && double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture));

    private void SendAll()
    {
        // Dispose already holds this lock when it calls; the same thread may enter it again.
        lock (gate)
        {
            if (waiting.Count == 0)
                return;

            foreach (var batch in waiting.Chunk(CallBatch.MaxEventsPerCall))
            {
                underWay.Add(batch);
                host.Send(Operations.Track, batch, token(), answer => Answered(batch, answer));
            }

            waiting.Clear();
            takenBack = 0;
            lastSent = time.GetTimestamp();
        }
    }

    private void Answered(TrackedEvent[] batch, Result<Done> answer)
    {
        lock (gate)
        {
            underWay.Remove(batch);
            // Any other failure also drops the batch, because only an unreachable host is worth a
            // retry.
            hostIsAway = answer.Failure?.Kind == FailureKind.Unreachable;
            if (hostIsAway)
            {
                // If batches of 20 and 5 come back in turn, they go in at 0 and 20, ahead of newer
                // events. The limit is not checked here, so the list may exceed MaxWaiting, and
                // Track then drops new events.
                waiting.InsertRange(takenBack, batch);
                takenBack += batch.Length;
            }
        }
    }
}
