/*
 * Holds the app's shared colours as fixed values, grouped by hue, with the general-purpose ones
 * first. They are static readonly and not const because each is made by a call, so they cannot
 * serve as default arguments, attribute arguments or case labels. Each entry is built from its own
 * number and none refers to another, so the order of the lines does not matter, but a shade that
 * occurs under two names must be changed in both places.
 */
namespace Nubo.App;

public static partial class Constants
{
    public static readonly Color WhiteColorType = Color.Rgb(0xFFFFFF);
    /// <summary>
    /// The number packs red, green and blue as two hex digits each: 0x65, 0x26 and 0xE9 give red
    /// 101, green 38 and blue 233.
    /// </summary>
    public static readonly Color BlueColorType = Color.Rgb(0x6526E9);
    public static readonly Color YellowColorType = Color.Rgb(0xFFEB00);
    public static readonly Color PinkColorType = Color.Rgb(0xFF2388);
    public static readonly Color DisableColorType = Color.Rgb(0xE6D6FF);
    public static readonly Color PinkColorButton = Color.Rgb(0xFF008B);
    public static readonly Color Nagative_Color = Color.Rgb(0xEA0000);
    public static readonly Color Positive_Color = Color.Rgb(0x04D144);
    /// <summary>
    /// The same shade as BrandColorType_500, written out a second time. Changing one leaves the
    /// other as it was.
    /// </summary>
    public static readonly Color COLOR_PURPLE = Color.Rgb(0x9900FF);

    /// <summary>
    /// Within this group a higher number is a darker shade, from 0xEEE3FF at 50 down to 0x38086B at
    /// 900. The steps are not evenly filled: there is no 300, 600 or 800.
    /// </summary>
    public static readonly Color BrandColorType_50 = Color.Rgb(0xEEE3FF);
    public static readonly Color BrandColorType_100 = Color.Rgb(0xDCC5F9);
    public static readonly Color BrandColorType_200 = Color.Rgb(0xBB8FF6);
    public static readonly Color BrandColorType_400 = Color.Rgb(0xAE6AFF);
    public static readonly Color BrandColorType_500 = Color.Rgb(0x9900FF);
    public static readonly Color BrandColorType_700 = Color.Rgb(0x7200CC);
    public static readonly Color BrandColorType_900 = Color.Rgb(0x38086B);
    public static readonly Color LanekBrandColorType_1 = Color.Rgb(0xDCCDFA);
    public static readonly Color LanekBrandColorType_2 = Color.Rgb(0xD2B8F3);

    /// <summary>
    /// These also darken as the number rises, from 0xF4F4FF at 50 to 0x2B2933 at 800. They are not
    /// neutral greys: blue is the highest part in each numbered step, which gives them a slight
    /// violet cast.
    /// </summary>
    public static readonly Color GrayColorType_50 = Color.Rgb(0xF4F4FF);
    public static readonly Color GrayColorType_70 = Color.Rgb(0xE4E4F2);
    public static readonly Color GrayColorType_100 = Color.Rgb(0xDCDCEC);
    public static readonly Color GrayColorType_200 = Color.Rgb(0xD5D5E3);
    public static readonly Color GrayColorType_300 = Color.Rgb(0xBBBBCC);
    public static readonly Color GrayColorType_400 = Color.Rgb(0xA1A1B2);
    public static readonly Color GrayColorType_500 = Color.Rgb(0x817D8E);
    public static readonly Color GrayColorType_600 = Color.Rgb(0x696575);
    public static readonly Color GrayColorType_700 = Color.Rgb(0x4C485B);
    public static readonly Color GrayColorType_800 = Color.Rgb(0x2B2933);
    public static readonly Color LanekGrayColorType_1 = Color.Rgb(0xFDF9FA);
    public static readonly Color LanekGrayColorType_2 = Color.Rgb(0xA29FAF);

    public static readonly Color PinkColorType_50 = Color.Rgb(0xFADCE4);
    public static readonly Color PinkColorType_70 = Color.Rgb(0xFCD5DF);
    public static readonly Color PinkColorType_100 = Color.Rgb(0xF8A6BC);
    public static readonly Color PinkColorType_500 = Color.Rgb(0xFF508C);
    public static readonly Color LanekPinkColorType_1 = Color.Rgb(0xFAEAEE);
    public static readonly Color LanekPinkColorType_2 = Color.Rgb(0xFF0089);
    public static readonly Color LanekPinkColorType_3 = Color.Rgb(0xFDCDD9);
    public static readonly Color LanekPinkColorType_4 = Color.Rgb(0xFCD5E0);

    /// <summary>
    /// Unlike the brand and grey steps, these do not darken steadily. Green goes from 0xE2 at 100
    /// to 0xB1 at 300, back up to 0xD4 at 500 and down to 0xBA at 600, so choose a yellow by its
    /// value and not by its number.
    /// </summary>
    public static readonly Color YellowColorType_50 = Color.Rgb(0xFCEFBB);
    public static readonly Color YellowColorType_100 = Color.Rgb(0xFFE200);
    public static readonly Color YellowColorType_300 = Color.Rgb(0xFFB100);
    public static readonly Color YellowColorType_500 = Color.Rgb(0xFFD400);
    public static readonly Color YellowColorType_600 = Color.Rgb(0xFFBA00);
    public static readonly Color LanekYellowColorType_1 = Color.Rgb(0xFF9D00);
    public static readonly Color LanekYellowColorType_2 = Color.Rgb(0xFF9300);
    public static readonly Color LanekYellowColorType_3 = Color.Rgb(0xFDF500);

    public static readonly Color MintColorType_50 = Color.Rgb(0xD2EFDD);
    public static readonly Color MintColorType_70 = Color.Rgb(0xC4EBD3);
    public static readonly Color MintColorType_100 = Color.Rgb(0x79DEA0);
    public static readonly Color MintColorType_500 = Color.Rgb(0x17E5A5);
    /// <summary>
    /// The closing 1, 2 and 3 tell the entries apart and are no scale of lightness: 0xB4F0CE at 3
    /// is lighter than 0xABEFCD at 2.
    /// </summary>
    public static readonly Color LanekMintColorType_1 = Color.Rgb(0xE0FAEA);
    public static readonly Color LanekMintColorType_2 = Color.Rgb(0xABEFCD);
    public static readonly Color LanekMintColorType_3 = Color.Rgb(0xB4F0CE);

    public static readonly Color SkyColorType_50 = Color.Rgb(0xCDE7EF);
    public static readonly Color SkyColorType_70 = Color.Rgb(0xC2E4EF);
    public static readonly Color SkyColorType_100 = Color.Rgb(0x93DEF2);
    public static readonly Color SkyColorType_500 = Color.Rgb(0x5AD2FF);
    public static readonly Color LanekSkyColorType_1 = Color.Rgb(0xE3F7FD);
    public static readonly Color LanekSkyColorType_2 = Color.Rgb(0xACE7FF);
    public static readonly Color LanekSkyColorType_3 = Color.Rgb(0xB4E9FF);
}
