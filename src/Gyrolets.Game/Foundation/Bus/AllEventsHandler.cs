namespace Dodozav.EventSystem;

/// <summary>A listener on the bus. The event's id fixes the payload's type.</summary>
public delegate void Callback(object? payload);

/// <summary>
/// The event bus. A trigger calls the id's listeners at once, in the order they were added, on the sender's thread.
/// Nothing is stored or replayed, and a listener's exception reaches the sender.
/// </summary>
public static class AllEventsHandler
{
    private static readonly ListenerTable<EventID> eventTable = new();
    private static readonly ListenerTable<AnalyticsID> analyticsEventTable = new();

    public static void AddListener(EventID eventType, Callback handler) => eventTable.Add(eventType, handler);

    public static void RemoveListener(EventID eventType, Callback handler) => eventTable.Remove(eventType, handler);

    public static void TriggerEvent(EventID eventType, object? arg = null) => eventTable.Trigger(eventType, arg);

    public static void CleanUpTable() => eventTable.Clear();

    public static void AddAnalyticsListener(AnalyticsID eventType, Callback handler) =>
        analyticsEventTable.Add(eventType, handler);

    public static void RemoveAnalyticsListener(AnalyticsID eventType, Callback handler) =>
        analyticsEventTable.Remove(eventType, handler);

    /// <summary>May be called from any thread. Senders use <see cref="AnalyticsUtils.Send"/>, which builds the payload.</summary>
    public static void TriggerAnalyticsEvent(AnalyticsID eventType, object arg) => analyticsEventTable.Trigger(eventType, arg);

    public static void CleanUpAnalyticsTable() => analyticsEventTable.Clear();

    private sealed class ListenerTable<TId> where TId : struct, Enum
    {
        private readonly Dictionary<TId, Callback> chains = [];

        public void Add(TId id, Callback handler)
        {
            lock (chains)
            {
                chains[id] = chains.GetValueOrDefault(id) + handler;
            }
        }

        public void Remove(TId id, Callback handler)
        {
            lock (chains)
            {
                if (chains.Remove(id, out var chain) && chain - handler is { } rest)
                {
                    chains[id] = rest;
                }
            }
        }

        public void Trigger(TId id, object? payload)
        {
            Callback? chain;
            lock (chains)
            {
                chains.TryGetValue(id, out chain);
            }

            // A chain is immutable and runs outside the lock, so its listeners may use the bus freely.
            chain?.Invoke(payload);
        }

        public void Clear()
        {
            lock (chains)
            {
                chains.Clear();
            }
        }
    }
}
