/*
 * Measures how long frames take by running a step and a draw through one Screen and reading the
 * clock, the thread's allocation counter and the JIT's compile time around them. The constructor
 * prints the column headings, so it has to run before the rows that Time prints. Time sends an
 * optional opening stretch and then the measured stretch through Run, which returns the frames
 * sorted by duration, so that the median, the 99th percentile and the worst are index lookups.
 * Firsts, when set, is asked after each timed frame, and the frames it names are listed below the
 * scene's row.
 */
using System.Diagnostics;
using System.Runtime;
using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine;
using Gyrolets.Testing;

namespace Gyrolets.Tools.Bench;

/// <summary>
/// Draws runs of frames and prints a line of figures for each, then a line for each frame in which something happened for the
/// first time, split into its parts: the world's tick, the drawing, and waiting for the driver to finish.
/// </summary>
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
        Console.WriteLine("opening: the worst frame while a screen opens; all cores: the processor time of a frame;");
        Console.WriteLine("worst: tick + draw + finish of the worst frame, and the time spent compiling code in it; a line with + is a frame in which a first happened");
        Console.WriteLine($"{"scene",-10}{"quality",-8}{"opening",8}{"median",8}{"p99",8}{"worst",8}{"all cores",11}"
            + $"{"median B",10}{"mean B",8}  worst");
    }

    /// <summary>Says what happened for the first time in the frame just run, if anything.</summary>
    public Func<string?>? Firsts { get; set; }

    public void Time(string name, Device player, double seconds, double opening = 0) =>
        Time(name, player.World, player.Step, seconds, opening);

    /// <param name="opening">The seconds to draw first, of which only the worst frame is reported.</param>
    public void Time(string name, World world, Action step, double seconds, double opening)
    {
        // An empty list selects every scene. A scene that is left out still takes its steps,
        // undrawn and untimed, so that whatever is timed next on the same world finds about as
        // many steps behind it.
        if (only.Length > 0 && !only.Contains(name))
        {
            for (int frame = 0; frame < (opening + seconds) * FramesPerSecond; frame++)
            {
                step();
            }

            return;
        }

        var firsts = new List<(string What, Frame Frame)>();
        // The frames come back in rising order, so the last is the slowest. An opening has to be 0
        // or at least one frame long, 1/60 s, for there to be a last one.
        string openingWorst = opening > 0 ? $"{Run(world, step, opening, firsts)[^1].Milliseconds:F0}" : "";
        // Read after the opening to keep its cost out. The figure covers all threads of the
        // process, so busy can exceed the time a frame took when several cores work at once.
        var busyBefore = Environment.CpuUsage.TotalTime;
        var frames = Run(world, step, seconds, firsts);
        int count = frames.Length;
        double busy = (Environment.CpuUsage.TotalTime - busyBefore).TotalMilliseconds / count;
        // The frames are in order of time, not of allocation, so the median of the bytes needs a
        // sort of its own.
        var bytes = Array.ConvertAll(frames, frame => frame.Bytes);
        Array.Sort(bytes);
        // Ten seconds make 600 frames: the median is at index 300, the 99th percentile at 594 and
        // the worst at 599.
        Console.WriteLine($"{name,-10}{screen.Quality,-8}{openingWorst,8}{frames[count / 2].Milliseconds,8:F1}"
            + $"{frames[count * 99 / 100].Milliseconds,8:F1}{frames[^1].Milliseconds,8:F1}{busy,11:F1}{bytes[count / 2],10}"
            + $"{bytes.Average(),8:F0}  {frames[^1].Parts}");
        foreach (var (what, frame) in firsts)
        {
            Console.WriteLine($"+ {what,-32}{frame.Milliseconds,8:F1}{"",27}{frame.Bytes,10}{"",8}  {frame.Parts}");
        }

        if (pictures is not null)
        {
            screen.Draw(world);
            screen.SavePng(Path.Combine(pictures, $"{name}-{screen.Quality}.png".ToLowerInvariant()));
        }
    }

    /// <summary>The frames in rising order of time.</summary>
    private Frame[] Run(World world, Action step, double seconds, List<(string, Frame)> firsts)
    {
        // The cast drops a part of a frame: 0.99 s gives 59 frames.
        var frames = new Frame[(int)(seconds * FramesPerSecond)];
        for (int i = 0; i < frames.Length; i++)
        {
            // This counter and the compile time below belong to the current thread, so work that a
            // step or a draw hands to other threads is missing from both.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var compiling = JitInfo.GetCompilationTime(currentThread: true);
            int collections = GC.CollectionCount(0);
            long start = Stopwatch.GetTimestamp();
            step();
            long ticked = Stopwatch.GetTimestamp();
            screen.Draw(world);
            long drawn = Stopwatch.GetTimestamp();

            screen.Present();
            long finished = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            double compiled = (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds;
            frames[i] = new Frame(
                Since(start, ticked), Since(ticked, drawn), Since(drawn, finished), bytes, compiled, GC.CollectionCount(0) - collections);
            // Asked after the readings are taken, so that its own cost falls outside the frame.
            // The list gets a copy of the frame, which the sort below can't disturb.
            if (Firsts?.Invoke() is { } first)
            {
                firsts.Add((first, frames[i]));
            }
        }

        Array.Sort(frames, (a, b) => a.Milliseconds.CompareTo(b.Milliseconds));
        return frames;
    }

    private static double Since(long start, long end) => Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;

    private readonly record struct Frame(double Tick, double Draw, double Finish, long Bytes, double Compiling, int Collections)
    {
        public double Milliseconds => Tick + Draw + Finish;

        /// <summary>
        /// Compiling happens within the three times and is not added to them. It is left out below
        /// 0.1 ms, and collections are left out when there were none.
        /// </summary>
        public string Parts => $"{Tick:F1} + {Draw:F1} + {Finish:F1}"
            + (Compiling >= 0.1 ? $", compiling {Compiling:F1}" : "") + (Collections > 0 ? $", {Collections} collections" : "");
    }
}
