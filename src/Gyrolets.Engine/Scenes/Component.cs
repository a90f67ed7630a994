using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Engine.Scenes;

/// <summary>
/// A behaviour on a <see cref="Scenes.Node"/>. It is created when its object first becomes active, starts before its first
/// frame or step, and is disabled before it is destroyed. An exception is logged and ends only the callback that threw.
/// </summary>
public abstract class Component
{
    private Node? node;
    private bool created;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    public World World => Node.World;

    /// <summary>This component's own switch. Its routines run on while it is off.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active object: between its <see cref="OnEnable"/> and its <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Counts the times that its routines were ended by deactivation; a routine dies when this moves on.</summary>
    internal int Life { get; private set; }

    internal bool CanRunRoutines => !IsDestroyed && node is { IsActive: true };

    protected GameTime Time => World.Time;

    protected GameRandom Random => World.Random;

    protected InputState Input => World.Input;

    protected ILogger Log => World.Log;

    /// <summary>
    /// Runs a routine at once to its first wait. It takes the name of the method called, by which
    /// <see cref="StopRoutines"/> finds it. On an inactive object nothing runs.
    /// </summary>
    public RunningRoutine StartRoutine(Routine routine, [CallerArgumentExpression(nameof(routine))] string call = "") =>
        RoutineRunner.Start(this, routine, call);

    /// <summary>Stops every routine of this component that runs the named method.</summary>
    public void StopRoutines(string name) => StopMatching(name);

    public void StopAllRoutines() => StopMatching(null);

    /// <summary>Calls back after game seconds, unless the object is deactivated first.</summary>
    public RunningRoutine After(float seconds, Action action)
    {
        return StartRoutine(Delayed());

        Routine Delayed()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Takes this component off its object. Its fields and plain methods go on working.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        if (created)
        {
            Call(Callback.Destroy);
        }

        node?.Forget(this);
    }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} is already on {node}.");

    internal void Refresh()
    {
        if (!CanRunRoutines)
        {
            Life++;
        }
        else if (!created)
        {
            created = true;
            World.Components.Add(this);
            Call(Callback.Create);
        }

        bool run = Enabled && CanRunRoutines;
        if (run != IsRunning)
        {
            IsRunning = run;
            Call(run ? Callback.Enable : Callback.Disable);
        }
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: Start(); break;
                case Callback.FixedUpdate: FixedUpdate(); break;
                case Callback.Update: Update(); break;
                case Callback.LateUpdate: LateUpdate(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error)
        {
            World.Report(error, $"{GetType().Name}.{callback}");
        }
    }

    /// <summary>Lets a task run on without waiting for it. It outlives the scene; its failure is logged.</summary>
    protected void Run(Task task) => World.Run(task);

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>The first frame.</summary>
    protected virtual void Start() { }

    /// <summary>Each physics step, before the bodies move. It lasts <see cref="GameTime.Step"/>.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>Each frame, after every update, routine and tween.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    private void StopMatching(string? name)
    {
        if (created)
        {
            World.Routines.Stop(this, name);
        }
    }
}
