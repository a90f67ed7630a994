using System.CommandLine;
using System.Diagnostics;

namespace Gyrolets.Tools.Bench;

/// <summary>
/// <c>bench program</c>: the built game itself, on a display. Times its first frame from an empty data folder, then has
/// <c>.ci/play-window</c> play it into a match and tell its memory, with sound and without. Run it from the top of the
/// repository.
/// </summary>
internal static class ProgramBench
{
    private const string Game = "artifacts/bin/Gyrolets.Desktop/release/Gyrolets.Desktop";
    private const string FirstFrame = "First frame after";
    private const int Starts = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Songs and sounds are rendered only for a device that plays them. SDL's dummy device takes the sound on any machine, and a
    /// driver that does not exist leaves the game silent.
    /// </summary>
    private static readonly (string Driver, string Heard)[] Sound = [("dummy", "With sound:"), ("none", "Without sound:")];

    public static Command Create()
    {
        var command = new Command("program", "Measure the real program's start-up and memory. Needs a display and xdotool.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        for (int i = 0; i < Starts; i++)
        {
            Console.WriteLine(StartOnce());
        }

        int failed = 0;
        foreach (var (driver, heard) in Sound)
        {
            Console.WriteLine(heard);
            var start = new ProcessStartInfo("bash", ".ci/play-window") { Environment = { ["SDL_AUDIO_DRIVER"] = driver } };
            using var play = Process.Start(start)!;
            play.WaitForExit();
            failed = Math.Max(failed, play.ExitCode);
        }

        return failed;
    }

    private static string StartOnce()
    {
        var data = Directory.CreateTempSubdirectory("gyrolets-bench");
        string log = Path.Combine(data.FullName, "logs", "gyrolets.log");
        using var game = Process.Start(Game, ["--data", data.FullName]);
        string? line = null;
        for (var waited = Stopwatch.StartNew(); line is null && !game.WaitForExit(100) && waited.Elapsed < Patience;)
        {
            line = File.Exists(log) ? File.ReadLines(log).FirstOrDefault(entry => entry.Contains(FirstFrame)) : null;
        }

        game.Kill();
        game.WaitForExit();
        data.Delete(recursive: true);
        return line?[line.IndexOf(FirstFrame)..] ?? "The game showed no frame.";
    }
}
