using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Gyrolets.Host.Rooms;

namespace Gyrolets.Host;

/// <summary>All of a host's services over one data folder, whatever carries their requests. Safe on any thread.</summary>
public sealed class HostServices : IDisposable
{
    public const string ConfigFileName = "config.json";
    public const string CatalogFileName = "catalog.json";
    public const string MessagesFileName = "messages.json";

    private const int MaxDeviceIdLength = 100;

    private readonly Store store;
    private readonly Tokens pushTokens;
    private readonly OperatorFile<Dictionary<string, JsonElement>> config;
    private readonly OperatorFile<ContentCatalog> catalog;
    private readonly OperatorFile<PushMessage[]> messages;

    /// <summary>Makes the data folder if need be, open to its owner alone.</summary>
    public static void MakeDataFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public HostServices(HostOptions options)
    {
        Options = options;
        MakeDataFolder(options.DataFolder);

        var log = options.Logs.CreateLogger("Host");
        IMailer mailer = options.Smtp is { } smtp ? new SmtpMailer(smtp, log) : new OutboxMailer(OutboxFolder, options.Time, AccountService.ResetLifetime, log);
        store = new Store(Path.Combine(options.DataFolder, Store.FileName), options.DiskReserve);
        pushTokens = new Tokens(store, options.Time, "push", TimeSpan.FromDays(30), perSubject: 1);
        config = Watch(ConfigFileName, WireJson.Default.DictionaryStringJsonElement, []);
        catalog = Watch(CatalogFileName, WireJson.Default.ContentCatalog, ContentCatalog.BuiltIn);
        messages = Watch(MessagesFileName, WireJson.Default.PushMessageArray, []);

        Accounts = new AccountService(store, options, mailer);
        Profiles = new ProfileService(store);
        Games = new GamesService(store, Accounts, options.Time);
        Analytics = new AnalyticsService(store, options);
        Rooms = new Relay(options.Time, log, options.RoomSessions, options.RoomSessionsPerPeer);
        Accounts.SignedOut += Rooms.SignOut;
        Rooms.Named += Accounts.Rename;
        Api = new HostApi(this, log);
        Hashing = FairLane.ForHashes();
        Work = FairLane.ForWork(options.Time);

        OperatorFile<T> Watch<T>(string name, JsonTypeInfo<T> type, T whenMissing)
            where T : class => new(Path.Combine(options.DataFolder, name), type, whenMissing, log);
    }

    public HostOptions Options { get; }

    public AccountService Accounts { get; }

    public ProfileService Profiles { get; }

    public GamesService Games { get; }

    public AnalyticsService Analytics { get; }

    public Relay Rooms { get; }

    public HostApi Api { get; }

    /// <summary>Where every password hash waits for its turn.</summary>
    internal FairLane Hashing { get; }

    /// <summary>Where every other call that touches the disk waits for its turn.</summary>
    internal FairLane Work { get; }

    /// <summary>Where players reach this host, for the links in its mail. Whatever listens for it sets this.</summary>
    public Uri PublicRoot { get; set; } = new("http://localhost/");

    /// <summary>Every name that it was told players reach it by, the one of <see cref="PublicRoot"/> among them.</summary>
    public IReadOnlyList<string> Names { get; set; } = [];

    public string OutboxFolder => Path.Combine(Options.DataFolder, "outbox");

    /// <summary>The id of the account that a sign-in token stands for, or null.</summary>
    public string? Authenticate(string? token) => Accounts.Authenticate(token);

    public Dictionary<string, JsonElement> Config() => config.Read();

    public ContentCatalog Catalog() => catalog.Read();

    /// <summary>Date, time and ISO week in the host's time zone, as in <c>5-3-2024/9:7:05/18</c>.</summary>
    public string WebTime()
    {
        var now = Options.Time.GetLocalNow().DateTime;
        return string.Create(CultureInfo.InvariantCulture, $"{now:M-d-yyyy}/{now:H:m:ss}/{ISOWeek.GetWeekOfYear(now)}");
    }

    public PushRegistration RegisterPush(string deviceId)
    {
        Refusal.UnlessName(deviceId, MaxDeviceIdLength, "device id");
        return new PushRegistration(store.Transact(() => pushTokens.Issue(deviceId)), messages.Read());
    }

    public void Dispose()
    {
        Rooms.Dispose();
        Accounts.Dispose();
        store.Dispose();
    }
}
