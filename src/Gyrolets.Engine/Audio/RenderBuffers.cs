namespace Gyrolets.Engine.Audio;

/// <summary>
/// Working buffers for rendering clips, lent and taken back, so that clips rendered one after another share them instead of
/// leaving tens of megabytes for the collector in the first minute of a game. The mixer lets go of them with the rest of a
/// rendering's leftovers.
/// </summary>
public static class RenderBuffers
{
    /// <summary>Lengths are rounded up to a multiple of this, so that notes of about the same length share buffers.</summary>
    private const int Step = 4096;

    /// <summary>Sixteen megabytes: buffers given back beyond it are left to the collector, so that the pool adds little to a peak.</summary>
    private const long MostSamplesKept = 4 << 20;

    private static readonly Dictionary<int, Stack<float[]>> Free = [];
    private static readonly Lock Gate = new();
    private static long kept;

    /// <summary>Silence of the given length, in a buffer that goes back with <see cref="Return"/>.</summary>
    public static ArraySegment<float> Rent(int length)
    {
        int size = Math.Max((length + Step - 1) / Step, 1) * Step;
        float[]? buffer = null;
        lock (Gate)
        {
            if (Free.TryGetValue(size, out var stack) && stack.Count > 0)
            {
                buffer = stack.Pop();
                kept -= buffer.Length;
            }
        }

        if (buffer is null)
        {
            return new ArraySegment<float>(new float[size], 0, length);
        }

        Array.Clear(buffer, 0, length);
        return new ArraySegment<float>(buffer, 0, length);
    }

    /// <summary>Takes back a buffer that nothing reads any more.</summary>
    public static void Return(float[] buffer)
    {
        lock (Gate)
        {
            if (kept + buffer.Length > MostSamplesKept)
            {
                return;
            }

            if (!Free.TryGetValue(buffer.Length, out var stack))
            {
                Free[buffer.Length] = stack = new Stack<float[]>();
            }

            stack.Push(buffer);
            kept += buffer.Length;
        }
    }

    /// <summary>Lets go of the buffers that are not lent out.</summary>
    internal static void Clear()
    {
        lock (Gate)
        {
            Free.Clear();
            kept = 0;
        }
    }
}
