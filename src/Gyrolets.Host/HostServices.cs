namespace Gyrolets.Host;

/// <summary>All of a host's services over one data folder, whatever carries their requests. Safe on any thread.</summary>
public sealed class HostServices : IDisposable
{
    private const int SessionsPerAccount = 20;

    private readonly Store store;

    public HostServices(HostOptions options)
    {
        Options = options;
        Directory.CreateDirectory(options.DataFolder);
        store = new Store(options.InMemory ? null : Path.Combine(options.DataFolder, Store.FileName));
        Sessions = new Tokens(store, options.Time, "session", lifetime: null, SessionsPerAccount);
    }

    public HostOptions Options { get; }

    public Tokens Sessions { get; }

    /// <summary>The id of the account that a sign-in token stands for, or null.</summary>
    public string? Authenticate(string? token) => Sessions.Find(token);

    public void Dispose() => store.Dispose();
}
