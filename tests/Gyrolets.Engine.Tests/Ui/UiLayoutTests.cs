/*
 * Checks where elements land on the screen and what is painted there. Some tests read rectangles
 * from the UI, others paint a picture and sample its pixels, and the last ones count how often a
 * sprite is drawn and how many bytes a frame allocates. Expected numbers follow from a layout of
 * 1280 by 720 units that is scaled to the screen.
 */
using Gyrolets.Engine.Ui;
using SkiaSharp;

namespace Gyrolets.Engine.Tests.Ui;

public sealed class UiLayoutTests : UiTest
{
    private static readonly Sprite White = Sprite.Drawn((canvas, _) => canvas.Clear(SKColors.White));

    [Theory]
    [InlineData(1280, 720, 600, 300, 1200, 600)]
    [InlineData(2560, 1440, 1200, 600, 2400, 1200)]
    [InlineData(1280, 960, 600, 420, 1200, 840)]
    [InlineData(1680, 720, 800, 300, 1600, 600)]
    public void Elements_keep_to_the_centre_or_their_edge(float width, float height, float x, float y, float edgeX, float edgeY)
    {
        // On 1280 by 960 the scale stays 1 and 240 of height is spare: a centred element moves
        // down by half, 300 to 420, and one pinned to the bottom by the whole, 600 to 840.
        World.Input.ScreenSize = new Vector2(width, height);
        var (free, pinned) = (new Element().At(600, 300, 40, 40), new Element().At(1200, 600, 40, 40).Pinned(Align.BottomRight));
        // Offsets count inwards from the corner: 1280 - 40 - 40 is 1200 and 720 - 80 - 40 is 600,
        // the place of the pinned element.
        var docked = new Element().Sized(40, 40).Docked(Align.BottomRight, -40, -80);
        Show(new Element().Add(free, pinned, docked));

        Assert.Equal(new SKPoint(x, y), Ui.ScreenRect(free).Location);
        Assert.Equal(new SKPoint(edgeX, edgeY), Ui.ScreenRect(pinned).Location);
        Assert.Equal(Ui.ScreenRect(pinned), Ui.ScreenRect(docked));
    }

