/*
 * Renders scenes into a hidden window and checks the colour of chosen pixels. Every test builds on
 * a world with one camera, opens its own screen, and goes through tick, draw and capture, mostly
 * by way of Shoot. Helpers then reduce a pixel to the letters of its lit channels. Several tests
 * count frames, so an extra or missing draw changes what they prove. The usual window is 320 by
 * 180 for an interface of 1280 by 720, so four interface units make a pixel.
 */
using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine;
using Gyrolets.Engine.Rendering;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;

namespace Gyrolets.Desktop.Tests;

/// <summary>Draws small scenes off screen and looks at their pixels. Skipped where there is no OpenGL at all.</summary>
public sealed class ScreenTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Two units wide around its origin and facing -Z, towards the camera at z = -3.
    /// </summary>
    private static readonly Mesh Square = new(() => new MeshData(
        new[] { Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1) }, new[] { 0, 1, 2, 0, 2, 3 }));

    /// <summary>
    /// xUnit makes a new instance for each test case, so worlds and cameras carry nothing over.
    /// </summary>
    private readonly World world = new(NullLogger.Instance, seed: 1);
    /// <summary>
    /// A black sky without bloom leaves empty pixels dark, so Lit gives "" for them.
    /// </summary>
    private readonly Camera camera = new() { Atmosphere = new() { Sky = Color.Black, Bloom = 0 } };

    public ScreenTests() => world.Spawn(new Node().Placed(0, 0, -3).With(camera));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The cases vary the window's shape along with the quality, so that the conversion to pixels
    /// cannot pass by fitting one ratio.
    /// </summary>
    [Theory]
    [InlineData(Quality.Low, false, 320, 180)]
    [InlineData(Quality.High, false, 240, 320)]
    [InlineData(Quality.Medium, true, 420, 180)]
    public void Things_show_where_the_camera_says_and_under_the_interface(Quality quality, bool asHardware, int width, int height)
    {
        using var screen = Open(width, height, asHardware);
        screen.Quality = quality;
        camera.Shift = new Vector2(100, -50);
        var near = world.Spawn(Tile(Red).Placed(1, 0.5f, 0).Scaled(0.15f));
        world.Spawn(Tile(Green).Placed(0, 0, 1).Scaled(20));
        // This tile has its back to the camera, and the next is on a layer the camera does not
        // show. Both stand nearer than the green one, so either would turn the middle blue if
        // drawn.
        world.Spawn(Tile(Blue).Placed(0, 0, -1).Turned(0, 180, 0));
        world.Spawn(Tile(Blue).Placed(0, 0, -1).OnLayer(5));
        world.Spawn(new Canvas().Add(new Image { Sprite = Sprite.Solid, Color = Blue }.At(0, 0, 200, 100).Pinned(Align.TopLeft)));

        // The second frame starts from whatever state the interface left behind.
        screen.Draw(world);
        using var picture = Shoot(screen);

        // WorldToScreen answers in interface units, which the ratio of the widths turns into
        // pixels.
        var spot = camera.WorldToScreen(near.Position) * width / world.Stage.ViewSize.X;
        Assert.Equal("R", Lit(picture, spot.X, spot.Y));
        Assert.Equal("G", Lit(picture, width / 2, height / 2));
        Assert.Equal("B", Lit(picture, 4, 4));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_interface_shows_each_change_in_the_next_frame_and_nothing_of_what_was_there(bool asHardware)
    {
        using var screen = Open(asHardware: asHardware);
        world.Spawn(Tile(Green).Scaled(20));
        var square = new Image(Sprite.Solid) { Color = Blue };
        // Covers x 160 to 480 and y 360 to 720. Seen samples pixel (80, 135), which is (320, 540)
        // there, the image's centre; its other pixel is the centre after the move to x = 800.
        world.Spawn(new Canvas().Add(square.At(160, 360, 320, 360)));
        Assert.Equal(["B", "G"], Seen());

        square.AnchoredPosition = new Vector2(800, 360);
        Assert.Equal(["G", "B"], Seen());
        square.Color = Red;
        // Nothing changes between these frames, so they show that an idle interface stays on
        // screen.
        string[][] still = [Seen(), Seen(), Seen()];
        Assert.All(still, seen => Assert.Equal(["G", "R"], seen));

        string[] Seen()
        {
            using var picture = Shoot(screen);
            return [Lit(picture, 80, 135), Lit(picture, 240, 135)];
        }
    }

    [Fact]
    public void Worlds_that_take_turns_on_one_screen_each_show_their_own_interface()
    {
        using var screen = Open();
        using var other = new World(NullLogger.Instance, seed: 2);
        world.Spawn(new Canvas().Add(new Image(Sprite.Solid) { Color = Blue }.At(160, 360, 320, 360)));
        other.Spawn(new Canvas().Add(new Image(Sprite.Solid) { Color = Red }.At(800, 360, 320, 360)));

        // The second round matters: by then each world has an earlier interface that the other's
        // drawing could have replaced.
        string[][] seen = [Seen(world), Seen(other), Seen(world), Seen(other)];

        Assert.Equal([["B", ""], ["", "R"], ["B", ""], ["", "R"]], seen);

        string[] Seen(World shown)
        {
            shown.Tick(1 / 60.0);
            screen.Draw(shown);
            using var picture = screen.Capture();
            return [Lit(picture, 80, 135), Lit(picture, 240, 135)];
        }
    }

    [Fact]
    public void Added_light_looks_the_same_as_one_surface_of_the_summed_brightness()
    {
        using var screen = Open();
        // The left tile glows at 0.3 and the right one at 0.1 with 0.2 added. In linear light 0.3
        // encodes to about 149 in sRGB, inside the range below; adding the encoded values, 89 and
        // 124, would give about 213.
        world.Spawn(Tile(Red, 0.3f).Placed(-1, 0, 0));
        world.Spawn(Tile(Red, 0.1f).Placed(1, 0, 0));
        world.Spawn(new Node().Placed(1, 0, -0.1f).With(new MeshRenderer(Square, Material.Additive(Red, 0.2f))));

        using var picture = Shoot(screen);

        Assert.Equal(picture.GetPixel(100, 90).Red, picture.GetPixel(220, 90).Red, tolerance: 3.0);
        Assert.InRange(picture.GetPixel(100, 90).Red, 140, 160);
    }

    /// <summary>
    /// The middle is at x = 640. A page of a quarter's width ends at 320, so the green scene must
    /// still be drawn there, as it must behind a faint page.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "B")]
    [InlineData(0.2f, 1, 1, "G")]
    [InlineData(1, 0.25f, 1, "G")]
    [InlineData(1, 1, 0.25f, "G")]
    public void The_scene_is_left_out_only_behind_a_picture_that_hides_all_of_it(float alpha, float fill, float width, string seen)
    {
        using var screen = Open();
        world.Spawn(Tile(Green));
        var page = new Image(Sprite.Solid) { Color = Blue, Alpha = alpha, Fill = fill };
        world.Spawn(new Canvas().Add(page.At(0, 0, 1280 * width, 720)));

        Assert.Equal(seen, Middle(screen));
    }

    [Fact]
    public void A_cached_backdrop_follows_its_meshes_and_its_camera()
    {
        using var screen = Open();
        camera.CachesBackdrop = true;
        var wall = world.Spawn(Tile(Color.White).OnLayer(Layers.Backdrop)).Require<MeshRenderer>();
        Assert.Equal("RGB", Middle(screen));
        // The repeat, with nothing changed, checks the picture that comes from the cache.
        Assert.Equal("RGB", Middle(screen));

        wall.Tint = Green;
        Assert.Equal("G", Middle(screen));
        wall.Tint = Blue;
        Assert.Equal("B", Middle(screen));
        Assert.Equal("B", Middle(screen));
        // The wall reaches from x = -1 to 1, so a camera moved to x = 5 has nothing in its middle.
        camera.Node.Placed(5, 0, -3);
        Assert.Equal("", Middle(screen));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_view_in_the_interface_is_upright_and_clear_and_a_still_one_waits_to_be_invalidated(bool asHardware)
    {
        using var screen = Open(asHardware: asHardware);
        var target = new RenderTarget(1280, 720) { Live = false };
        var studio = new Camera { Target = target, LayerMask = Layers.Mask(5) };
        world.Spawn(new Node().Placed(0, 0, -3).With(studio));
        // At a height of 0.9 the tile spans -0.1 to 1.9: it fills the top, leaves the bottom clear
        // for the blue scene, and just covers the middle that the later checks read.
        var subject = world.Spawn(Tile(Color.White).Placed(0, 0.9f, 0).OnLayer(5)).Require<MeshRenderer>();
        world.Spawn(Tile(Blue).Scaled(20));
        world.Spawn(new Canvas().Add(new CameraView(studio)));

        using var picture = Shoot(screen);
        Assert.Equal(("RGB", "B"), (Lit(picture, 160, 30), Lit(picture, 160, 150)));

        subject.Tint = Red;
        // The view is not live, so it keeps the white picture until Invalidate.
        Assert.Equal("RGB", Middle(screen));
        target.Invalidate();
        Assert.Equal("R", Middle(screen));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_live_view_shows_each_change_a_frame_later_unless_drawing_paused(bool asHardware)
    {
        using var screen = Open(asHardware: asHardware);
        var studio = new Camera { Target = new RenderTarget(1280, 720), LayerMask = Layers.Mask(5) };
        world.Spawn(new Node().Placed(0, 0, -3).With(studio));
        var subject = world.Spawn(Tile(Color.White).OnLayer(5)).Require<MeshRenderer>();
        world.Spawn(new Canvas().Add(new CameraView(studio)));
        Assert.Equal("RGB", Middle(screen));

        subject.Tint = Red;
        // The interface still shows the view's previous picture here, and the new tint arrives
        // with the next frame.
        Assert.Equal("RGB", Middle(screen));
        Assert.Equal("R", Middle(screen));
        subject.Tint = Blue;
        Assert.Equal("R", Middle(screen));
        Assert.Equal("B", Middle(screen));

        // After a spell without drawing, the first picture is up to date.
        subject.Tint = Red;
        // Ticks without drawing. The last picture drawn was blue, so a view still one frame late
        // would show "B".
        world.Tick(1 / 60.0);
        world.Tick(1 / 60.0);
        world.Tick(1 / 60.0);
        Assert.Equal("R", Middle(screen));
    }

    [Fact]
    public void At_the_lowest_level_live_views_take_turns_and_none_falls_two_frames_behind()
    {
        using var screen = Open();
        screen.Quality = Quality.Low;
        var subjects = new MeshRenderer[2];
        for (int i = 0; i < subjects.Length; i++)
        {
            // A layer of its own for each view keeps one studio from seeing the other's tile.
            int layer = 5 + i;
            var studio = new Camera { Target = new RenderTarget(640, 720), LayerMask = Layers.Mask(layer) };
            world.Spawn(new Node().Placed(0, 0, -3).With(studio));
            subjects[i] = world.Spawn(Tile(Color.White).OnLayer(layer)).Require<MeshRenderer>();
            world.Spawn(new Canvas().Add(new CameraView(studio).At(640 * i, 0, 640, 720)));
        }

        // Two frames give both views a first picture before the counting starts.
        Views(screen);
        Views(screen);
        foreach (var (tint, lit) in new[] { (Red, "R"), (Blue, "B"), (Red, "R"), (Blue, "B") })
        {
            Array.ForEach(subjects, subject => subject.Tint = tint);
            // Each call of Views draws a frame, so this counts the up-to-date views over three
            // frames: none, then one, then both. Tints alternate, so a stale view cannot pass for
            // a fresh one.
            int[] upToDate = [.. Enumerable.Range(0, 3).Select(_ => Views(screen).Count(view => view == lit))];
            Assert.Equal([0, 1, 2], upToDate);
        }
    }

    [Fact]
    public void Only_the_higher_levels_bloom()
    {
        using var screen = Open();
        camera.Atmosphere.Bloom = 0.11f;
        world.Spawn(Tile(Color.White, 9).Scaled(0.3f));

        byte[] beside = [.. Enum.GetValues<Quality>().Select(quality =>
        {
            screen.Quality = quality;
            using var picture = Shoot(screen);
            // This pixel lies 22 to the right of the centre, beside the bright tile, so light here
            // comes from bloom.
            return picture.GetPixel(182, 90).Green;
        })];

        Assert.InRange<int>(beside[0], 0, 1);
        // The second level must reach 10 and the third must exceed it by at least 10 more. The
        // indices rely on GetValues returning the levels in ascending order.
        Assert.InRange<int>(beside[1], 10, beside[2] - 10);
    }

    private static Vertex Corner(float x, float y) => new(new Vector3(x, y, 0), -Vector3.UnitZ, Vector2.Zero, Vector4.One);

    /// <summary>
    /// Unfogged, so distance does not alter the colour, and culled from behind, which the turned
    /// tile in the first test relies on.
    /// </summary>
    private static Node Tile(Color color, float strength = 1) =>
        new Node().With(new MeshRenderer(Square, Material.Glowing(color, strength) with { CullsBack = true, Fogged = false }));

    /// <summary>The channels that are on at a pixel.</summary>
    private static string Lit(SKBitmap picture, float x, float y)
    {
        var pixel = picture.GetPixel((int)x, (int)y);
        // A channel counts as on above 128, so white gives "RGB" and a weak glow gives nothing.
        return (pixel.Red > 128 ? "R" : "") + (pixel.Green > 128 ? "G" : "") + (pixel.Blue > 128 ? "B" : "");
    }

    private static Screen Open(int width = 320, int height = 180, bool asHardware = false)
    {
        try
        {
            return Screen.Hidden(width, height, asHardware);
        }
        catch (GraphicsUnavailableException error)
        {
            // Skip ends the test by throwing; the throw after it is there because the compiler
            // wants every path to return or throw.
            Assert.Skip(error.Message);
            throw;
        }
    }

    /// <summary>
    /// Advances the world by one sixtieth of a second and draws exactly one frame. The caller owns
    /// the bitmap and must dispose it.
    /// </summary>
    private SKBitmap Shoot(Screen screen)
    {
        world.Tick(1 / 60.0);
        screen.Draw(world);
        return screen.Capture();
    }

    /// <summary>What the left and the right half of the window show.</summary>
    private string[] Views(Screen screen)
    {
        using var picture = Shoot(screen);
        return [Lit(picture, 80, 90), Lit(picture, 240, 90)];
    }

    /// <summary>
    /// Draws a new frame at every call, so two calls in a row compare two successive frames. The
    /// pixel is the centre of the default window.
    /// </summary>
    private string Middle(Screen screen)
    {
        using var picture = Shoot(screen);
        return Lit(picture, 160, 90);
    }
}
