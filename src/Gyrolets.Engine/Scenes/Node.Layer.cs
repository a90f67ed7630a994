namespace Gyrolets.Engine.Scenes;

public partial class Node
{
    private int? layer;

    /// <summary>The layer that cameras see this object on: its parent's, until it is given its own.</summary>
    public int Layer
    {
        get => layer ?? Parent?.Layer ?? Layers.Default;
        set => layer = value;
    }
}
