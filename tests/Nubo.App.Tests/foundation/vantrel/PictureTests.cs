/*
 * Checks the picture helpers, from colour codes and decoding to cropping and resizing. Small
 * textures of one colour are created, a single pixel is painted where position matters, and the
 * result is read back pixel by pixel or by its size. The textures made up front are held by using
 * declarations, so they are disposed when the test ends.
 */
namespace Nubo.App.Tests;

public class PictureTests : LibraryTest
{
    /// <summary>
    /// Eight digits include the alpha and six get FF. A lone seventh digit is ignored, while three
    /// digits, a letter beyond F or null give the default.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", "FF000080")]
    [InlineData("0xff0000", "FF0000FF")]
    [InlineData("FF00007", "FF0000FF")]
    [InlineData("#F00", "00000000")]
    [InlineData("FF00GG", "00000000")]
    [InlineData(null, "00000000")]
    public void A_colour_code_is_read_or_gives_the_default(string? code, string expected) =>
        Assert.Equal($"<color=#{expected}>Hi</color>", "Hi".StyleText(code));

    [Fact]
    public void Bytes_that_are_no_picture_give_none()
    {
        using var texture = Utilities.CreateTexture2DSolidColor(3, 2, Color.White);

        Assert.Equal(new Vector2(3, 2), Utilities.BytesToSprite(texture.EncodePng())?.Size);
        Assert.Null(Utilities.BytesToTexture2D([1, 2, 3]));
    }

    [Fact]
    public void A_centre_crop_that_does_not_fit_is_cut_down_or_refused()
    {
        using var texture = Utilities.CreateTexture2DSolidColor(100, 50, Color.White);
        // A centred square of 40 in 100 by 50 starts at (30, 5), from (100 - 40) / 2 and (50 - 40)
        // / 2, so this pixel must become its corner.
        texture[30, 5] = Color.Black;

        Assert.Equal(Color.Black, Utilities.CropCenterSquare(texture, 40, false)![0, 0]);
        // The width fits but the height does not: the flag cuts 60 down to 50, and without it the
        // crop is refused and logged.
        Assert.True(Utilities.CropTexture2DCenter(texture, 60, 60, true) is { Width: 60, Height: 50 });
        Assert.Null(Utilities.CropTexture2DCenter(texture, 60, 60, false));
        Assert.Equal(["(CropTexture2DCenter) Params are not valid!"], Logged);
    }

    [Theory]
    [InlineData(ImageFilterMode.Nearest, "00 00 FF FF")]
    [InlineData(ImageFilterMode.Biliner, "00 80 FF FF")]
    [InlineData(ImageFilterMode.Average, "00 00 80 FF")]
    public void Enlarging_blends_as_the_filter_says_up_to_the_last_column(ImageFilterMode filter, string expected)
    {
        using var blackAndWhite = Utilities.CreateTexture2DSolidColor(2, 1, Color.White);
        blackAndWhite[0, 0] = Color.Black;

        using var enlarged = Utilities.ResizeTexture(blackAndWhite, filter, 2);

        // Row 1 exists only because the height doubles as well. Two hex digits, the red part,
        // suffice for greys.
        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, 4).Select(x => enlarged[x, 1].ToHex()[..2])));
    }
}
