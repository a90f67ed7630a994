/*
 * Tests routines, which are iterators run by a component, and asynchronous tasks run by the world.
 * A shared counter, raised by the endless Tick routine, tells how far the routines have come. Time
 * passes through Play, so the expected counts follow from the waits and the time scale.
 */
namespace Gyrolets.Engine.Tests;

public sealed class RoutineTests : WorldTest
{
    private readonly Component owner;
    private int ticks;

    public RoutineTests() => owner = World.Spawn(new Node()).AddComponent(new Owner());

    [Fact]
    public void A_routine_runs_at_once_then_in_scaled_time_even_on_a_disabled_component()
    {
        owner.Enabled = false;
        World.Time.Scale = 0.5f;
        owner.StartRoutine(Tick());
        Assert.Equal(1, ticks);

        Play(4);
        // 4 s at half speed are 2 s of scaled time, so it ticks at 0, 1 and 2.
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Stopping_by_name_ends_every_routine_of_that_name_and_no_other()
    {
        owner.StartRoutine(Tick());
        // Written with "this." to check that the routine still goes by the name Tick.
        owner.StartRoutine(this.Tick());
        owner.StartRoutine(TickLater(0.5f));
        owner.StopRoutines(nameof(Tick));

        Play(2);
        // The two stopped routines ticked once each at their start. TickLater runs a Tick of its
        // own from 0.5 s on, which adds those at 0.5 and 1.5 s and is not ended by the stop.
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void Deactivation_ends_a_routine_for_good()
    {
        var routine = owner.StartRoutine(Tick());
        owner.Node.SetActive(false);
        // Started on an inactive node, it must not run even its first part, so the count stays at
        // 1 after the node is active again.
        owner.StartRoutine(Tick());
        owner.Node.SetActive(true);

        Play(2);
        Assert.Equal((1, false), (ticks, routine.IsRunning));
    }

    [Fact]
    public void An_await_resumes_in_a_frame_on_the_main_thread_and_outlives_its_object()
    {
        var answer = new TaskCompletionSource();
        int resumedOn = 0;
        World.Invoke(() => World.Run(Ask()));
        owner.Node.Destroy();

        // Answers from another thread and waits for that thread to end; the code after the await
        // must still hold back until a frame runs on this one.
        var worker = new Thread(answer.SetResult);
        worker.Start();
        worker.Join();
        Assert.Equal(0, resumedOn);
        Play(0.9);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.Empty(Errors);
        // Brings the time since the answer to 1.1 s, past the delay of 1 s, so the exception is
        // thrown and arrives in Errors.
        Play(0.2);
        Assert.IsType<TimeoutException>(Errors.Dequeue());

        async Task Ask()
        {
            await answer.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            await World.Delay(1);
            throw new TimeoutException();
        }
    }

    private Routine Tick()
    {
        while (true)
        {
            ticks++;
            yield return Wait.Seconds(1);
        }
    }

    private Routine TickLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        yield return Wait.For(Tick());
    }

    private sealed class Owner : Component;
}
