using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The two windows onto a staged bout. Each player's stage goes into the scene beside the UI.</summary>
internal static partial class PowerPreview
{
    private const int SmallLayer = 4;
    private const int LargeLayer = 5;

    private static readonly Plate Edge = new(Color.Clear) { Corner = Theme.PanelCorner, Border = Theme.ButtonBorder };

    /// <summary>In its place on the selection screen; all of it is the button that enlarges it.</summary>
    public static Element Small(out PreviewPlayer player, out Button enlarge) => enlarge = Clickable(null, null,
        Window(264, 148, SmallLayer, out player),
        Picture(Skins.Inset, Glyph(Icon.Expand, 14, Theme.TextColor)).Sized(32, 32).Docked(Align.BottomRight, -10, -10))
        .Named("Enlarge").At(984, 100, 264, 148).Pinned(Align.Right);

    /// <summary>Closed, at scale 0.</summary>
    public static Element Large(Action close, out PreviewPlayer player) => Picture(Skins.Panel,
        Window(960, 540, LargeLayer, out player),
        IconButton("Shrink", Icon.Compress, close).OnKey(Key.Escape).Docked(Align.TopRight, -20, 16))
        .Sized(960, 540).Scaled(0);

    /// <param name="pullBack">From 0, close on two tops, to 1, with a dragon over one of them.</param>
    private static Node Aim(Node camera, float pullBack)
    {
        var eye = Vector3.Lerp(new(0, 0.74f, -1.3f), new(0, 1.45f, -2.85f), pullBack);
        var focus = Vector3.UnitY * float.Lerp(0.14f, 0.64f, pullBack);
        camera.LocalRotation = Maths.LookRotation(focus - eye);
        return camera.Placed(Bowl.Centre + eye);
    }

    private static Element Window(float width, float height, int layer, out PreviewPlayer player)
    {
        var target = new RenderTarget(width, height) { Transparent = false };
        var camera = new Camera { Target = target, FieldOfView = 30, LayerMask = Layers.Mask(layer) };
        var stage = new Node("Preview") { Layer = layer }.Add(
            Aim(new Node("Camera").With(camera), 0), Arena.Floor(), Arena.Neon());
        stage.With(player = new PreviewPlayer { Stage = stage });
        return Group(new CameraView(camera) { CornerRadius = Theme.PanelCorner }, Picture(Edge));
    }
}
