/*
 * Runs the built game as a separate process against a private Xvfb display and checks its log and
 * its terminal output. The test skips unless the Wayland libraries are present, starts the
 * display, and passes its name to PlayUntil, which waits for a given text in the log, kills the
 * game and returns what it printed and logged. The game writes its data to a temporary folder that
 * lives as long as the test object. The display must outlive the game, so it is disposed at the
 * end of the test.
 */
using System.Diagnostics;
using Gyrolets.Platform;

namespace Gyrolets.Desktop.Tests;

/// <summary>
/// The game as a player starts it, in a window on an X display of its own, with what it prints on the terminal. Skipped where
/// this system has no Xvfb, or lacks the libraries of the display in question.
/// </summary>
public sealed class TerminalTests : IDisposable
{
    private static readonly string[] WaylandLibraries =
        ["libwayland-client.so.0", "libwayland-egl.so.1", "libwayland-cursor.so.0", "libxkbcommon.so.0"];

    private readonly string data = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void Where_only_X_serves_the_game_opens_its_window_there_without_a_word_from_Wayland()
    {
        // With one of these missing, SDL would pass Wayland by and the absence of its message
        // would prove nothing. The pattern matches when a name comes back; null means that none is
        // missing.
        if (SystemLibraries.FirstMissing(WaylandLibraries) is { } missing)
        {
            Assert.Skip($"Without {missing} SDL never tries Wayland.");
        }

        using var display = XDisplay.Start();
        var (terminal, log) = PlayUntil("Opened 0_ResourcesDownloading", display.Name);

        Assert.Contains("Opened 0_ResourcesDownloading", log);
        Assert.DoesNotContain("XDG_RUNTIME_DIR", terminal);
    }

    /// <summary>Starts the built game with no runtime folder and no Wayland display, as a remote X session has.</summary>
    private (string Terminal, string Log) PlayUntil(string logged, string display)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(Launcher).Assembly.Location, "--data", data },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        // The start info begins with a copy of this process's environment, so a developer's own
        // desktop session would leak in here and change which video driver SDL picks.
        start.Environment.Remove("XDG_RUNTIME_DIR");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("SDL_VIDEO_DRIVER");

        using var game = Process.Start(start)!;
        // Both pipes are read from the start, since a full one would stall the game. The reads end
        // when the pipes are closed, so their results are taken after the kill.
        var output = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        string path = Path.Combine(data, "logs", "gyrolets.log");
        // Ends at the awaited text or when the game exits by itself; in that case the log comes
        // back without the text and the caller's assertion fails.
        while (!game.HasExited && !Read(path).Contains(logged, StringComparison.Ordinal))
        {
            Thread.Sleep(50);
        }

        if (!game.HasExited)
        {
            // Takes child processes along, as one that still held the output pipes would keep the
            // two reads from ending.
            game.Kill(entireProcessTree: true);
        }

        game.WaitForExit();
        return (output.Result + errors.Result, Read(path));
    }

    private static string Read(string path)
    {
        try
        {
            // The game may still have the log open for writing, so this reader has to permit
            // writing and deletion by others.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(file).ReadToEnd();
        }
        catch (IOException)
        {
            // A missing file or folder also raises an IOException, so before the game has made its
            // log the wait loop sees empty text and tries again.
            return "";
        }
    }

    /// <summary>An Xvfb server on the first free display number, which it names itself.</summary>
    private sealed class XDisplay : IDisposable
    {
        private readonly Process server;

        private XDisplay(Process server, string name) => (this.server, Name) = (server, name);

        public string Name { get; }

        public static XDisplay Start()
        {
            var start = new ProcessStartInfo("Xvfb")
            {
                ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            Process server;
            try
            {
                server = Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                Assert.Skip("There is no Xvfb on this system.");
                // Assert.Skip throws, so this is not reached; it shows the compiler that server is
                // assigned wherever the code goes on.
                throw;
            }

            // Drained in the background, as a full error pipe would block the server.
            _ = server.StandardError.ReadToEndAsync();
            // Blocks until the server writes its display number to descriptor 1, as -displayfd
            // asks: "99" gives the name ":99". Null means that it closed its output without naming
            // one.
            string? number = server.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(number))
            {
                server.WaitForExit();
                throw new InvalidOperationException("Xvfb named no display.");
            }

            return new XDisplay(server, $":{number.Trim()}");
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
