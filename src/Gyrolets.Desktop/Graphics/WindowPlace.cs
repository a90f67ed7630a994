using System.Globalization;

namespace Gyrolets.Desktop.Graphics;

/// <summary>A rectangle on the desktop, in the units in which SDL places windows.</summary>
public readonly record struct DesktopArea(int X, int Y, int Width, int Height)
{
    public bool Holds(DesktopArea inner) =>
        inner.X >= X && inner.Y >= Y && inner.X + inner.Width <= X + Width && inner.Y + inner.Height <= Y + Height;
}

/// <summary>
/// Where a window lies and how big it is, kept between runs in a line of text. Where the system does not tell a window where
/// it is, only its size is kept, and the window opens in the middle of the display.
/// </summary>
public readonly record struct WindowPlace(int Width, int Height, int? X = null, int? Y = null)
{
    private const int Smallest = 64;

    /// <summary>
    /// The last place, where a display's usable area still holds it, or else the wanted size in the middle of the first area,
    /// made smaller to fit it if need be. The first area is the main display's.
    /// </summary>
    public static WindowPlace Choose(WindowPlace? last, IReadOnlyList<DesktopArea> usable, int width, int height)
    {
        if (last is { X: { } x, Y: { } y } place && usable.Any(area => area.Holds(new(x, y, place.Width, place.Height))))
        {
            return place;
        }

        if (usable.Count == 0)
        {
            return last is { X: null } sized ? sized : new(width, height);
        }

        var main = usable[0];
        (width, height) = last is { } kept && kept.Width <= main.Width && kept.Height <= main.Height
            ? (kept.Width, kept.Height)
            : Fit(width, height, main);
        return new(width, height, main.X + (main.Width - width) / 2, main.Y + (main.Height - height) / 2);
    }

    public static WindowPlace? Load(string path)
    {
        try
        {
            var numbers = File.ReadAllText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray();
            return numbers switch
            {
                [{ } width, { } height] when width >= Smallest && height >= Smallest => new(width, height),
                [{ } width, { } height, { } x, { } y] when width >= Smallest && height >= Smallest => new(width, height, x, y),
                _ => null,
            };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A window that cannot be kept is no reason to stop the game, so a failure here is ignored.</summary>
    public void Save(string path)
    {
        try
        {
            File.WriteAllText(path, X is { } x && Y is { } y ? $"{Width} {Height} {x} {y}" : $"{Width} {Height}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The largest size of the same shape as the wanted one, and no larger, that the area holds.</summary>
    private static (int Width, int Height) Fit(int width, int height, DesktopArea area)
    {
        var scale = Math.Min(1, Math.Min((double)area.Width / width, (double)area.Height / height));
        return ((int)(width * scale), (int)(height * scale));
    }
}
