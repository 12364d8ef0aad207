using System.Text;
using SkiaSharp;

namespace Nubo.Engine;

/// <summary>A shaped text broken into lines and placed in a box. Coordinates run from the box's upper left corner, y down.</summary>
sealed class TextLayout
{
    // Layout arithmetic may hand a text a box that is a rounding error narrower than the width it asked for.
    const float Tolerance = 0.1f;
    const int MostBalancedLines = 4;

    readonly ShapedText text;
    readonly TextBox box;
    readonly List<TextLine> lines = [];
    bool splitsWord;

    public TextLayout(ShapedText text, TextBox box, float scale = 1)
    {
        (this.text, this.box, Scale) = (text, box, scale);
        FillLines();
        Width = lines.Max(line => line.Width);
        Height = lines[^1].Bottom;
        foreach (var line in lines)
        {
            line.Left = Slack(box.Width, line.Width) * box.Alignment.X;
            line.Top += Slack(box.Height, Height) * box.Alignment.Y;
        }
    }

    /// <summary>Never empty: an empty text has one empty line.</summary>
    public IReadOnlyList<TextLine> Lines => lines;
    public float Scale { get; }
    public float Width { get; }
    public float Height { get; }
    public bool IsTruncated { get; private set; }

    bool Fits => !IsTruncated && !splitsWord && Width <= box.Width + Tolerance && FitsHeight(Height, lines[^1]);

    /// <summary>The layout at the largest whole font size, down to <paramref name="minSize"/>, at which all of the text fits.</summary>
    public static TextLayout BestFit(ShapedText text, TextBox box, float minSize)
    {
        // A text that is cut off needs every line as full as it gets.
        var full = LargestThatFits(text, box with { Balance = false }, minSize);
        return box.Balance && full is { IsTruncated: false, lines.Count: > 1 } ? new(text, box, full.Scale) : full;
    }

    static TextLayout LargestThatFits(ShapedText text, TextBox box, float minSize)
    {
        var fullSize = text.BaseStyle.Size;
        var best = new TextLayout(text, box);
        if (best.Fits || minSize >= fullSize)
            return best;
        best = new TextLayout(text, box, minSize / fullSize);
        for (int low = (int)minSize + 1, high = (int)MathF.Ceiling(fullSize) - 1; low <= high;)
        {
            var size = (low + high) / 2;
            var attempt = new TextLayout(text, box, size / fullSize);
            if (attempt.Fits)
                (best, low) = (attempt, size + 1);
            else
                high = size - 1;
        }
        return best;
    }

