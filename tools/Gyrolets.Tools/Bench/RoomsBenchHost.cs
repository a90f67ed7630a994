/*
 * Runs a host in a child process and reads its processor time and memory from outside. Creating an
 * instance starts this same assembly with the arguments that lead to Serve, which prints the
 * host's address as its first line and then waits on its input. Dispose closes that input, which
 * is the child's signal to stop.
 */
using System.CommandLine;
using System.Diagnostics;
using Gyrolets.Host;
using Gyrolets.Platform;

namespace Gyrolets.Tools.Bench;

/// <summary>A host in a child process that lets one address sign in any number of players. It ends when its input does.</summary>
internal sealed class RoomsBenchHost : IDisposable
{
    private readonly Process process = Process.Start(
        new ProcessStartInfo("dotnet", [typeof(RoomsBenchHost).Assembly.Location, "bench", "rooms", "host"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;

    /// <summary>
    /// Blocks until the child prints its address. The result is kept because the line can be read
    /// only once.
    /// </summary>
    public ServerAddress Address => field ??= ServerAddress.Parse(process.StandardOutput.ReadLine() ?? "");

    public TimeSpan ProcessorTime => Refreshed().TotalProcessorTime;

    public long PeakMemory => Refreshed().PeakWorkingSet64;

    public static Command Create()
    {
        var command = new Command("host") { Hidden = true };
        command.SetAction((_, _) => Serve());
        return command;
    }

    public void Dispose()
    {
        // Must come before the wait, since the child's ReadToEnd returns only when its input ends.
        process.StandardInput.Close();
        process.WaitForExit();
        process.Dispose();
    }

    private static async Task Serve()
    {
        var folder = Directory.CreateTempSubdirectory("gyrolets-bench-");
        var options = new HostOptions(folder.FullName)
        {
            SignInsPerPeer = Rate.Unlimited,
            AccountsPerPeer = Rate.Unlimited,
            CallsPerPeer = Rate.Unlimited,
            ConnectionsPerPeer = int.MaxValue,
            RoomSessionsPerPeer = int.MaxValue,
        };
        // The block disposes the host before its data folder is deleted.
        await using (var host = await WebHost.Start(options, ListenOptions.AnyLoopbackPort))
        {
            Console.WriteLine(host.Address);
            await Task.Factory.StartNew(Console.In.ReadToEnd, TaskCreationOptions.LongRunning);
        }

        folder.Delete(recursive: true);
    }

    private Process Refreshed()
    {
        // Process keeps the figures it has read, so without this a later reading would repeat the
        // earlier one.
        process.Refresh();
        return process;
    }
}
