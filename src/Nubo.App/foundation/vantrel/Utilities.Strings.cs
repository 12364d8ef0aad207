using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Nubo.App.Vantrel;

/// <summary>
/// The in-house toolbox, one file per topic. Its helpers take missing input in their stride: they give a default, do nothing or log.
/// </summary>
public static partial class Utilities
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? item) => string.IsNullOrEmpty(item);

    public static bool IsValid([NotNullWhen(true)] this string? item) => !string.IsNullOrEmpty(item);

    public static bool TrimIsNullOrEmpty([NotNullWhen(false)] this string? item) => string.IsNullOrWhiteSpace(item);

    public static string CapitalizeAllFirstLetters(string s) => FirstLetter().Replace(s, letter => letter.Value.ToUpper());

    /// <summary>Parts words that are written together: "ThisIsATest" gives "This Is A Test" when acronyms are preserved.</summary>
    public static string AddSpacesToSentence(string? text, bool preserveAcronyms)
    {
        if (text.TrimIsNullOrEmpty())
            return "";

        var spaced = new StringBuilder().Append(text[0]);
        for (var i = 1; i < text.Length; i++)
        {
            var followsCapital = char.IsUpper(text[i - 1]);
            var followsWord = !followsCapital && text[i - 1] != ' ';
            var followsAcronym = preserveAcronyms && followsCapital && i < text.Length - 1 && !char.IsUpper(text[i + 1]);
            if (char.IsUpper(text[i]) && (followsWord || followsAcronym))
                spaced.Append(' ');
            spaced.Append(text[i]);
        }
        return spaced.ToString();
    }

    public static string RemoveSpecialCharacters(string str) => string.Concat(str.Where(char.IsAsciiLetterOrDigit));

    /// <summary>The text between the first of each marker; empty when one is missing or they are out of order.</summary>
    public static string GetMiddleTextofString(string text, char beforeContentCharacter, char afterContentCharacter)
    {
        var before = text.IndexOf(beforeContentCharacter);
        var after = text.IndexOf(afterContentCharacter);
        return before >= 0 && after > before ? text[(before + 1)..after] : "";
    }

    /// <summary>The numbers in a text, in order: "1.2.10" gives 1, 2 and 10. Those too large for an int are left out.</summary>
    public static List<int> SplitPositiveIntNumbersInString(string text) =>
        [.. Digits().Matches(text).Select(digits => Parse(digits.Value, -1)).Where(number => number >= 0)];

    public static string[] SplitWordsInStringToLines(string text, int wordsPerLine, char replacebleChar = '|')
    {
        var characters = text.ToCharArray();
        var blanks = 0;
        for (var i = 0; i < characters.Length; i++)
        {
            if (char.IsWhiteSpace(characters[i]) && ++blanks == wordsPerLine)
                (characters[i], blanks) = (replacebleChar, 0);
        }
        return new string(characters).Split(replacebleChar, StringSplitOptions.RemoveEmptyEntries);
    }

    public static int CountWords(string test) => Word().Count(test);

    /// <summary>Shortens an amount to thousands, millions or billions with <paramref name="fraction"/> decimals: "1.5K".</summary>
    public static string MoneyShorter(int num, int fraction = 0)
    {
        return num switch
        {
            >= 1_000_000_000 => $"{InUnitsOf(1_000_000_000)}B",
            >= 1_000_000 => $"{InUnitsOf(1_000_000)}M",
            >= 1_000 => $"{InUnitsOf(1_000)}K",
            _ => num.ToString(),
        };

        double InUnitsOf(int unit) => fraction <= 0 ? num / unit : Math.Round((float)num / unit, fraction);
    }

    [GeneratedRegex(@"(?<=^|\s)\w")]
    private static partial Regex FirstLetter();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    [GeneratedRegex(@"\S+")]
    private static partial Regex Word();
}
