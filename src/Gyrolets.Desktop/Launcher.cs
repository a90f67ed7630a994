using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine;
using Gyrolets.Platform;
using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;

namespace Gyrolets.Desktop;

/// <summary>Takes the data folder, opens the log and runs the window. Whatever stops the game is told in one line.</summary>
public static class Launcher
{
    private const int LogFileBytes = 4 << 20;
    private const int LogFilesKept = 5;

    /// <summary>Returns the program's exit code.</summary>
    /// <param name="started">Is handed the world before its first frame.</param>
    public static int Play(string dataFolder, string? serverText, bool verbose, Action<World>? started = null)
    {
        // The runtime would stop the game outright at its first hash, with no word of which library it missed.
        if (SystemLibraries.OpenSslProblem() is { } missing)
        {
            return Fail($"Gyrolets cannot start: {missing}");
        }

        ServerAddress? server = null;
        if (serverText is not null && !ServerAddress.TryParse(serverText, out server, out var problem))
        {
            return Fail(problem);
        }

        if (!DataFolderLock.TryTake(dataFolder, out var folderLock, out problem))
        {
            return Fail(problem);
        }

        using (folderLock)
        using (var logs = OpenLogs(dataFolder, verbose))
        {
            try
            {
                GameWindow.Run(Path.GetFullPath(dataFolder), server, logs, started);
                return 0;
            }
            catch (GraphicsUnavailableException error)
            {
                return Fail(error.Message);
            }
            catch (Exception error)
            {
                logs.CreateLogger("Desktop").LogCritical(error, "The game stopped");
                return Fail($"Gyrolets stopped: {error.Message} The log is in {LogFolder(dataFolder)}.");
            }
        }
    }

    private static string LogFolder(string dataFolder) => Path.Combine(dataFolder, "logs");

    private static SerilogLoggerFactory OpenLogs(string dataFolder, bool verbose) => new(
        new LoggerConfiguration()
            .MinimumLevel.Is(verbose ? LogEventLevel.Debug : LogEventLevel.Information)
            .WriteTo.File(
                Path.Combine(LogFolder(dataFolder), "gyrolets.log"),
                fileSizeLimitBytes: LogFileBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: LogFilesKept)
            .CreateLogger(),
        dispose: true);

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
