using System.Diagnostics;
using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine;
using Gyrolets.Testing;

namespace Gyrolets.Tools.Bench;

/// <summary>Draws runs of frames and prints a line of figures for each.</summary>
internal sealed class FrameTimer
{
    public const int FramesPerSecond = 60;

    private readonly Screen screen;
    private readonly string[] only;
    private readonly string? pictures;

    public FrameTimer(Screen screen, string[] only, string? pictures)
    {
        (this.screen, this.only, this.pictures) = (screen, only, pictures);
        Console.WriteLine($"{screen.Driver}, {screen.Size.Width}x{screen.Size.Height}; times in ms, B for bytes allocated a frame");
        Console.WriteLine("opening: the worst frame while a screen opens; all cores: the processor time of a frame");
        Console.WriteLine($"{"scene",-10}{"quality",-8}{"opening",8}{"median",8}{"p99",8}{"worst",8}{"all cores",11}"
            + $"{"median B",10}{"mean B",8}");
    }

    public void Time(string name, Device player, double seconds, double opening = 0) =>
        Time(name, player.World, player.Step, seconds, opening);

    /// <param name="opening">The seconds to draw first, of which only the worst frame is reported.</param>
    public void Time(string name, World world, Action step, double seconds, double opening)
    {
        if (only.Length > 0 && !only.Contains(name))
        {
            for (int frame = 0; frame < (opening + seconds) * FramesPerSecond; frame++)
            {
                step();
            }

            return;
        }

        string openingWorst = opening > 0 ? $"{Run(world, step, opening).Times[^1]:F0}" : "";
        var busyBefore = Environment.CpuUsage.TotalTime;
        var (times, bytes) = Run(world, step, seconds);
        int frames = times.Length;
        double busy = (Environment.CpuUsage.TotalTime - busyBefore).TotalMilliseconds / frames;
        Console.WriteLine($"{name,-10}{screen.Quality,-8}{openingWorst,8}{times[frames / 2],8:F1}{times[frames * 99 / 100],8:F1}"
            + $"{times[^1],8:F1}{busy,11:F1}{bytes[frames / 2],10}{bytes.Average(),8:F0}");
        if (pictures is not null)
        {
            screen.Draw(world);
            screen.SavePng(Path.Combine(pictures, $"{name}-{screen.Quality}.png".ToLowerInvariant()));
        }
    }

    /// <summary>Each frame's milliseconds and bytes, both in rising order.</summary>
    private (double[] Times, long[] Bytes) Run(World world, Action step, double seconds)
    {
        int frames = (int)(seconds * FramesPerSecond);
        var (times, bytes) = (new double[frames], new long[frames]);
        for (int i = 0; i < frames; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            step();
            screen.Draw(world);
            screen.Present();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Array.Sort(times);
        Array.Sort(bytes);
        return (times, bytes);
    }
}
