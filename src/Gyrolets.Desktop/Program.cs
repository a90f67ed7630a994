using System.CommandLine;
using Gyrolets.Desktop.Graphics;
using Gyrolets.Platform;
using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;

namespace Gyrolets.Desktop;

internal static class Program
{
    private const int LogFileBytes = 4 << 20;
    private const int LogFilesKept = 5;

    [STAThread]
    private static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for preferences, logs and the game's own host",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolders.Default,
        };
        var server = new Option<string>("--server")
        {
            Description = "Play on a host that someone runs, by the address that it prints",
            HelpName = "URL",
        };
        var verbose = new Option<bool>("--verbose") { Description = "Write the debug log too" };
        var command = new RootCommand("Gyrolets: a one-against-one arena game of spinning tops.") { data, server, verbose };
        command.SetAction(given => Play(given.GetRequiredValue(data), given.GetValue(server), given.GetValue(verbose)));
        return command.Parse(args).Invoke();
    }

    private static int Play(string dataFolder, string? serverText, bool verbose)
    {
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
                GameWindow.Run(Path.GetFullPath(dataFolder), server, logs);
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
