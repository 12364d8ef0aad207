/*
 * Shapes a whole text in the constructor and leaves the result in Graphemes. Split cuts the text
 * into graphemes with style and face, Groups gathers them into paragraphs and then into runs, and
 * Shape hands each run to HarfBuzz and deals the glyphs out to their graphemes. Levels must be
 * assigned before runs are formed, because a run has a single direction.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Nubo.Engine;

/// <summary>Text turned into glyphs. It is shaped once and can then be laid out at any width and scale.</summary>
sealed class ShapedText
{
    // Optional ligatures would leave the caret nowhere to stand between their letters.
    static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    public ShapedText(StyledText text)
    {
        Plain = text.Plain;
        BaseStyle = text.Spans[0].Style;
        // One character replaces one, so positions in this string are also positions in Plain.
        var drawable = Plain.Replace('\t', ' ');
        Graphemes = [.. Split(drawable, text.Spans)];

        using var buffer = new HarfBuzzSharp.Buffer();
        foreach (var paragraph in Groups(Graphemes, (previous, _) => !previous.IsLineBreak))
        {
            TextDirection.AssignLevels(paragraph);
            foreach (var run in Groups(paragraph, ShapeTogether))
                Shape(run, drawable, buffer);
        }
    }

    public string Plain { get; }
    public TextStyle BaseStyle { get; }
    public Grapheme[] Graphemes { get; }

    static IEnumerable<Grapheme> Split(string text, IReadOnlyList<StyleSpan> spans)
    {
        for (int start = 0, span = 0; start < text.Length;)
        {
            // Of several spans with the same start the last wins. A span that starts inside a
            // grapheme takes effect from the next one.
            while (span + 1 < spans.Count && spans[span + 1].Start <= start)
                span++;
            var style = spans[span].Style;
            var length = StringInfo.GetNextTextElementLength(text, start);
            Rune.DecodeFromUtf16(text.AsSpan(start, length), out var first, out _);
            var face = FontFace.For(Rune.IsControl(first) ? " " : text.AsSpan(start, length), style.Weight);
            yield return new Grapheme(start, length, first, style, face);
            start += length;
        }
    }

    static IEnumerable<ArraySegment<Grapheme>> Groups(ArraySegment<Grapheme> all, Func<Grapheme, Grapheme, bool> belongTogether)
    {
        for (int start = 0, end = 1; end <= all.Count; end++)
        {
            if (end < all.Count && belongTogether(all[end - 1], all[end]))
                continue;
            yield return all[start..end];
            start = end;
        }
    }

    /// <summary>
    /// Line breaks and control characters form runs of their own, which Shape skips; they keep no
    /// glyphs and an advance of 0.
    /// </summary>
    static bool ShapeTogether(Grapheme a, Grapheme b) =>
        a.Face == b.Face && a.Style == b.Style && a.Level == b.Level && !IsInvisible(a) && !IsInvisible(b);

    static bool IsInvisible(Grapheme grapheme) => grapheme.IsLineBreak || Rune.IsControl(grapheme.First);

    static void Shape(ArraySegment<Grapheme> run, string text, HarfBuzzSharp.Buffer buffer)
    {
        var first = run[0];
        if (IsInvisible(first))
            return;
        buffer.ClearContents();
        buffer.AddUtf16(text, first.Start, run[^1].End - first.Start);
        buffer.Direction = first.IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        first.Face.Shaper.Shape(buffer, Features);

        // At size 24, an advance of 1024 steps becomes 1024 * 24 / 2048 = 12.
        var unit = first.Style.Size / FontFace.ShapingScale;
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        // Glyphs come from left to right, so in a reversed run the last grapheme is first. A
        // cluster is the index in the text that a glyph stems from: with graphemes at 4..5 and
        // 5..7, clusters 5 and 6 both belong to the second.
        var owner = first.IsRightToLeft ? run.Count - 1 : 0;
        for (var i = 0; i < infos.Length; i++)
        {
            while (infos[i].Cluster >= run[owner].End)
                owner++;
            while (infos[i].Cluster < run[owner].Start)
                owner--;
            var grapheme = run[owner];
            // The advance so far places a further glyph of the same grapheme after the earlier
            // ones. HarfBuzz counts y upwards, hence the minus.
            var offset = new Vector2(grapheme.Advance + positions[i].XOffset * unit, -positions[i].YOffset * unit);
            var (id, advance) = infos[i].Codepoint == 0 ? first.Face.Replacement : (infos[i].Codepoint, positions[i].XAdvance);
            grapheme.Glyphs = [.. grapheme.Glyphs, new Glyph((ushort)id, offset)];
            grapheme.Advance += advance * unit;
        }
    }
}
