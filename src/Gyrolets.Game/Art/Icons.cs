using SkiaSharp;

namespace Dodozav.Art;

/// <summary>Icons and emblems as outlines.</summary>
public static class Icons
{
    private const float HornsGrid = 512 / 1.08f;

    private const string HornsOutline =
        "M256 500 160 360 150 276C40 250 -6 130 70 8 66 110 110 168 196 182L256 140 316 182C402 168 446 110 442 8 "
        + "518 130 472 250 362 276L352 360ZM186 282 196 330 240 352ZM326 282 272 352 316 330Z";

    /// <summary>The icon about <paramref name="size"/> high, centred on a point, with Y down. The caller disposes it.</summary>
    public static SKPath Outline(this Icon icon, float size, float x = 0, float y = 0)
    {
        var path = icon == Icon.Horns ? SKPath.ParseSvgPathData(HornsOutline) : Fonts.Icons.Outline((int)icon);
        if (icon == Icon.Horns)
        {
            path.FillType = SKPathFillType.EvenOdd;
            size /= HornsGrid;
        }

        var bounds = path.TightBounds;
        path.Transform(SKMatrix.CreateScaleTranslation(size, size, x - bounds.MidX * size, y - bounds.MidY * size));
        return path;
    }
}
