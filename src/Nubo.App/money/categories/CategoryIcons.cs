/*
 * Turns a sprite id into a picture, drawn from vector icon data instead of loaded from an image.
 * Find looks the id up in LookOf and wraps Paint in a Sprite, which is kept for later calls with
 * the same id. NewCategoryManager.GetIconSprite is the way in for the money screens.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Nubo.App.MoneyScene;

/// <summary>The pictures of the money categories: an icon on a tinted tile. Own categories store these numbers.</summary>
static class CategoryIcons
{
    const float Side = 80;

    /// <summary>
    /// An unknown id is kept as well, with null as its value, so LookOf isn't asked again.
    /// </summary>
    static readonly ConcurrentDictionary<int, Sprite?> iconSprites = new();

    /// <summary>
    /// The pattern doesn't match when LookOf gives null, so no Sprite is made for an unknown id.
    /// </summary>
    public static Sprite? Find(int spriteID) => iconSprites.GetOrAdd(spriteID, static id =>
        LookOf(id) is var (icon, tone) ? new Sprite($"Money/Icons/{id}", new(Side), canvas => Paint(canvas, icon, tone)) : null);

    static void Paint(SKCanvas canvas, MaterialIconKind icon, Tone tone)
    {
        // One paint serves both shapes, so the tile must be drawn before the colour changes to the
        // icon's ink.
        using var paint = new SKPaint { IsAntialias = true, Color = tone.Ground.ToSkia() };
        canvas.DrawRoundRect(0, 0, Side, Side, 24, 24, paint);

        using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(icon));
        // Material icons are drawn on a 24 by 24 grid. Doubled they measure 48, and a shift of 16
        // leaves equal margins in the 80 wide tile: 16 + 48 + 16.
        path.Transform(SKMatrix.CreateScaleTranslation(2, 2, 16, 16));
        paint.Color = tone.Ink.ToSkia();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Changing a number here changes the picture of categories already saved with it. An id
    /// without a row gives null, which GetIconSprite logs as an error.
    /// </summary>
    static (MaterialIconKind Icon, Tone Tone)? LookOf(int spriteID) => spriteID switch
    {
        1 => (MaterialIconKind.Cookie, Tone.Sun),
        2 => (MaterialIconKind.IceCream, Tone.Rose),
        3 => (MaterialIconKind.Hamburger, Tone.Sun),
        4 => (MaterialIconKind.Cup, Tone.Sky),
        5 => (MaterialIconKind.TeddyBear, Tone.Rose),
        6 => (MaterialIconKind.GamepadVariant, Tone.Violet),
        7 => (MaterialIconKind.BookOpenPageVariant, Tone.Mint),
        8 => (MaterialIconKind.BagPersonal, Tone.Sky),
        9 => (MaterialIconKind.TshirtCrew, Tone.Violet),
        10 => (MaterialIconKind.Gift, Tone.Rose),
        11 => (MaterialIconKind.MovieOpen, Tone.Sky),
        12 => (MaterialIconKind.Wallet, Tone.Violet),
        13 => (MaterialIconKind.Broom, Tone.Violet),
        14 => (MaterialIconKind.CakeVariant, Tone.Rose),
        15 => (MaterialIconKind.PartyPopper, Tone.Sun),
        16 => (MaterialIconKind.HomeHeart, Tone.Mint),
        17 => (MaterialIconKind.Trophy, Tone.Sun),
        18 => (MaterialIconKind.School, Tone.Sky),
        19 => (MaterialIconKind.Tooth, Tone.Sky),
        20 => (MaterialIconKind.Storefront, Tone.Mint),
        21 => (MaterialIconKind.Clover, Tone.Mint),
        22 => (MaterialIconKind.HandCoin, Tone.Sun),
        23 => (MaterialIconKind.Soccer, Tone.Mint),
        24 => (MaterialIconKind.Music, Tone.Violet),
        25 => (MaterialIconKind.Palette, Tone.Sun),
        26 => (MaterialIconKind.Paw, Tone.Sun),
        27 => (MaterialIconKind.Bus, Tone.Sky),
        28 => (MaterialIconKind.FerrisWheel, Tone.Rose),
        29 => (MaterialIconKind.HandHeart, Tone.Mint),
        30 => (MaterialIconKind.Shopping, Tone.Violet),
        CategoryData.BREAK_THE_SAVING_SPRITE_ID => (MaterialIconKind.Hammer, Tone.Sun),
        CategoryData.SAVING_SPRITE_ID => (MaterialIconKind.PiggyBank, Tone.Sun),
        _ => null,
    };
}
