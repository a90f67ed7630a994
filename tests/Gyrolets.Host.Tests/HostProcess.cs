/*
 * Starts the host's own assembly under dotnet, either as a server that lives until it is killed or
 * as a command that runs to its end. A server is ready once the constructor returns, because it
 * reads the output up to the line that tells the address.
 */
using System.Diagnostics;

namespace Gyrolets.Host.Tests;

/// <summary>The host program in a process of its own, serving on a free loopback port.</summary>
public sealed class HostProcess : IDisposable
{
    private readonly Process process;

    public HostProcess(string dataFolder, params string[] options)
    {
        process = Launch(["serve", "--data", dataFolder, "--listen", "127.0.0.1:0", .. options]);
        // Read alongside the output, so that a full error pipe cannot stall the host.
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            Address = ReadAddress() ?? throw new InvalidOperationException(errors.Result);
        }
        catch
        {
            // A caller gets no object to dispose when a constructor throws, so the process must be
            // ended here.
            Dispose();
            throw;
        }
    }

    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public ServerAddress Address { get; }

    /// <summary>Runs one of the operator's commands to its end.</summary>
    public static (int ExitCode, string Output) Run(params string[] arguments)
    {
        using var command = Launch(arguments);
        var errors = command.StandardError.ReadToEndAsync();
        var output = command.StandardOutput.ReadToEnd();
        command.WaitForExit();
        return (command.ExitCode, (output + errors.Result).ReplaceLineEndings("\n").Trim());
    }

    /// <summary>SIGKILL: the host gets no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        // Killing only asks for the end; after this wait a test may open the host's files.
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private static Process Launch(string[] arguments)
    {
        return Process.Start(new ProcessStartInfo(Dotnet, [typeof(HostServices).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }

    private ServerAddress? ReadAddress()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // Matches only a line with "--server " in it exactly once, and takes all that follows
            // as the address.
            if (line.Split("--server ") is [_, var address])
                return ServerAddress.Parse(address);
        }

        return null;
    }
}
