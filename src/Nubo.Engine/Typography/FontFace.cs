/*
 * Joins a Skia typeface for drawing with a HarfBuzz font for shaping, both read from the same font
 * data. For picks the face of a grapheme: the embedded one of the wanted weight if it will do,
 * else one that FindOnSystem asks Skia for. Answers are remembered per character, and opened
 * system faces per family and weight, so that characters of one system font share one FontFace and
 * can be shaped as one run.
 */
using System.Collections.Concurrent;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Nubo.Engine;

/// <summary>A typeface ready for shaping and drawing. Faces never change and are shared by all games and threads.</summary>
sealed class FontFace
{
    /// <summary>The shaper measures in this many steps to the em.</summary>
    public const int ShapingScale = 2048;

    const int EmojiPresentation = 0xFE0F;

    static readonly FontFace SemiBold = Embedded("fonts/SemiBold.ttf");
    static readonly FontFace ExtraBold = Embedded("fonts/ExtraBold.ttf");
    static readonly ConcurrentDictionary<(int Character, FontWeight Weight, bool Emoji), FontFace?> Fallbacks = new();
    /// <summary>
    /// Not a concurrent dictionary, so it may only be touched under the lock in FindOnSystem.
    /// </summary>
    static readonly Dictionary<(string Family, int Weight), FontFace?> SystemFaces = [];

    readonly SKTypeface typeface;

    FontFace(SKTypeface typeface, SKStreamAsset stream, int index)
    {
        this.typeface = typeface;
        using var blob = stream.ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        Shaper = new Font(face);
        Shaper.SetScale(ShapingScale, ShapingScale);
        Shaper.SetFunctionsOpenType();
        Shaper.TryGetGlyph(Rune.ReplacementChar.Value, out var replacement);
        Replacement = (replacement, Shaper.GetHorizontalGlyphAdvance(replacement));
    }

    public Font Shaper { get; }

    /// <summary>What stands for a character that no font has. The built-in face would leave it blank.</summary>
    public (uint Glyph, int Advance) Replacement { get; }

    /// <summary>The built-in face when it has the character, else one of the system's, else the built-in one after all.</summary>
    public static FontFace For(ReadOnlySpan<char> grapheme, FontWeight weight)
    {
        var own = weight == FontWeight.ExtraBold ? ExtraBold : SemiBold;
        Rune.DecodeFromUtf16(grapheme, out var first, out _);
        // The selector U+FE0F asks for the emoji form of an ordinary character: U+2764 U+FE0F lies
        // outside the emoji range, yet must skip the built-in face even if that has a plain heart.
        var emoji = Characters.IsEmoji(first) || grapheme.Contains((char)EmojiPresentation);
        if (!emoji && own.Shaper.TryGetGlyph(first.Value, out _))
            return own;
        // A null is stored too, so a character that no system font has is searched for once. Two
        // threads may both run the search for a new key; the lock and SystemFaces give them the
        // same face.
        return Fallbacks.GetOrAdd((first.Value, weight, emoji), FindOnSystem) ?? own;
    }

    /// <summary>
    /// Without hinting and with linear metrics, glyph widths grow in proportion to the size, as the
    /// shaper's advances do once they are scaled. The caller disposes of the font.
    /// </summary>
    public SKFont AtSize(float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    static FontFace? FindOnSystem((int Character, FontWeight Weight, bool Emoji) wanted)
    {
        lock (SystemFaces)
        {
            using var style = new SKFontStyle(
                wanted.Weight == FontWeight.ExtraBold ? SKFontStyleWeight.ExtraBold : SKFontStyleWeight.SemiBold,
                SKFontStyleWidth.Normal,
                SKFontStyleSlant.Upright);
            if (SKFontManager.Default.MatchCharacter(null, style, wanted.Emoji ? ["und-Zsye"] : [], wanted.Character) is not { } typeface)
                return null;
            var key = (typeface.FamilyName, typeface.FontWeight);
            if (!SystemFaces.TryGetValue(key, out var face))
                SystemFaces[key] = face = Open(typeface);
            return face;
        }
    }

    static FontFace? Open(SKTypeface typeface) => typeface.OpenStream(out var index) is { } stream ? new(typeface, stream, index) : null;

    static FontFace Embedded(string name)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream(name)!;
        return Open(SKTypeface.FromData(SKData.Create(stream)))!;
    }
}
