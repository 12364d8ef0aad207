using System.Globalization;
using System.Text;

namespace Nubo.Server.Http;

/// <summary>
/// Tells whether every character of a text shows. Format characters (bidi controls, zero-width spaces and joiners, tags), blank
/// letters and fillers, separators of lines and paragraphs, and variation selectors let a name read as another one, or as none.
/// Joiners, selectors and tags stay where they build what a reader sees: an emoji sequence, a keycap, a flag of a region, the
/// joined letters of Arabic and Indic scripts, a variant of an ideograph.
/// </summary>
static class VisibleText
{
    const int ZeroWidthNonJoiner = 0x200C;
    const int ZeroWidthJoiner = 0x200D;
    const int TextStyle = 0xFE0E;
    const int EmojiStyle = 0xFE0F;
    const int Keycap = 0x20E3;
    const int BlackFlag = 0x1F3F4;
    const int CancelTag = 0xE007F;

    public static bool IsVisible(string text)
    {
        var runes = text.EnumerateRunes().ToArray();
        for (var i = 0; i < runes.Length; i++)
        {
            var rune = runes[i].Value;
            var previous = i > 0 ? runes[i - 1].Value : -1;
            var next = i + 1 < runes.Length ? runes[i + 1].Value : -1;
            var shows = rune switch
            {
                ZeroWidthJoiner when IsEmoji(EmojiBefore(runes, i)) && IsEmoji(next) => true,
                ZeroWidthJoiner or ZeroWidthNonJoiner => IsJoiningScript(previous) && IsJoiningScript(next),
                TextStyle or EmojiStyle when IsKeycapBase(previous) => next == Keycap,
                >= 0xFE00 and <= 0xFE0F => IsSymbol(previous) || IsIdeograph(previous),
                >= 0xE0100 and <= 0xE01EF => IsIdeograph(previous),
                >= 0xE0020 and < CancelTag => IsInFlagTags(runes, i),
                CancelTag => i > 0 && previous is >= 0xE0020 and < CancelTag && IsInFlagTags(runes, i - 1),
                _ => !IsInvisible(runes[i]),
            };
            if (!shows)
                return false;
        }
        return true;
    }

    static bool IsInvisible(Rune rune) => rune.Value switch
    {
        0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x2800 or 0x3164 or 0xFFA0 => true,
        >= 0x180B and <= 0x180F => true,
        _ => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator,
    };

    /// <summary>The emoji that a joiner at <paramref name="joiner"/> follows, past its presentation selector and skin tone.</summary>
    static int EmojiBefore(Rune[] runes, int joiner)
    {
        var i = joiner - 1;
        while (i > 0 && runes[i].Value is EmojiStyle or (>= 0x1F3FB and <= 0x1F3FF))
            i--;
        return i >= 0 ? runes[i].Value : -1;
    }

    static bool IsEmoji(int rune) => rune is not 0x2800 && IsSymbol(rune);

    // Symbols, and the few emoji that are punctuation or a letter.
    static bool IsSymbol(int rune) => rune is 0x203C or 0x2049 or 0x2139 or 0x3030 or 0x303D
        || (rune >= 0 && CharUnicodeInfo.GetUnicodeCategory(rune) is UnicodeCategory.OtherSymbol or UnicodeCategory.MathSymbol);

    static bool IsKeycapBase(int rune) => rune is '#' or '*' or (>= '0' and <= '9');

    // Arabic, Syriac, Thaana, N'Ko and the scripts of India and Sri Lanka, where a joiner changes how letters are drawn.
    static bool IsJoiningScript(int rune) => rune is >= 0x0600 and <= 0x0DFF;

    static bool IsIdeograph(int rune) => rune is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0x20000 and <= 0x3134F);

    /// <summary>Whether the tag at <paramref name="tag"/> belongs to a black flag's run of tags that the cancel tag closes.</summary>
    static bool IsInFlagTags(Rune[] runes, int tag)
    {
        var start = tag;
        while (start > 0 && runes[start - 1].Value is >= 0xE0020 and < CancelTag)
            start--;
        var end = tag;
        while (end < runes.Length && runes[end].Value is >= 0xE0020 and < CancelTag)
            end++;
        return start > 0 && runes[start - 1].Value == BlackFlag && end < runes.Length && runes[end].Value == CancelTag && end > start;
    }
}
