/*
 * Pins down how AllEventsHandler treats its listeners: duplicates, changes made during a trigger,
 * failures and allocations. The handler is static, so its table is shared by the tests and Dispose
 * empties it after each one. Hear writes payloads to a list, whose order shows who was called and
 * when.
 */
using Dodozav.EventSystem;

namespace Gyrolets.Game.Tests.Foundation;

public sealed class EventBusTests : IDisposable
{
    private const EventID Outer = EventID.VS_SHOW;
    private const EventID Inner = EventID.VS_HIDE;

    private readonly List<string> heard = [];

    public void Dispose() => AllEventsHandler.CleanUpTable();

    [Fact]
    public void A_listener_added_twice_is_heard_twice_and_removed_one_at_a_time()
    {
        AllEventsHandler.AddListener(Outer, Hear);
        AllEventsHandler.AddListener(Outer, Hear);

        // Two registrations are heard for "both", one for "one" and none after that. The last two
        // removals find nothing to remove and must pass quietly.
        foreach (var round in new[] { "both", "one", "none", "still none" })
        {
            AllEventsHandler.TriggerEvent(Outer, round);
            AllEventsHandler.RemoveListener(Outer, Hear);
        }

        Assert.Equal(["both", "both", "one"], heard);
    }

    [Fact]
    public void Changes_made_by_a_listener_wait_for_the_next_trigger_but_its_own_triggers_run_at_once()
    {
        // The first trigger gives "nested" at once and then "first", without the newcomer. By the
        // second, First is gone, so Hear adds "second" and the newcomer follows it.
        void First(object? payload)
        {
            AllEventsHandler.RemoveListener(Outer, First);
            AllEventsHandler.AddListener(Outer, _ => heard.Add("newcomer"));
            AllEventsHandler.TriggerEvent(Inner, "nested");
        }

        AllEventsHandler.AddListener(Outer, First);
        AllEventsHandler.AddListener(Outer, Hear);
        AllEventsHandler.AddListener(Inner, Hear);

        AllEventsHandler.TriggerEvent(Outer, "first");
        AllEventsHandler.TriggerEvent(Outer, "second");

        Assert.Equal(["nested", "first", "second", "newcomer"], heard);
    }

    [Fact]
    public void A_failing_listener_ends_the_trigger_and_the_sender_sees_the_failure()
    {
        // Registered ahead of Hear, since listeners run in the order they were added and the
        // failure must keep Hear from being reached.
        AllEventsHandler.AddListener(Outer, _ => throw new InvalidOperationException());
        AllEventsHandler.AddListener(Outer, Hear);

        Assert.Throws<InvalidOperationException>(() => AllEventsHandler.TriggerEvent(Outer, "lost"));
        Assert.Empty(heard);
    }

    [Fact]
    public void A_trigger_allocates_nothing()
    {
        AllEventsHandler.AddListener(Outer, _ => { });
        // A first trigger gets one-time costs out of the way before the count is taken. The
        // counter covers this thread alone, so work elsewhere does not disturb it.
        AllEventsHandler.TriggerEvent(Outer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        AllEventsHandler.TriggerEvent(Outer);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void Hear(object? payload) => heard.Add((string)payload!);
}