    [Fact]
    public void A_row_skips_inactive_children_shares_what_is_left_and_squeezes_text()
    {
        var (label, last) = (new Label("x", Style), new Element().Sized(50, 10));
        Show(new Stack(vertical: false).Spaced(10).At(0, 0, 200, 30).Add(label, new Element().Wide(70).Inactive(), new Element(), last));
        // Three active children make two gaps of 10. Less those and the fixed 50, 130 of the 200
        // is left to share, and the last child starts at 150.
        Assert.Equal(150, Ui.ScreenRect(last).Left, 0.1);

        label.Text = "Far too many words for so short a row";
        Assert.Equal(150, Ui.ScreenRect(last).Left, 0.1);
        // The long text takes the whole 130, leaves nothing to the empty element and must not push
        // the last child.
        Assert.Equal(130, Ui.ScreenRect(label).Width, 0.1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Long_text_is_drawn_inside_its_label(bool wraps)
    {
        Show(new Label(string.Join(' ', Enumerable.Repeat("several <size=150%>long</size> words", 5)), Style) { Wraps = wraps }
            .At(100, 100, 200, 60));
        using var picture = Picture();
        // Pixels come row by row, so the first and last inked indexes give the top and bottom rows
        // of the text.
        var inked = picture.Pixels.Index().Where(pixel => pixel.Item.Alpha > 0).Select(pixel => pixel.Index).ToArray();

        // The label's rectangle is widened by 2 pixels at the sides and 4 above and below, for
        // glyph edges that reach over.
        Assert.All(inked, index => Assert.True(new SKRect(98, 96, 302, 164).Contains(index % 1280, index / 1280)));
        Assert.Equal(wraps, (inked[^1] - inked[0]) / 1280 > 30);
    }

    [Fact]
    public void Tags_are_obeyed_unless_literal_and_never_show_half_typed()
    {
        // The bare "<" in "a<b" opens no tag and must show, while the size tag is left unclosed.
        const string Tagged = "a<b <color=#FF8F00>gold</color> <size=70%>sec";
        var (typed, literal) = (new Label("", Style), new Label(Tagged, Style).Literally());
        Show(typed, literal);
        typed.TypeTo(Tagged, 1);
        for (int i = 0; i < 60; i++)
        {
            Frame();
            // The shown text is the expected prefix here, so any cut of the final plain text
            // passes but a piece of a tag does not.
            Assert.StartsWith(typed.PlainText, "a<b gold sec");
        }

        Assert.Equal([Tagged, "a<b gold sec"], Ui.VisibleTexts());
    }

    [Fact]
    public void Pairs_are_kerned()
    {
        Label[] labels = [new("AV", Style), new("A", Style), new("V", Style)];
        Show(labels);
        float[] widths = [.. labels.Select(label => Ui.ScreenRect(label).Width)];
        // Kerning must make the pair narrower than its letters measured apart, by at most 3
        // pixels.
        Assert.InRange(widths[1] + widths[2] - widths[0], 0.1, 3);
    }

    [Theory]
    [InlineData(FillMode.FromLeft, "#.#.")]
    [InlineData(FillMode.FromRight, ".#.#")]
    [InlineData(FillMode.FromBottom, "..##")]
    [InlineData(FillMode.Clockwise, ".#..")]
    [InlineData(FillMode.Anticlockwise, "#...")]
    public void A_fill_shows_its_part_in_the_tint_and_the_alpha_of_its_groups(FillMode mode, string quarters)
    {
        Show(new Element().Faded(0.5f).Add(new Image(White).Tinted(new Color(1, 0, 0, 0.5f)).Filled(0.3f, mode).At(0, 0, 100, 100)));
        using var picture = Picture();
        // The order is top left, top right, bottom left, bottom right. A clockwise 0.3 is 108
        // degrees from the top, which covers the top right sample at 45 degrees but not the bottom
        // right at 135.
        SKColor[] seen = [picture.GetPixel(20, 20), picture.GetPixel(80, 20), picture.GetPixel(20, 80), picture.GetPixel(80, 80)];
        // Half the group's alpha times half the tint's is 0.25, or 64 of 255.
        Assert.Equal(quarters.Select(quarter => quarter == '#' ? SKColors.Red.WithAlpha(64) : SKColors.Empty), seen);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void What_paints_ahead_is_painted_while_faded_out_or_folded_away_so_that_opening_it_paints_nothing(
        bool faded, bool bothWays)
    {
        int paints = 0;
        var wing = new Image(Sprite.Drawn((canvas, _) =>
        {
            paints++;
            canvas.Clear(SKColors.White);
        })).At(0, 0, 600, 200).Scaled(0, bothWays ? 0 : 1);
        var overlay = new Element { PaintsAhead = true }.Add(wing).At(0, 0, 600, 200).Faded(faded ? 0 : 1);
        Show(overlay);
        for (int frame = 0; frame < 5; frame++)
        {
            // These frames show nothing of the wing, yet the single painting must happen during
            // them.
            Picture().Dispose();
        }

        Assert.Equal(1, paints);

        overlay.Alpha = 1;
        for (int frame = 1; frame <= 5; frame++)
        {
            wing.Scaled(frame / 5f, bothWays ? frame / 5f : 1);
            using var opening = Picture();
            // The wing grows from its middle, so (300, 100) is covered even at a fifth of its
            // size.
            Assert.NotEqual(SKColors.Empty, opening.GetPixel(300, 100));
        }

        Assert.Equal(1, paints);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_while_numbers_and_fills_move()
    {
        var (counter, ring) = (new Label("", Style), new Image(White).Filled(0, FillMode.Clockwise).Sized(50, 50));
        Show(new Stack(vertical: true).Add(counter, new Label("Steady", Style), ring, new Button(White).Sized(80, 40)));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var canvas = surface.Canvas;

        // The first run may allocate while it fills caches; the second repeats the same numbers
        // and fills, so it has nothing new to build.
        Assert.NotEqual(0, Run());
        Assert.Equal(0, Run());

        long Run()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++)
            {
                counter.SetNumber(i * 37, suffix: " HP");
                ring.Fill = i / 30f;
                Frame();
                // Paints straight to a canvas made beforehand, since Picture would allocate a
                // bitmap in every frame.
                Ui.Paint(canvas);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
