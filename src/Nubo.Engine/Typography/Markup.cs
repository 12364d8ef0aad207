/*
 * Turns tagged text into plain text and a list of style spans. PairedTags first finds the tags
 * that count and links each opening one to its closing one; Parse then cuts these out and starts a
 * new span at each. Escaped brackets are restored only in the pieces between tags, after matching,
 * so they cannot turn into tags themselves.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Nubo.Engine;

/// <summary>Reads the b, size and color tags. A tag that is unknown, has a bad value or lacks its partner stays in the text.</summary>
static partial class Markup
{
    const float LargestSize = 500;

    // The word joiner is invisible, so escaped text also looks right where markup is switched off.
    const string EscapedBracket = "<\u2060";

    sealed class Tag(Match match, Func<TextStyle, TextStyle>? restyle)
    {
        public Match Match => match;
        public string Name { get; } = match.Groups["name"].Value.ToLowerInvariant();

        /// <summary>What an opening tag does to the style around it; null for a closing tag.</summary>
        public Func<TextStyle, TextStyle>? Restyle => restyle;
        public Tag? Partner { get; set; }
    }

    public static string Escape(string text) => text.Replace("<", EscapedBracket);

    public static string Unescape(string text) => text.Replace(EscapedBracket, "<");

    public static StyledText Parse(string text, TextStyle baseStyle)
    {
        var plain = new StringBuilder();
        List<StyleSpan> spans = [new(0, baseStyle)];
        List<Tag> open = [];
        var position = 0;
        foreach (var tag in PairedTags(text))
        {
            plain.Append(Unescape(text[position..tag.Match.Index]));
            position = tag.Match.Index + tag.Match.Length;
            if (tag.Restyle is null)
                open.Remove(tag.Partner!);
            else
                open.Add(tag);
            // The style is rebuilt from all tags still open, so tags may overlap.
            // "a<b>b<size=20>c</b>d</size>" gives "abcd" with spans at 0 plain, 1 bold, 2 bold at
            // size 20, 3 size 20 only, and 4 plain. Tags side by side give spans with the same
            // start, of which the last counts.
            spans.Add(new(plain.Length, open.Aggregate(baseStyle, (style, outer) => outer.Restyle!(style))));
        }
        return new(plain.Append(Unescape(text[position..])).ToString(), spans);
    }

    static IEnumerable<Tag> PairedTags(string text)
    {
        List<Tag> tags = [];
        foreach (Match match in TagPattern().Matches(text))
        {
            if (match.Groups["close"].Success)
            {
                var closing = new Tag(match, null);
                // The nearest unpaired opening tag of that name is taken. Closing tags enter the
                // list with their partner already set, so they are never found here. One without
                // an opening is left in the text.
                if (tags.FindLast(tag => tag.Partner is null && tag.Name == closing.Name) is not { } opening)
                    continue;
                (opening.Partner, closing.Partner) = (closing, opening);
                tags.Add(closing);
            }
            else if (ReadRestyle(match.Groups["name"].Value, match.Groups["value"].Value) is { } restyle)
            {
                tags.Add(new Tag(match, restyle));
            }
        }
        // Filtered only after the loop, when the partners are known. The order of the text is
        // kept, which Parse relies on as it cuts forward.
        return tags.Where(tag => tag.Partner is not null);
    }

    /// <summary>
    /// Null rejects the tag. Signs and exponents do not parse as a size, 0 is refused, and 900
    /// becomes 500.
    /// </summary>
    static Func<TextStyle, TextStyle>? ReadRestyle(string name, string value) => name.ToLowerInvariant() switch
    {
        "b" => style => style with { Weight = FontWeight.ExtraBold },
        "size" when float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size) && size > 0 =>
            style => style with { Size = Math.Min(size, LargestSize) },
        "color" when Color.TryParse(value, out var color) => style => style with { Color = color.ToSkia() },
        _ => null,
    };

    [GeneratedRegex("""<(?:(?<close>/)(?<name>b|size|color)|(?<name>b)|(?<name>size|color)=(?<quote>['"]?)(?<value>[#\w.]+)\k<quote>)>""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TagPattern();
}
