using System.Runtime.CompilerServices;
using Dodozav;
using Gyrolets.Engine;
using Gyrolets.Platform;

namespace Gyrolets.Testing;

/// <summary>
/// The whole game on one player's machine, without a window, on its host's virtual clock. Letting time pass on one device
/// runs all the devices of that host. An error in the log throws.
/// </summary>
public sealed partial class Device : IDisposable
{
    private const double Patience = 30;

    private readonly GameCopy game = new();
    private readonly TestClient client;
    private readonly DeviceOptions options;
    private readonly RepaintCheck? repaints;
    private bool closed;

    private Device(TestHost host, DeviceOptions options)
    {
        Host = host;
        this.options = options with { Folder = options.Folder ?? host.NewFolder(), Seed = options.Seed ?? host.NextSeed() };
        FramesPerSecond = options.FramesPerSecond;
        repaints = options.CheckRepaintsEvery > 0 ? new RepaintCheck(options.CheckRepaintsEvery) : null;
        Machine = new TestDevice { UniqueId = Path.GetFileName(Folder) };
        client = host.Connect(Folder, Machine, Log, options.Settings);
        options.Preferences?.Invoke(Preferences);

        World = new World(Log, this.options.Seed.Value);
        World.Input.ScreenSize = options.ScreenSize;
        options.Starting?.Invoke(World);
        var services = Services;
        Do(world => GyroletsGame.Start(world, services));
        host.Frames.Add(this);
    }

    public TestHost Host { get; }

    public World World { get; }

    public TestDevice Machine { get; }

    public DeviceLog Log { get; } = new();

    public PlatformServices Services => client.Services;

    public IPreferences Preferences => Services.Preferences;

    /// <summary>The line to the host, to slow or to cut.</summary>
    public MemoryLink Link => client.Link;

    public string Folder => options.Folder!;

    public string Scene => World.Scenes.ActiveName;

    public int FramesPerSecond { get; set; }

    internal TimeSpan FrameTime => TimeSpan.FromSeconds(1.0 / FramesPerSecond);

    /// <summary>Starts the game, which begins with its start-up scene.</summary>
    public static Device Start(TestHost host, DeviceOptions? options = null) => new(host, options ?? new DeviceOptions());

    /// <summary>Ends the game where it stands and starts it again on the same data folder.</summary>
    public Device Restart()
    {
        Dispose();
        return Start(Host, options with { Preferences = null });
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(closed, this);
        Host.Frames.RunThrough(this);
    }

    /// <summary>Lets real seconds pass.</summary>
    public Device Play(double seconds) => Play(seconds, afterEachFrame: _ => { });

    /// <summary>Lets real seconds pass, and looks at each frame once it has run, by its number from 1.</summary>
    public Device Play(double seconds, Action<int> afterEachFrame)
    {
        int frames = (int)Math.Ceiling(seconds * FramesPerSecond);
        for (int frame = 1; frame <= frames; frame++)
        {
            Step();
            afterEachFrame(frame);
        }

        return this;
    }

    /// <summary>Lets requests be answered and screens finish moving.</summary>
    public Device Settle() => Play(2).WaitUntil(() => Link.IsIdle).Play(0.5);

    /// <summary>Plays until something holds, looking ten times a second, and throws when it does not come to that.</summary>
    public Device WaitUntil(
        Func<bool> condition,
        double seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double deadline = World.Time.UnscaledNow + seconds; !condition(); Play(0.1))
        {
            if (World.Time.UnscaledNow > deadline)
            {
                throw new PlayException($"Waited {seconds} s for {what}. {Scene} shows: {string.Join(" | ", Texts)}");
            }
        }

        return this;
    }

    public Device WaitForScene(string name, double seconds = Patience) => WaitUntil(() => Scene == name, seconds, name);

    /// <summary>Goes straight to a scene, for a test that is not about the way there.</summary>
    public Device Open(string scene)
    {
        World.Scenes.Load(scene);
        Step();
        return this;
    }

    /// <summary>
    /// Reads this device's game: <c>player.Ask(_ => FirebaseSaveLoad.myCoins)</c>. What the lambda captures and returns must
    /// be plain values, enums or types of the engine and the platform, since every device has its own game types.
    /// </summary>
    public T Ask<T>(Func<World, T> question)
    {
        object? answer = null;
        World.Invoke(() => answer = game.Call(question, World));
        return (T)(answer is Enum && typeof(T).IsEnum ? Enum.ToObject(typeof(T), answer) : answer)!;
    }

    /// <summary>Acts inside this device's game, where no player could. See <see cref="Ask"/>.</summary>
    public Device Do(Action<World> action)
    {
        World.Invoke(() => game.Call(action, World));
        return this;
    }

    /// <summary>Ends the game as a kill would: nothing more reaches the host.</summary>
    public void Dispose()
    {
        if (!closed)
        {
            closed = true;
            Host.Frames.Remove(this);
            Link.Cut();
            World.Dispose();
            repaints?.Dispose();
            client.Dispose();
            game.Unload();
        }
    }

    internal void RunFrame()
    {
        World.Tick(1.0 / FramesPerSecond);
        Log.ThrowIfUnexpectedError();
        repaints?.Paint(World);
    }
}
