using System.Runtime.InteropServices;

namespace Gyrolets.Engine.Rendering;

/// <summary>Everything in a world that is there to be drawn, in the order it was enabled.</summary>
public sealed class Stage
{
    private readonly List<Drawable> drawables = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Mesh> wanted = [];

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

    /// <summary>For whoever draws the stage: builds the meshes that were asked for, on a worker.</summary>
    public void BuildPreloads(World world)
    {
        if (wanted.Count > 0)
        {
            world.Run(Build([.. wanted]));
            wanted.Clear();
        }

        static Task Build(Mesh[] meshes) => Task.Run(() => Array.ForEach(meshes, mesh => _ = mesh.Data));
    }

    internal void Add(Drawable drawable) => drawables.Add(drawable);

    internal void Remove(Drawable drawable) => drawables.Remove(drawable);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
