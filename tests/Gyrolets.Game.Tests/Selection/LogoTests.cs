/*
 * Checks the three getters of GyroletSpriteHandler against arrays of two entries: index 1 reads
 * entry 1, while 2, just past the end, and -1 both fall back to entry 0 for sprite, size and
 * position alike.
 */
using Dodozav.Art;
using Dodozav.Selection;

namespace Gyrolets.Game.Tests;

public sealed class LogoTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void An_index_that_names_no_Gyrolet_gets_the_first_logo(int index, int entry)
    {
        var logos = new GyroletSpriteHandler
        {
            GyroletLogos = [Skins.Field, Skins.Pill],
            ImageSize = [Vector2.One, 2 * Vector2.One],
            ImagePosition = [Vector2.UnitX, Vector2.UnitY],
        };

        Assert.Equal(
            (logos.GyroletLogos[entry], logos.ImageSize[entry], logos.ImagePosition[entry]),
            (logos.getSprite(index), logos.getImageSize(index), logos.getImagePosition(index)));
    }
}
