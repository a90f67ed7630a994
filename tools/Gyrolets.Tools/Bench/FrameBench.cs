using System.CommandLine;
using System.Diagnostics;
using Dodozav.Art;
using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine;
using Gyrolets.Engine.Rendering;
using Gyrolets.Engine.Scenes;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Tools.Bench;

/// <summary><c>bench frame</c>: what one frame costs, from its tick to its last pixel, at each quality level.</summary>
internal static class FrameBench
{
    private const double FrameSeconds = 1 / 60.0;
    private const int SettlingFrames = 96;

    /// <summary>Passed over, so that the timed frames hold the giant and its first blow.</summary>
    private const int BeastRisingFrames = 220;

    private static readonly (string Name, Func<Node> Build)[] Scenes =
    [
        ("empty", () => new Node().With(new Camera())),
        ("match", BenchMatch.Create),
        ("dragon", BenchMatch.WithDragon),
        ("beast", BenchMatch.WithBeast),
        ("lobby", () => PedestalStage.Lobby(0)),
    ];

    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "Frames to time for each line.", DefaultValueFactory = _ => 180 };
        var pictures = new Option<string>("--pictures") { Description = "A folder for the last frame of each line." };
        var command = new Command("frame", "Time a frame of the match and of the lobby at each quality level.") { frames, pictures };
        command.SetAction(result => Run(Math.Max(result.GetValue(frames), 1), result.GetValue(pictures)));
        return command;
    }

    private static void Run(int frames, string? pictures)
    {
        using var screen = Screen.Hidden();
        Console.WriteLine($"{screen.Driver}, {screen.Size.Width}x{screen.Size.Height}, {frames} frames a line; times in ms");
        Console.WriteLine($"{"scene",-7}{"quality",-8}{"first",8}{"best",8}{"median",8}{"p99",8}{"all cores",11}{"bytes",8}");
        foreach (var (name, build) in Scenes)
        {
            foreach (var quality in Enum.GetValues<Quality>())
            {
                screen.Quality = quality;
                using var world = new World(NullLogger.Instance, seed: 1);
                world.Spawn(build());
                for (int i = 0; name == "beast" && i < BeastRisingFrames; i++)
                {
                    world.Tick(FrameSeconds);
                }

                Console.WriteLine($"{name,-7}{quality,-8}{Measure(screen, world, frames)}");
                if (pictures is not null)
                {
                    screen.SavePng(Path.Combine(pictures, $"{name}-{quality}.png".ToLowerInvariant()));
                }
            }
        }
    }

    private static string Measure(Screen screen, World world, int frames)
    {
        double first = Frame(screen, world);
        for (int i = 0; i < SettlingFrames; i++)
        {
            Frame(screen, world);
        }

        double[] times = new double[frames];
        var busyBefore = Environment.CpuUsage.TotalTime;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            times[i] = Frame(screen, world);
        }

        long bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / frames;
        double busy = (Environment.CpuUsage.TotalTime - busyBefore).TotalMilliseconds / frames;
        Array.Sort(times);
        return $"{first,8:F0}{times[0],8:F1}{times[frames / 2],8:F1}{times[frames * 99 / 100],8:F1}{busy,11:F1}{bytes,8}";
    }

    private static double Frame(Screen screen, World world)
    {
        long start = Stopwatch.GetTimestamp();
        world.Tick(FrameSeconds);
        screen.Draw(world);
        screen.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
