using Microsoft.Extensions.Logging;

namespace Gyrolets.Engine;

/// <summary>
/// Everything that one running game holds. It has no window and no clock of its own: whoever owns it feeds
/// <see cref="Input"/> and calls <see cref="Tick"/>, so it runs as fast as it is driven and repeats from its seed.
/// </summary>
public sealed class World : IDisposable
{
    private readonly MainThread mainThread;

    public World(ILogger log, int seed)
    {
        Log = log;
        Random = new GameRandom(seed);
        mainThread = new MainThread(this);
        Components = new ComponentList();
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Ui = new UiSystem(this);
        Scenes = new SceneManager(this);
        Audio = new AudioMixer(this);
    }

    /// <summary>Raised first in every frame: the place to deliver what arrived from outside.</summary>
    public event Action? FrameStarted;

    /// <summary>Raised last in every frame, before a scene change: the place to send what the frame produced.</summary>
    public event Action? FrameEnded;

    public ILogger Log { get; }

    public GameTime Time { get; } = new();

    public GameRandom Random { get; }

    public InputState Input { get; } = new();

    public UiSystem Ui { get; }

    public SceneManager Scenes { get; }

    public AudioMixer Audio { get; }

    public PhysicsWorld Physics { get; } = new();

    public CameraStand Cameras { get; } = new();

    public Stage Stage { get; } = new();

    /// <summary>
    /// How many callbacks posted to the frame have run: what awaits left to finish on the main thread, where the awaited work
    /// completed elsewhere. They run whenever they arrive, so one that a worker was slow to post runs in a later frame.
    /// </summary>
    public long PostedRun => mainThread.Ran;

    /// <summary>Whether posted callbacks wait for the next frame.</summary>
    public bool HasPosted => mainThread.HasPosted;

    internal TweenRunner Tweens { get; }

    internal ComponentList Components { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>Runs one frame that lasted the given real time.</summary>
    public void Tick(double seconds)
    {
        using var scope = mainThread.Enter();
        Time.BeginFrame(seconds);
        Input.BeginFrame();
        Guard(FrameStarted);
        mainThread.RunPosted();
        Components.RunStarts();
        Ui.TakeInput();

        while (Time.TakeStep())
        {
            Components.Run(Callback.FixedUpdate);
            Physics.Step();
            Routines.Resume(RoutinePhase.Step);
        }

        Physics.Interpolate(Time.StepFraction);
        Components.Run(Callback.Update);
        Routines.Resume(RoutinePhase.Update);
        Tweens.Advance();
        mainThread.RunPosted();
        Components.Run(Callback.LateUpdate);

        Routines.Resume(RoutinePhase.EndOfFrame);
        Guard(FrameEnded);
        Scenes.EndFrame();
    }

    /// <summary>Runs code between frames as if it ran in one, so that what it awaits resumes on the main thread.</summary>
    public void Invoke(Action action)
    {
        using var scope = mainThread.Enter();
        action();
    }

    /// <summary>Calls every listener in order; one that throws is logged and does not stop the next.</summary>
    public void Guard(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception error)
            {
                Report(error, listener.Method.Name);
            }
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(argument);
            }
            catch (Exception error)
            {
                Report(error, listener.Method.Name);
            }
        }
    }

    /// <summary>Logs an exception that ended a callback, routine or task.</summary>
    public void Report(Exception error, object source) => Log.LogError(error, "{Source} failed", source);

    /// <summary>Lets a task run on without waiting for it. Its failure is logged.</summary>
    public async void Run(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Report(error, "A task");
        }
    }

    /// <summary>A task that completes after real, unscaled seconds, whatever scene is open by then.</summary>
    public Task Delay(float seconds) => mainThread.Delay(seconds);

    /// <summary>The first active object with the tag.</summary>
    public Node? FindTagged(string tag) => Scenes.Root.FindTagged(tag);

    /// <summary>Every active object with the tag, oldest first.</summary>
    public List<Node> FindAllTagged(string tag) => [.. Scenes.Root.Descendants().Where(n => n.IsActive && n.Tag == tag)];

    /// <summary>The first component of the type on an active object.</summary>
    public T? Find<T>() where T : class => Scenes.Root.GetInChildren<T>();

    /// <summary>Every component of the type on active objects.</summary>
    public List<T> FindAll<T>() where T : class => Scenes.Root.GetAllInChildren<T>();

    /// <summary>Puts a new object into the open scene and runs its create and enable at once.</summary>
    public T Spawn<T>(T node) where T : Node
    {
        Scenes.Active.Add(node);
        return node;
    }

    /// <summary>Disables and destroys every object, survivors too.</summary>
    public void Dispose()
    {
        using var scope = mainThread.Enter();
        Scenes.Root.Destroy();
        Ui.Dispose();
    }
}
