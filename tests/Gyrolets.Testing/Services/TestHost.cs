using System.Text.Json;
using Gyrolets.Host;
using Gyrolets.Host.Rooms;
using Gyrolets.Platform;
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;

namespace Gyrolets.Testing;

/// <summary>The real host on a virtual clock, without sockets, and with the operator's controls at hand.</summary>
public sealed class TestHost : IDisposable
{
    /// <summary>A Monday morning in week 10, so that a test has a whole day and a whole week before it.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2025, 3, 3, 10, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("gyrolets-");
    private readonly Dictionary<string, object?> config = [];
    private readonly List<MemoryLink> connected = [];
    private readonly List<Relay> forgotten = [];
    private readonly ILoggerFactory logs;
    private int folders;
    private int links;
    private int seeds;

    public TestHost(DateTimeOffset? start = null, ILoggerFactory? logs = null)
    {
        Clock = new FakeTimeProvider(start ?? DefaultStart);
        Frames = new FrameSchedule(Clock);
        this.logs = logs ?? NullLoggerFactory.Instance;
        Services = new HostServices(new HostOptions(DataFolders.Host(root.FullName))
        {
            Time = Clock,
            Logs = this.logs,
            PasswordIterations = 1,
        });
        Rooms = Services.Rooms;
    }

    /// <summary>The clock of the host and of all its devices. It moves only when told to.</summary>
    public FakeTimeProvider Clock { get; }

    public HostServices Services { get; }

    /// <summary>The relay that seats players now. One that has been killed starts with an empty one.</summary>
    public Relay Rooms { get; private set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>The analytics events received so far. A device sends them twice a second.</summary>
    public IReadOnlyList<ReceivedEvent> Analytics => Services.Analytics.Newest();

    /// <summary>
    /// The mails sent so far, oldest first, each as its whole text. The host mails after it has answered, so this first waits
    /// for every mail asked for, also by a test that calls the host's services directly.
    /// </summary>
    public IReadOnlyList<string> Outbox
    {
        get
        {
            Services.Accounts.WaitForMail();
            return Directory.Exists(Services.OutboxFolder)
                ? [.. Directory.GetFiles(Services.OutboxFolder, "*.eml").Order().Select(File.ReadAllText)]
                : [];
        }
    }

    /// <summary>The token in the link of the newest password-reset mail.</summary>
    public string ResetToken => Outbox[^1].Split("?token=")[1].Split('\n')[0].Trim();

    internal FrameSchedule Frames { get; }

    internal Auditor? Auditor { get; set; }

    /// <summary>Nothing gets through until <see cref="Start"/>. What has been stored stays.</summary>
    public void Stop() => IsRunning = false;

    public void Start() => IsRunning = true;

    /// <summary>
    /// The host's process dies, as it would at a crash or a restart: every room connection breaks, and until <see cref="Start"/>
    /// nothing gets through. It comes back with what it had stored, but with no room and no player in one.
    /// </summary>
    public void Kill()
    {
        Stop();
        forgotten.Add(Rooms);
        Services.Accounts.SignedOut -= Rooms.SignOut;
        Rooms = new Relay(Clock, logs.CreateLogger("Host"));
        Services.Accounts.SignedOut += Rooms.SignOut;
        foreach (var link in connected)
        {
            link.Rooms.Relay = Rooms;
            link.Rooms.Break();
        }
    }

    /// <summary>Sets one key of the remote configuration (an int, bool or text), by way of the operator's file.</summary>
    public void SetConfig(string key, object? value)
    {
        config[key] = value;
        WriteFile(HostServices.ConfigFileName, JsonSerializer.Serialize(config));
    }

    /// <summary>Replaces one of the files that the operator edits.</summary>
    public void WriteFile(string name, string text) => File.WriteAllText(Path.Combine(Services.Options.DataFolder, name), text);

    public NodeValue GetProfile(string accountId, string path) => Services.Profiles.Read(accountId, path);

    public void SetProfile(string accountId, string path, NodeValue value) => Services.Profiles.Write(accountId, path, value);

    /// <summary>An empty data folder for a device. It is removed with this host.</summary>
    public string NewFolder() => root.CreateSubdirectory($"device-{++folders}").FullName;

    /// <summary>Starts a device's services on a data folder: a new one, or an earlier device's for a restart.</summary>
    public TestClient Connect(
        string? folder = null, IDevice? device = null, ILoggerFactory? logs = null, Settings? settings = null)
    {
        folder ??= NewFolder();
        device ??= new TestDevice { UniqueId = Path.GetFileName(folder) };
        var link = new MemoryLink(this, peer: $"peer-{++links}");
        connected.Add(link);
        var setup = new DeviceSetup(folder, device, settings ?? new Settings(), Clock, logs ?? NullLoggerFactory.Instance);
        var services = PlatformFactory.Create(setup, link);
        services.MainThread.Pumping += link.Step;
        return new TestClient(services, link, Clock);
    }

    public void Dispose()
    {
        Stop();
        forgotten.ForEach(relay => relay.Dispose());
        if (Rooms != Services.Rooms)
            Rooms.Dispose();
        Services.Dispose();
        root.Delete(recursive: true);
    }

    internal int NextSeed() => ++seeds;

    internal Result<byte[]> Handle(byte[] call, string peer)
    {
        using (Auditor?.Watch(call))
        {
            // The host mails after it has answered. Here that happens before the clock can move on.
            var answer = Services.Api.Handle(CallBatch.Pack([call]), peer);
            Services.Accounts.WaitForMail();
            return answer;
        }
    }
}

/// <summary>One device's services and the link under them.</summary>
public sealed record TestClient(PlatformServices Services, MemoryLink Link, FakeTimeProvider Clock) : IDisposable
{
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Pumps, moving the clock, until a request is answered. For tests that run no game.</summary>
    public T Await<T>(Task<T> request)
    {
        for (var waited = TimeSpan.Zero; !request.IsCompleted; waited += Frame)
        {
            if (waited > Patience)
                throw new TimeoutException("The request was never answered.");

            Run(Frame);
        }

        return request.GetAwaiter().GetResult();
    }

    /// <summary>Pumps frame by frame while the clock moves on by <paramref name="time"/>.</summary>
    public void Run(TimeSpan time)
    {
        for (; time > TimeSpan.Zero; time -= Frame)
        {
            Clock.Advance(Frame);
            Services.Pump();
        }
    }

    public void Dispose() => Services.Dispose();
}
