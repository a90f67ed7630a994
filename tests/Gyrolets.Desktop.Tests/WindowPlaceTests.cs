/*
 * Checks how the window's place is chosen at start and how it is kept in a file. The table feeds
 * WindowPlace.Choose a last place, the usable areas of the displays and a wanted size of 1280 by
 * 720. The other test takes places through Save and Load in a temporary folder, which is deleted
 * after the test.
 */
using Gyrolets.Desktop.Graphics;

namespace Gyrolets.Desktop.Tests;

public sealed class WindowPlaceTests : IDisposable
{
    private static readonly DesktopArea Wide = new(0, 0, 1920, 1080);
    private static readonly DesktopArea Small = new(0, 0, 1024, 768);

    /// <summary>A laptop's display with a panel along its top.</summary>
    private static readonly DesktopArea UnderPanel = new(0, 27, 1366, 741);

    /// <summary>A second display to the right of the wide one.</summary>
    private static readonly DesktopArea Beside = new(1920, 0, 1280, 1024);

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    /// <summary>
    /// The first area counts as the main display. A centred place is half of what is left over:
    /// (1920 - 1280) / 2 = 320. Under the panel, y is 27 + (741 - 720) / 2 = 37, with the half
    /// dropped. A size too big shrinks in proportion: 1024 / 1280 = 0.8, and 720 * 0.8 = 576. A
    /// last place that reaches past the edge, as 600 + 800 &gt; 1024, keeps its size and is centred
    /// anew.
    /// </summary>
    public static TheoryData<string, WindowPlace?, DesktopArea[], WindowPlace> Cases => new()
    {
        { "fits, in the middle", null, [Wide], new(1280, 720, 320, 180) },
        { "smaller than the display, of the same shape", null, [Small], new(1024, 576, 0, 96) },
        { "below the panel", null, [UnderPanel], new(1280, 720, 43, 37) },
        { "on the main display only", null, [Small, Wide], new(1024, 576, 0, 96) },
        { "where it was", new(800, 450, 40, 50), [Small], new(800, 450, 40, 50) },
        { "where it was on another display", new(1000, 800, 2000, 100), [Wide, Beside], new(1000, 800, 2000, 100) },
        { "its size kept off a display that is gone", new(1000, 800, 2000, 100), [Wide], new(1000, 800, 460, 140) },
        { "partly off the display", new(800, 450, 600, 50), [Small], new(800, 450, 112, 159) },
        { "too big for the display now", new(1600, 900, 0, 0), [Small], new(1024, 576, 0, 96) },
        { "its size, where none was told where it lay", new(900, 506), [Wide], new(900, 506, 510, 287) },
        { "with no display told", null, [], new(1280, 720) },
    };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_where_it_was_if_a_display_holds_it_and_else_within_the_main_one(
        string why, WindowPlace? last, DesktopArea[] usable, WindowPlace expected)
    {
        Assert.True(expected == WindowPlace.Choose(last, usable, 1280, 720), why);
    }

    [Fact]
    public void A_place_is_kept_with_or_without_its_position_and_a_damaged_file_is_as_none()
    {
        var path = Path.Combine(folder, "window.txt");
        // No file has been written yet, and that too counts as no place.
        Assert.Null(WindowPlace.Load(path));

        // A negative x is valid, as a window may lie left of the main display. The second save
        // also shows that the shorter form replaces the longer one.
        foreach (var place in new WindowPlace[] { new(800, 450, -20, 30), new(800, 450) })
        {
            place.Save(path);
            Assert.Equal(place, WindowPlace.Load(path));
        }

        // Two or four whole numbers are expected, so one, three or five are refused. "10 10 0 0"
        // has the right form and is still refused, so Load also judges the values.
        foreach (var damaged in new[] { "", "800", "800 x", "800 450 10", "10 10 0 0", "800 450 1 2 3" })
        {
            File.WriteAllText(path, damaged);
            Assert.Null(WindowPlace.Load(path));
        }
    }
}
