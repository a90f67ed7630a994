/*
 * Declares the command line options and passes their values to Launcher.Play, whose result becomes
 * the exit code of the process.
 */
using System.CommandLine;
using Gyrolets.Platform;

namespace Gyrolets.Desktop;

internal static class Program
{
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
        // This only registers the action; Invoke below runs it, once the arguments have parsed
        // without error. Without --server the value is null, and Launcher then skips parsing an
        // address.
        command.SetAction(given => Launcher.Play(given.GetRequiredValue(data), given.GetValue(server), given.GetValue(verbose)));
        return command.Parse(args).Invoke();
    }
}
