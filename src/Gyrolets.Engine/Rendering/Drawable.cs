namespace Gyrolets.Engine.Rendering;

public enum Quality
{
    Low,
    Medium,
    High,
}

/// <summary>Something that cameras see while it is enabled, if their mask holds its node's layer.</summary>
public abstract class Drawable : Component
{
    public Quality MinQuality { get; set; } = Quality.Low;

    /// <summary>Lower than <see cref="Quality.High"/> for a stand-in, such as a halo that does the work of bloom.</summary>
    public Quality MaxQuality { get; set; } = Quality.High;

    public bool IsSeen(int layerMask, Quality quality) =>
        quality >= MinQuality && quality <= MaxQuality && (layerMask & Layers.Mask(Node.Layer)) != 0;

    protected override void OnEnable() => World.Stage.Add(this);

    protected override void OnDisable() => World.Stage.Remove(this);
}

/// <summary>The layers a node can be drawn on, 0 to 31. Those without a name are free for views inside the UI.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>What stands still behind everything else; see <see cref="Camera.CachesBackdrop"/>.</summary>
    public const int Backdrop = 1;

    public const int MainMask = (1 << Default) | (1 << Backdrop);

    public static int Mask(int layer) => 1 << layer;

    /// <summary>Puts an object, and all under it, on a layer.</summary>
    public static T OnLayer<T>(this T node, int layer) where T : Node
    {
        node.Layer = layer;
        return node;
    }
}