    /// <summary>The line on which a caret at <paramref name="index"/> stands.</summary>
    public TextLine LineOf(int index) => lines.FindLast(line => line.Start <= index) ?? lines[0];

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point) => (lines.Find(line => point.Y < line.Bottom) ?? lines[^1]).IndexAt(point.X);

    /// <summary>The boxes that cover the characters from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public IEnumerable<SKRect> BoxesOf(int start, int end) =>
        from line in lines
        where line.End >= start && line.Start <= end
        from placed in line.Graphemes
        where placed.Grapheme.Start >= start && placed.Grapheme.End <= end
        select SKRect.Create(line.Left + placed.X, line.Top, placed.Width, line.Height);

    static float Slack(float room, float used) => float.IsFinite(room) ? room - used : 0;

    // The air above and below the letters may stick out of the box.
    bool FitsHeight(float bottom, TextLine last) => bottom - (last.Height - last.Size) <= box.Height + Tolerance;

    void FillLines()
    {
        var all = text.Graphemes;
        var room = box.Width;
        for (int start = 0, previousStart = 0; ;)
        {
            if (box.Balance && (start == 0 || all[start - 1].IsLineBreak))
                room = BalancedWidth(start);
            var (end, next, splits) = FindLineEnd(start, room);
            splitsWord |= splits;
            var line = MakeLine(start, all[start..end]);
            if (box.Ellipsis && !box.Wrap && line.Width > box.Width + Tolerance)
                line = CutLine(start);
            if (lines.Count > 0)
            {
                line.Top = lines[^1].Top + lines[^1].Height * box.LineSpacing;
                if (lines.Count == box.MaxLines || (box.Ellipsis && !FitsHeight(line.Bottom, line)))
                {
                    DropRest(previousStart, start);
                    return;
                }
            }
            lines.Add(line);
            if (next > all.Length)
                return;
            (previousStart, start) = (start, next);
        }
    }

    void DropRest(int lastLineStart, int restStart)
    {
        if (text.Graphemes.Skip(restStart).All(grapheme => grapheme.IsSpace))
            return;
        IsTruncated = true;
        if (!box.Ellipsis)
            return;
        var cut = CutLine(lastLineStart);
        cut.Top = lines[^1].Top;
        lines[^1] = cut;
    }

    /// <summary>The narrowest width at which the paragraph from <paramref name="start"/> needs no more lines than in the box.</summary>
    float BalancedWidth(int start)
    {
        var count = CountLines(start, box.Width);
        if (count is 1 or > MostBalancedLines)
            return box.Width;

        var (tooNarrow, enough) = (0f, box.Width);
        while (enough - tooNarrow > 1)
        {
            var middle = (tooNarrow + enough) / 2;
            (tooNarrow, enough) = CountLines(start, middle) > count ? (middle, enough) : (tooNarrow, middle);
        }
        return enough;
    }

    /// <summary>The lines of one paragraph. One that would split a word counts as endless.</summary>
    int CountLines(int start, float room)
    {
        for (var count = 1; ; count++)
        {
            var (_, next, splits) = FindLineEnd(start, room);
            if (splits)
                return int.MaxValue;
            if (next > text.Graphemes.Length || text.Graphemes[next - 1].IsLineBreak)
                return count;
            start = next;
        }
    }

    /// <summary>Where the line from <paramref name="start"/> ends and the next begins; beyond the text when there is no next.</summary>
    (int End, int Next, bool SplitsWord) FindLineEnd(int start, float room)
    {
        var all = text.Graphemes;
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < all.Length; i++)
        {
            if (all[i].IsLineBreak)
                return (i, i + 1, false);
            if (i > start && CanBreakBefore(i))
                lastBreak = i;
            width += all[i].Advance * Scale;
            if (!box.Wrap || i == start || all[i].IsSpace || width <= room + Tolerance)
                continue;
            return lastBreak > start ? (TrimEnd(start, lastBreak), lastBreak, false) : (i, i, true);
        }
        return (all.Length, all.Length + 1, false);
    }

    bool CanBreakBefore(int i)
    {
        var (before, after) = (text.Graphemes[i - 1], text.Graphemes[i]);
        // An e-mail address may go on to a new line at its @ rather than in the middle of a name.
        return !after.IsSpace && (before.IsSpace || Characters.StandsAlone(after.First) || after.First.Value == '@'
            || (before.First.Value is '-' or '–' or '—' && i > 1 && Rune.IsLetter(text.Graphemes[i - 2].First)));
    }

    int TrimEnd(int start, int end)
    {
        while (end > start && text.Graphemes[end - 1].IsSpace)
            end--;
        return end;
    }

    /// <summary>As much of the paragraph from <paramref name="start"/> as leaves room for an ellipsis.</summary>
    TextLine CutLine(int start)
    {
        IsTruncated = true;
        var all = text.Graphemes;
        var dots = new ShapedText(new StyledText("…", all[start].Style)).Graphemes[0];
        var room = (box.Width + Tolerance) / Scale - dots.Advance;
        var end = start;
        while (end < all.Length && !all[end].IsLineBreak && (room -= all[end].Advance) >= 0)
            end++;
        dots.Level = all[start].Level;
        return MakeLine(start, [.. all.AsSpan(start..TrimEnd(start, end)), dots]);
    }

    TextLine MakeLine(int start, Grapheme[] graphemes)
    {
        var all = text.Graphemes;
        var index = start < all.Length ? all[start].Start : text.Plain.Length;
        return graphemes.Length > 0
            ? new(index, graphemes[^1].End, graphemes, graphemes.Max(grapheme => grapheme.Style.Size), Scale)
            : new(index, index, graphemes, (start < all.Length ? all[start].Style : text.BaseStyle).Size, Scale);
    }
}
