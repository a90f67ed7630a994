namespace Dodozav.Art;

/// <summary>A popup's veil gives way to that of a popup on top, so that a stack of them does not black the scene out.</summary>
public sealed class SharedVeil(PopupFrame popup) : Component
{
    private List<SharedVeil> above = [];

    private float Strength => popup.Alpha * popup.BlackBG.ColorAlpha;

    private int Layer => LayerOf(popup);

    protected override void Start() => above = World.FindAll<SharedVeil>().FindAll(other => other.Layer > Layer);

    protected override void LateUpdate()
    {
        float covered = 0;
        foreach (var other in above)
        {
            covered = Math.Max(covered, other.Strength);
        }

        // Cubed, since two half veils dim less than a whole one: the lower stays until the upper is nearly there.
        popup.BlackBG.Alpha = 1 - covered * covered * covered;
    }

    private static int LayerOf(Node? node) => node is Canvas canvas ? canvas.SortOrder : node is null ? 0 : LayerOf(node.Parent);
}
