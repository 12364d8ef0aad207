using System.Text;

namespace Nubo.Engine;

/// <summary>What line breaking, font choice and text direction need to know about a character.</summary>
static class Characters
{
    public static bool IsEmoji(Rune rune) => rune.Value is >= 0x1F000 and <= 0x1FAFF;

    public static bool IsRightToLeft(Rune rune) => Rune.IsLetter(rune) && rune.Value
        is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF) or (>= 0x10800 and <= 0x10FFF);

    public static bool IsLineBreak(Rune rune) => rune.Value is '\n' or '\r' or 0x85 or 0x2028 or 0x2029;

    /// <summary>White space at which a line may end; the no-break spaces are not.</summary>
    public static bool IsBreakingSpace(Rune rune) => Rune.IsWhiteSpace(rune) && rune.Value is not (0xA0 or 0x2007 or 0x202F);

    /// <summary>Scripts that are written without spaces may wrap before any of their characters.</summary>
    public static bool StandsAlone(Rune rune) =>
        IsEmoji(rune) || rune.Value is (>= 0x3040 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x3FFFF);
}
