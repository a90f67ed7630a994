using System.CommandLine;
using System.Diagnostics;

namespace Gyrolets.Tools.Bench;

/// <summary>
/// <c>bench program</c>: the built game itself, on a display. Times its first frame from an empty data folder, then has
/// <c>.ci/play-window</c> play it into a match and tell its memory. Run it from the top of the repository.
/// </summary>
internal static class ProgramBench
{
    private const string Game = "artifacts/bin/Gyrolets.Desktop/release/Gyrolets.Desktop";
    private const string FirstFrame = "First frame after";
    private const int Starts = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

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

        using var play = Process.Start("bash", ".ci/play-window");
        play.WaitForExit();
        return play.ExitCode;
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
