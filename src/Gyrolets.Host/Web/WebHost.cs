using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host;

/// <summary>Where and how a host listens. One that other machines can reach always speaks TLS.</summary>
public sealed record ListenOptions(IPEndPoint EndPoint)
{
    public static ListenOptions AnyLoopbackPort => new(new IPEndPoint(IPAddress.Loopback, 0));

    public bool Tls { get; init; }

    /// <summary>A certificate that players' systems trust, then its issuers. Without one the host makes its own.</summary>
    public X509Certificate2Collection? Certificates { get; init; }

    /// <summary>
    /// The names, each with the port if it differs, under which players reach the host. The first is the one in the address
    /// that the host prints and in its mail.
    /// </summary>
    public IReadOnlyList<string> PublicNames { get; init; } = [];
}

/// <summary>A host's services behind a web server.</summary>
public sealed class WebHost : IAsyncDisposable
{
    /// <summary>Held in the data folder while a host serves it.</summary>
    private const string LockFileName = "host.lock";

    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(2);

    private readonly WebApplication app;
    private readonly WebEndpoints endpoints;
    private readonly IDisposable folderLock;

    private WebHost(
        WebApplication app, WebEndpoints endpoints, IDisposable folderLock, HostServices services, ServerAddress address)
    {
        this.app = app;
        this.endpoints = endpoints;
        this.folderLock = folderLock;
        Services = services;
        Address = address;
    }

    public HostServices Services { get; }

    /// <summary>What a game is given to reach this host.</summary>
    public ServerAddress Address { get; }

    /// <exception cref="IOException">Another host serves the data folder, or it cannot be used.</exception>
    public static async Task<WebHost> Start(HostOptions options, ListenOptions listen)
    {
        HostServices.MakeDataFolder(options.DataFolder);
        var folderLock = FolderLock.TryTake(options.DataFolder, LockFileName)
            ?? throw new IOException($"Another host is serving {options.DataFolder}.");
        HostServices services;
        try
        {
            services = new HostServices(options);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }

        WebApplication? app = null;
        var endpoints = new WebEndpoints(services);
        try
        {
            var needsTls = listen.Tls || listen.PublicNames.Count > 0 || !IPAddress.IsLoopback(listen.EndPoint.Address);
            var selfSigned = needsTls && listen.Certificates is null;
            var certificates = selfSigned ? [Certificates.LoadOrCreate(options.DataFolder)] : listen.Certificates;
            app = Build(services, endpoints, listen.EndPoint, certificates);
            await app.StartAsync().ConfigureAwait(false);

            services.PublicRoot = PublicAddress.Of(new Uri(app.Urls.First()), listen);
            services.Names = [.. listen.PublicNames.Select(PublicAddress.HostOf)];
            var fingerprint = selfSigned ? certificates![0].GetCertHashString(HashAlgorithmName.SHA256).ToLowerInvariant() : null;
            return new WebHost(app, endpoints, folderLock, services, new ServerAddress(services.PublicRoot, fingerprint));
        }
        catch
        {
            if (app is not null)
                await app.DisposeAsync().ConfigureAwait(false);

            services.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The server waits for open connections, and the rooms' would never end by themselves.
        Services.Rooms.Dispose();
        using var patience = new CancellationTokenSource(ShutdownTimeout);
        await app.StopAsync(patience.Token).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        endpoints.Dispose();
        Services.Dispose();
        folderLock.Dispose();
    }

    private static WebApplication Build(
        HostServices services, WebEndpoints endpoints, IPEndPoint endPoint, X509Certificate2Collection? certificates)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();

        // Below warnings the server would log every address asked for, and a reset link holds a secret.
        builder.Logging.SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None)
            .AddProvider(new ForwardedLogs(services.Options.Logs));

        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = CallBatch.MaxBytes;
            kestrel.Limits.MaxConcurrentConnections = services.Options.Connections;
            kestrel.Limits.RequestHeadersTimeout = kestrel.Limits.KeepAliveTimeout = services.Options.RequestTimeout;

            // The relay bounds its own links and turns the rest away in words that the game understands.
            kestrel.Limits.MaxConcurrentUpgradedConnections = null;
            kestrel.Listen(endPoint, socket =>
            {
                socket.Protocols = HttpProtocols.Http1;
                socket.Use(new PeerConnections(services.Options.ConnectionsPerPeer).Admit);
                if (certificates is not null)
                    socket.UseHttps(Certificates.ServerOptions(certificates));
            });
        });

        var app = builder.Build();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
        app.Run(endpoints.Serve);
        return app;
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that owns the host.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    private sealed class ForwardedLogs(ILoggerFactory logs) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => logs.CreateLogger(categoryName);

        public void Dispose()
        {
        }
    }
}
