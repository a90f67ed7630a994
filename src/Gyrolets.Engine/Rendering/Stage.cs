using System.Reflection;
using System.Runtime.InteropServices;

namespace Gyrolets.Engine.Rendering;

/// <summary>Everything in a world that is there to be drawn, in the order it was enabled.</summary>
public sealed class Stage
{
    private readonly List<Drawable> drawables = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Mesh> wanted = [];
    private readonly List<Assembly> code = [typeof(Stage).Assembly, typeof(Jitter2.World).Assembly];

    public static Vector2 ReferenceSize => new(1280, 720);

    /// <summary>The window in UI units: the reference size, extended one way to the window's shape.</summary>
    public Vector2 ViewSize { get; set; } = ReferenceSize;

    /// <summary>Set by a renderer while it draws this stage.</summary>
    public IViewRenderer? Views { get; set; }

    public ReadOnlySpan<Drawable> Drawables => CollectionsMarshal.AsSpan(drawables);

    /// <summary>The camera that draws to the window.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? main = null;
            foreach (var camera in cameras)
            {
                if (camera.Target is null && (main is null || camera.Depth >= main.Depth))
                {
                    main = camera;
                }
            }

            return main;
        }
    }

    /// <summary>Asks for meshes to be built ahead of their first draw. A stage that nobody draws builds nothing.</summary>
    public void Preload(IEnumerable<Mesh> meshes) => wanted.AddRange(meshes);

    /// <summary>
    /// Asks for an assembly's code to be compiled ahead of its first call, as the engine's own is. Only a stage that is drawn
    /// needs its frames to be even, so one that nobody draws compiles nothing.
    /// </summary>
    public void Precompile(Assembly assembly) => code.Add(assembly);

    /// <summary>For whoever draws the stage: builds the meshes and compiles the code that were asked for, on workers.</summary>
    /// <returns>The work that this call began, which the world reports on should it fail.</returns>
    public Task BuildPreloads(World world)
    {
        if (wanted.Count == 0 && code.Count == 0)
        {
            return Task.CompletedTask;
        }

        var work = Task.WhenAll(Build([.. wanted]), Compile([.. code]));
        wanted.Clear();
        code.Clear();
        world.Run(work);
        return work;

        static Task Build(Mesh[] meshes) => Task.Run(() => Array.ForEach(meshes, mesh => _ = mesh.Data));

        // A long job of its own, so that it holds up none of the short ones that the pool runs.
        static Task Compile(Assembly[] assemblies) =>
            Task.Factory.StartNew(() => Array.ForEach(assemblies, Precompiler.Compile), TaskCreationOptions.LongRunning);
    }

    internal void Add(Drawable drawable) => drawables.Add(drawable);

    internal void Remove(Drawable drawable) => drawables.Remove(drawable);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
