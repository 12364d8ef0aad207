using System.Text;

namespace Nubo.Engine;

/// <summary>A glyph and its offset from the left end of its grapheme's baseline, y down.</summary>
readonly record struct Glyph(ushort Id, Vector2 Offset);

/// <summary>What a reader sees as one character: the unit of wrapping, truncating and caret movement.</summary>
sealed class Grapheme(int start, int length, Rune first, TextStyle style, FontFace face)
{
    public int Start => start;
    public int End => start + length;
    public Rune First => first;
    public TextStyle Style => style;
    public FontFace Face => face;
    public bool IsLineBreak => Characters.IsLineBreak(first);
    public bool IsSpace => Characters.IsBreakingSpace(first);

    /// <summary>The depth of direction changes around it. Odd levels run from right to left.</summary>
    public int Level { get; set; }
    public bool IsRightToLeft => Level % 2 == 1;

    public Glyph[] Glyphs { get; set; } = [];
    public float Advance { get; set; }
}
