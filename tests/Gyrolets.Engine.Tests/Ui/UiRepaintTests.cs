/*
 * Guards the partial repainting of the UI against stale or missing pixels. Build makes the same
 * scene in both worlds, an entry of the Scenes table changes both in step, and Painted ticks,
 * arranges and paints one of them and returns a copy of its bytes for AssertSame to compare. Two
 * further tests paint one world into two surfaces by turns, and check the area that a painting
 * reports. The comparison holds only while both worlds get the same changes and the same ticks.
 */
using Gyrolets.Engine.Ui;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;

namespace Gyrolets.Engine.Tests.Ui;

/// <summary>
/// One world paints only what changed over the frame that it painted last; a twin, worked in the same way, paints everything
/// afresh. Their pixels must agree in every frame.
/// </summary>
public sealed class UiRepaintTests : UiTest, IDisposable
{
    /// <summary>
    /// Several changes are scaled to ten frames, numbered 0 to 9: a fill of frame / 9 ends at
    /// exactly 1, and would pass it if there were more.
    /// </summary>
    private const int Frames = 10;

    /// <summary>
    /// The bleed of 18 is three times the blur's sigma of 6, beyond which next to nothing of the
    /// blur is left to see.
    /// </summary>
    private static readonly Sprite Glow = Sprite.Drawn(
        (canvas, bounds) =>
        {
            using var paint = new SKPaint { Color = SKColors.Orange, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
            canvas.DrawRoundRect(bounds, 8, 8, paint);
        },
        bleed: 18);

    // A glow that paints on past its bleed, up to the edge of the whole pixels that are kept around it.
    private static readonly Sprite Halo = Sprite.Drawn(
        (canvas, bounds) =>
        {
            using var paint = new SKPaint { Color = SKColors.Gold };
            // At 30 this runs well past the bleed of 10.6, so the place where the painting is cut
            // off decides what shows, and both ways of painting must cut alike.
            canvas.DrawRect(SKRect.Inflate(bounds, 30, 30), paint);
        },
        bleed: 10.6f);

    /// <summary>
    /// The gradient runs from corner to corner of the bounds, so a patch that is painted shifted or
    /// at another size shows up as wrong colours.
    /// </summary>
    private static readonly Sprite Plate = Sprite.Drawn((canvas, bounds) =>
    {
        var corner = new SKPoint(bounds.Right, bounds.Bottom);
        using var shader = SKShader.CreateLinearGradient(default, corner, [SKColors.Navy, SKColors.Teal], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(bounds, paint);
    });

    /// <summary>
    /// Has the same seed as the world of the base class, so that chance cannot set them apart. Its
    /// errors go to a null logger and do not fail the test.
    /// </summary>
    private readonly World twin = new(NullLogger.Instance, seed: 1);

    /// <summary>
    /// The names come from the table, so a new entry there becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Changes => [.. Scenes.Keys];

    /// <summary>
    /// Each change is called once per frame for each of the two scenes. It must touch only the
    /// scene it is given and depend on nothing but that and the frame number, or the twins drift
    /// apart.
    /// </summary>
    private static Dictionary<string, Action<Scene, int>> Scenes { get; } = new()
    {
        ["moves"] = (scene, frame) => scene.Card.AnchoredPosition += new Vector2(7, 3),
        ["moves beyond its glow"] = (scene, frame) => scene.Card.AnchoredPosition += new Vector2(70, 30),
        ["fades"] = (scene, frame) => scene.Card.Alpha = 1 - (frame * 0.1f),
        ["counts"] = (scene, frame) => scene.Count.SetNumber(frame * 997, suffix: " HP"),
        ["retitles"] = (scene, frame) => scene.Title.Text = frame % 2 == 0 ? "Short" : "A <color=#FF8F00>longer</color> title",
        ["recolours"] = (scene, frame) => scene.Badge.Color = new Color(1, frame / 10f, 0.2f),
        ["fills"] = (scene, frame) => scene.Ring.Fill = scene.Bar.Fill = frame / 9f,
        ["swaps its picture"] = (scene, frame) => scene.Badge.Sprite = frame % 3 == 0 ? Plate : Glow,
        ["goes and comes"] = (scene, frame) => scene.Card.SetActive(frame % 4 >= 2),
        ["comes to the front"] = (scene, frame) => (frame % 2 == 0 ? scene.Badge : scene.Card).SetParent(scene.Card.Parent!),
        ["scrolls"] = (scene, frame) => scene.List.Offset += 25,
        ["grows, then rests"] = (scene, frame) => scene.Card.LocalScale = new Vector3(1 + (0.15f * Math.Min(frame, 3)), 1, 1),
        ["passes over the edge of a fill"] = (scene, frame) =>
            scene.Badge.AnchoredPosition = new Vector2(340 + (5 * frame), 310 + (3 * frame)),
        ["turns"] = (scene, frame) => scene.Badge.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, frame * 0.2f),
        ["turns a glow that reaches its fringe"] = (scene, frame) =>
            scene.Halo.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, frame * 0.13f),
        ["is hovered and left"] = (scene, frame) =>
            scene.World.Input.Post(new(InputKind.PointerMoved, frame < 3 ? new(560, 620) : frame < 6 ? new(820, 620) : new(5, 5))),
        ["is covered and uncovered"] = (scene, frame) => scene.Cover.SetActive(frame is >= 2 and < 6),
        ["paints in its own way"] = (scene, frame) => scene.Own.Shade = new Color(frame / 10f, 0.5f, 1),
        ["loses the keyboard"] = (scene, frame) =>
        {
            if (frame == 0)
            {
                scene.Field.Focus();
                // Control and A select the whole text, so the field shows a selection as well as
                // its focus when it loses the keyboard in frame 4.
                Array.ForEach([InputKind.KeyDown, InputKind.KeyUp], kind =>
                    Array.ForEach([Key.Control, Key.A], key => scene.World.Input.Post(new(kind, Key: key))));
            }

            if (frame == 4)
            {
                scene.World.Ui.Focus(null);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Painting_only_what_changed_leaves_the_pixels_of_painting_everything(string change)
    {
        var (kept, fresh) = (Build(World), Build(twin));
        using var keptSurface = SKSurface.Create(new SKImageInfo(1280, 720));
        using var freshSurface = SKSurface.Create(new SKImageInfo(1280, 720));
        // Frames -3 to -1 change nothing. They give the kept world a painted picture to build on,
        // and test the first painting into an empty surface as well.
        for (int frame = -3; frame < Frames; frame++)
        {
            if (frame >= 0)
            {
                Scenes[change](kept, frame);
                Scenes[change](fresh, frame);
            }

            // The surfaces stay the same throughout, so an error left behind in one frame would
            // still be there to be found in a later one.
            AssertSame(frame, Painted(fresh, freshSurface, keeps: false), Painted(kept, keptSurface, keeps: true));
        }
    }

    [Fact]
    public void Painted_into_two_pictures_in_every_frame_both_come_out_as_one_whole_painting()
    {
        var (kept, fresh) = (Build(World), Build(twin));
        using var freshSurface = SKSurface.Create(new SKImageInfo(1280, 720));
        using var first = SKSurface.Create(new SKImageInfo(1280, 720));
        using var second = SKSurface.Create(new SKImageInfo(1280, 720));
        for (int frame = 0; frame < Frames; frame++)
        {
            Scenes["grows, then rests"](kept, frame);
            Scenes["grows, then rests"](fresh, frame);
            var whole = Painted(fresh, freshSurface, keeps: false);
            AssertSame(frame, whole, Painted(kept, first, keeps: true));
            // The world is not ticked again, so nothing has changed since the painting into the
            // first surface, yet this one still lacks the frame's change. When the card comes to
            // rest after frame 3, both must still be brought up to date.
            AssertSame(frame, whole, Painted(kept, second, keeps: true, tick: false));
        }
    }

    [Fact]
    public void A_frame_that_stands_still_paints_nothing_and_a_count_only_where_its_label_is()
    {
        var scene = Build(World);
        // The element that paints by itself is taken out, so that standing still is asked only of
        // the UI's own kinds.
        scene.Own.SetActive(false);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        // Lets the scene settle first, so that the next painting has nothing left over to catch up
        // on.
        for (int frame = 0; frame < 8; frame++)
        {
            Frame();
            Ui.Arrange();
            Ui.PaintArranged(surface.Canvas, keepsLastFrame: true);
        }

        Frame();
        Ui.Arrange();
        // PaintArranged returns the area that it painted, and an empty one means that the canvas
        // was left alone.
        Assert.True(Ui.PaintArranged(surface.Canvas, keepsLastFrame: true).IsEmpty);

        scene.Count.SetNumber(12345);
        Frame();
        Ui.Arrange();
        var painted = Ui.PaintArranged(surface.Canvas, keepsLastFrame: true);
        // Allows 12 pixels around the label for what its glyphs and the rounding add. A larger
        // area would mean that neighbours were repainted without need.
        Assert.True(SKRectI.Inflate(SKRectI.Ceiling(Ui.ScreenRect(scene.Count)), 12, 12).Contains(painted), $"{painted}");
    }

    /// <summary>
    /// Hides the base method instead of overriding it. The class names IDisposable again so that a
    /// call through the interface arrives here; without that it would go to the base and leave the
    /// twin undisposed. The base comes last because its check for errors can throw.
    /// </summary>
    public new void Dispose()
    {
        twin.Dispose();
        base.Dispose();
    }

    private static Scene Build(World world)
    {
        var list = new Stack(vertical: true).Spaced(8);
        for (int i = 0; i < 8; i++)
        {
            list.Add(new Image(Plate).Sized(200, 40).Add(new Label($"Row {i}", Style)));
        }

        var scene = new Scene(
            world,
            new Image(Glow).At(100, 80, 360, 220),
            new Label("Title", Style).At(120, 100, 300, 40),
            new Label("", Style).At(120, 160, 160, 30),
            new Image(Glow).At(330, 160, 80, 80),
            new Image(Plate).Filled(0.3f, FillMode.Clockwise).At(700, 100, 120, 120),
            new Image(Plate with { Slant = 20 }).Filled(0.6f, FillMode.FromLeft).At(300, 420, 300, 24),
            new ScrollList(list).At(900, 80, 240, 200),
            new Image(Sprite.Solid).At(0, 0, 1280, 720),
            new Shaded().At(700, 300, 100, 60),
            new InputField(Style, Plate) { Text = "Typed" }.At(900, 420, 240, 40),
            new Image(Halo).At(640.6f, 470.6f, 50.5f, 30.2f));
        // Opaque black over the whole screen hides everything below while it is active, and
        // everything must come back once it goes.
        scene.Cover.Color = Color.Black;
        scene.Cover.SetActive(false);
        // The hover change puts the pointer on (560, 620), the middle of this button, then on
        // (820, 620), the middle of the card below.
        var button = new Button(Glow).At(480, 580, 160, 80).Add(new Label("Go", Style));

        // A card that paints nothing itself, and grows with all that lies on it.
        var card = new Button().At(740, 580, 160, 80).Add(new Image(Plate).Add(new Label("Card", Style)));
        // Later children lie over earlier ones, so the backdrop goes in first and the cover last.
        world.Spawn(new Canvas().Add(
            new Image(Plate).At(0, 0, 1280, 720),
            scene.Card.Add(scene.Title, scene.Count, scene.Badge),
            scene.Ring,
            scene.Bar,
            scene.List,
            scene.Own,
            scene.Field,
            scene.Halo,
            button,
            card,
            scene.Cover));
        return scene;
    }

    private static byte[] Painted(Scene scene, SKSurface surface, bool keeps, bool tick = true)
    {
        if (tick)
        {
            scene.World.Tick(1 / 60.0);
        }

        // A kept surface must not be cleared, since its old pixels stand wherever nothing is
        // repainted.
        if (!keeps)
        {
            surface.Canvas.Clear();
        }

        scene.World.Ui.Arrange();
        scene.World.Ui.PaintArranged(surface.Canvas, keeps);
        using var pixmap = surface.PeekPixels();
        // Copies the bytes, because the pixmap looks straight into the surface, which the next
        // frame paints over.
        return pixmap.GetPixelSpan().ToArray();
    }

    private static void AssertSame(int frame, byte[] whole, byte[] changed)
    {
        int first = whole.AsSpan().CommonPrefixLength(changed);
        // Turns the first differing byte into a place, at four bytes a pixel and 1280 pixels a
        // row: byte 5124 is pixel 1281, at (1, 1).
        Assert.True(first == whole.Length, $"In frame {frame}, pixel ({first / 4 % 1280}, {first / 4 / 1280}) differs");
    }

    private sealed record Scene(
        World World,
        Image Card,
        Label Title,
        Label Count,
        Image Badge,
        Image Ring,
        Image Bar,
        ScrollList List,
        Image Cover,
        Shaded Own,
        InputField Field,
        Image Halo);

    /// <summary>An element of a kind that the UI knows nothing of, which paints by itself.</summary>
    private sealed class Shaded : Element
    {
        /// <summary>
        /// A plain property that tells nobody of a change, so the UI cannot rely on a notice to
        /// repaint this element.
        /// </summary>
        public Color Shade { get; set; } = Color.White;

        protected override void Paint(Painter painter) => painter.Canvas.DrawRect(Rect, painter.Brush(Shade));
    }
}
