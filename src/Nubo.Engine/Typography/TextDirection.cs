using System.Globalization;
using System.Text;

namespace Nubo.Engine;

/// <summary>The part of Unicode's bidirectional algorithm that names and messages need: letters, numbers and what lies between.</summary>
static class TextDirection
{
    /// <summary>Gives each grapheme of one paragraph its level. The first letter decides the direction of the whole.</summary>
    public static void AssignLevels(ArraySegment<Grapheme> paragraph)
    {
        if (!paragraph.Any(grapheme => Characters.IsRightToLeft(grapheme.First)))
            return;
        var baseIsReversed = Characters.IsRightToLeft(paragraph.First(grapheme => Rune.IsLetter(grapheme.First)).First);
        int LevelOf(bool reversed) => reversed ? 1 : baseIsReversed ? 2 : 0;

        var numbers = NumberMask(paragraph);
        var afterReversed = baseIsReversed;
        var neutralsFrom = 0;
        for (var i = 0; i <= paragraph.Count; i++)
        {
            var atEnd = i == paragraph.Count;
            var isNumber = !atEnd && numbers[i];
            if (!atEnd && !isNumber && !Rune.IsLetter(paragraph[i].First))
                continue;

            var reversed = atEnd ? baseIsReversed : isNumber ? afterReversed : Characters.IsRightToLeft(paragraph[i].First);
            foreach (var neutral in paragraph[neutralsFrom..i])
                neutral.Level = LevelOf(reversed == afterReversed ? reversed : baseIsReversed);
            if (!atEnd)
                paragraph[i].Level = isNumber && reversed ? 2 : LevelOf(reversed);
            (afterReversed, neutralsFrom) = (reversed, i + 1);
        }
    }

    /// <summary>Turns a line from reading order into the order in which it is seen from left to right.</summary>
    public static void Reorder(Span<Grapheme> line)
    {
        for (var level = 2; level >= 1; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[end].Level >= level)
                    end++;
                line[start..end].Reverse();
                start = end;
            }
        }
    }

    /// <summary>Which graphemes belong to a number: digits, a separator between two, and signs such as ₩ or % at either end.</summary>
    static bool[] NumberMask(ArraySegment<Grapheme> text)
    {
        var mask = new bool[text.Count];
        bool IsDigit(int at) => at >= 0 && at < text.Count && Rune.IsDigit(text[at].First);
        for (var i = 0; i < text.Count; i++)
            mask[i] = IsDigit(i) || (text[i].First.Value is '.' or ',' or ':' or '/' && IsDigit(i - 1) && IsDigit(i + 1));

        // Signs join a number that they touch, also through other signs: the two passes take those after it and those before it.
        for (var i = 1; i < text.Count; i++)
            mask[i] |= mask[i - 1] && IsNumberSign(text[i].First);
        for (var i = text.Count - 2; i >= 0; i--)
            mask[i] |= mask[i + 1] && IsNumberSign(text[i].First);
        return mask;
    }

    static bool IsNumberSign(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.CurrencySymbol || rune.Value is '#' or '%' or '°' or '±' or '‰' or '‱';
}
