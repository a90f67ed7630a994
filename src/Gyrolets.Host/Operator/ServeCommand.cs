/*
 * Turns the arguments of serve into a running host and keeps it up until the stop token is
 * cancelled. Parsing comes first: the custom parsers and the validators add errors for values that
 * cannot be used, so Run, the command's action, starts from values that have passed them. Run
 * checks the system's OpenSSL, builds the logger and the options, starts the web host, prints its
 * address and waits. It returns 0 after a stop, and 1 with a line on standard error when OpenSSL
 * is missing or the start fails in one of the ways it catches.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Gyrolets.Host.Rooms;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host;

/// <summary><c>serve</c>: runs the host alone until it is told to stop.</summary>
internal sealed class ServeCommand : Command
{
    private const int UsualPort = 7460;
    private const string SmtpPasswordVariable = "GYROLETS_SMTP_PASSWORD";

    private readonly Option<string> data;

    private readonly Option<IPEndPoint> listen = new("--listen")
    {
        Description = "Where to listen. Anywhere but on loopback the host speaks only TLS.",
        HelpName = "IP:PORT",
        DefaultValueFactory = _ => new IPEndPoint(IPAddress.Any, UsualPort),
        CustomParser = ParseEndPoint,
    };

    private readonly Option<string[]> publicName = new("--public-name")
    {
        Description = "The names under which players reach this host. The first is for the printed address and the links in mail.",
        HelpName = "HOST[:PORT]",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<bool> tls = new("--tls") { Description = "Speak TLS on loopback too." };

    private readonly Option<FileInfo> certificate = new Option<FileInfo>("--certificate")
    {
        Description = "A PEM certificate chain that players' systems trust. Without it the host makes its own.",
        HelpName = "FILE",
    }.AcceptExistingOnly();

    private readonly Option<FileInfo> key = new Option<FileInfo>("--key")
    {
        Description = "The certificate's PEM key, if it is in a file of its own.",
        HelpName = "FILE",
    }.AcceptExistingOnly();

    private readonly Option<Uri> smtp = new("--smtp")
    {
        Description = $"The mail server: smtp://user@host:587 or smtps://user@host:465. Its password is ${SmtpPasswordVariable}.",
        HelpName = "URL",
        CustomParser = ParseSmtp,
    };

    private readonly Option<string> mailFrom =
        new("--mail-from") { Description = "The sender of the mail.", HelpName = "ADDRESS" };

    private readonly Option<int> connectionsPerAddress = new("--connections-per-address")
    {
        Description = "Open connections from one network address. Raise it behind a proxy.",
        HelpName = "N",
        DefaultValueFactory = _ => PeerConnections.MostPerPeer,
    };

    private readonly Option<int> roomLinksPerAddress = new("--room-links-per-address")
    {
        Description = "Room links from one network address. Raise it behind a proxy.",
        HelpName = "N",
        DefaultValueFactory = _ => Relay.MostSessionsPerPeer,
    };

    public ServeCommand(Option<string> data)
        : base("serve", "Run the host and print the address to give to the game.")
    {
        // The option belongs to the root command, where it is recursive. It is kept here for Run
        // to read and is not added again with the others below.
        this.data = data;
        Option[] options = [listen, publicName, tls, certificate, key, smtp, mailFrom, connectionsPerAddress, roomLinksPerAddress];
        foreach (var option in options)
            Add(option);
        foreach (var count in (Option<int>[])[connectionsPerAddress, roomLinksPerAddress])
        {
            // A limit of 0 would let nobody connect, so 1 is the least that passes. The default
            // goes through the same check when the option is left out.
            count.Validators.Add(result =>
            {
                if (result.GetValueOrDefault<int>() < 1)
                    result.AddError($"{count.Name} takes a whole number above 0.");
            });
        }

        Validators.Add(result =>
        {
            // Neither option has a default, so a null result means that it was not on the command
            // line. Run relies on this check, since it calls GetRequiredValue for the sender as
            // soon as a server is given. A sender without a server is let through and leaves mail
            // off.
            if (result.GetResult(smtp) is not null && result.GetResult(mailFrom) is null)
                result.AddError("--smtp needs --mail-from.");
        });
        SetAction(Run);
    }

    /// <summary>
    /// An added error makes the whole command line fail to parse, so the null returned with it does
    /// not reach Run.
    /// </summary>
    private static IPEndPoint? ParseEndPoint(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (IPEndPoint.TryParse(text, out var endPoint) && text.EndsWith($":{endPoint.Port}", StringComparison.Ordinal))
            return endPoint;

        argument.AddError($"--listen takes an IP address and a port, such as 0.0.0.0:{UsualPort}.");
        return null;
    }

    private static Uri? ParseSmtp(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var uri)
            && uri.Scheme is "smtp" or "smtps"
            && !uri.UserInfo.Contains(':'))
        {
            return uri;
        }

        argument.AddError($"--smtp takes an address such as smtp://user@host:587; the password goes in {SmtpPasswordVariable}.");
        return null;
    }

    private async Task<int> Run(ParseResult line, CancellationToken stop)
    {
        // TLS, and the tokens of players in rooms, need it; the runtime would stop the host at its first use.
        if (SystemLibraries.OpenSslProblem() is { } missing)
        {
            await Console.Error.WriteLineAsync($"The host cannot start: {missing}");
            return 1;
        }

        // The threshold sends every level to standard error. Standard output is left to the lines
        // that tell the operator how to start the game.
        using var logs = LoggerFactory.Create(logging => logging
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace)
            .AddSimpleConsole(format => (format.SingleLine, format.TimestampFormat) = (true, "yyyy-MM-dd HH:mm:ss ")));
        var options = new HostOptions(DataFolders.Host(Path.GetFullPath(line.GetRequiredValue(data))))
        {
            Logs = logs,
            ConnectionsPerPeer = line.GetValue(connectionsPerAddress),
            RoomSessionsPerPeer = line.GetValue(roomLinksPerAddress),
            Smtp = line.GetValue(smtp) is { } server
                ? new SmtpOptions(
                    server, line.GetRequiredValue(mailFrom), Environment.GetEnvironmentVariable(SmtpPasswordVariable))
                : null,
        };

        try
        {
            // The certificate is loaded inside the try, so an unreadable or malformed PEM file is
            // reported like any other failed start. Leaving the block disposes the host before the
            // logger factory, which was declared earlier, so the host can still log while it shuts
            // down.
            await using var host = await WebHost.Start(options, new ListenOptions(line.GetRequiredValue(listen))
            {
                Tls = line.GetValue(tls),
                PublicNames = line.GetValue(publicName) ?? [],
                Certificates = line.GetValue(certificate) is { } chain
                    ? Certificates.Load(chain.FullName, line.GetValue(key)?.FullName)
                    : null,
            });
            Console.WriteLine($"Serving {options.DataFolder}. Start the game with:");
            Console.WriteLine($"  --server {host.Address}");
            // Cancellation is the only way out of this wait and is the normal end, so its
            // exception is suppressed and the method goes on to return 0.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception exception) when (exception is IOException or SocketException or UnauthorizedAccessException
            or CryptographicException or SqliteException or FormatException)
        {
            await Console.Error.WriteLineAsync($"The host cannot start: {exception.Message}");
            return 1;
        }
    }
}
