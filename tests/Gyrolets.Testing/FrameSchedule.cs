using Microsoft.Extensions.Time.Testing;

namespace Gyrolets.Testing;

/// <summary>Runs the frames of all of a host's devices in order of time, each at its own rate, and moves the clock along.</summary>
internal sealed class FrameSchedule(FakeTimeProvider clock)
{
    private readonly PriorityQueue<Device, (TimeSpan Due, long Order)> frames = new();
    private TimeSpan now;
    private long order;

    public void Add(Device device) => frames.Enqueue(device, (now + device.FrameTime, order++));

    public void Remove(Device device) => frames.Remove(device, out _, out _);

    /// <summary>Runs every device up to and including this one's next frame.</summary>
    public void RunThrough(Device device)
    {
        while (frames.TryDequeue(out var next, out var frame))
        {
            clock.Advance(frame.Due - now);
            now = frame.Due;
            Add(next);
            next.RunFrame();
            if (next == device)
            {
                return;
            }
        }
    }
}
