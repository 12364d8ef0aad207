namespace Nubo.Engine;

/// <summary>A grapheme with the x of its left edge, measured from the start of its line.</summary>
readonly record struct PlacedGrapheme(Grapheme Grapheme, float X, float Width);

/// <summary>One line of a laid-out text, holding the characters from <see cref="Start"/> up to <see cref="End"/>.</summary>
sealed class TextLine
{
    const float HeightPerSize = 1.25f;

    // Centring the capitals, not the font's tall line box, makes a label look centred in its button.
    const float CapitalHeightPerSize = 0.714f;

    public TextLine(int start, int end, Grapheme[] graphemes, float size, float scale)
    {
        (Start, End, Size) = (start, end, size * scale);
        TextDirection.Reorder(graphemes);
        Graphemes = new PlacedGrapheme[graphemes.Length];
        for (var i = 0; i < graphemes.Length; i++)
        {
            Graphemes[i] = new(graphemes[i], Width, graphemes[i].Advance * scale);
            Width += Graphemes[i].Width;
        }
    }

    public int Start { get; }
    public int End { get; }

    /// <summary>From left to right.</summary>
    public PlacedGrapheme[] Graphemes { get; }

    /// <summary>The largest font size on the line.</summary>
    public float Size { get; }
    public float Width { get; }
    public float Height => HeightFor(Size);
    public float Left { get; set; }
    public float Top { get; set; }
    public float Bottom => Top + Height;
    public float Baseline => Top + (Height + Size * CapitalHeightPerSize) / 2;

    public static float HeightFor(float size) => size * HeightPerSize;

    /// <summary>Where a caret before the character at <paramref name="index"/> stands.</summary>
    public float CaretX(int index)
    {
        PlacedGrapheme? last = null;
        foreach (var placed in Graphemes)
        {
            if (placed.Grapheme.Start <= index && index < placed.Grapheme.End)
                return Left + placed.X + (placed.Grapheme.IsRightToLeft ? placed.Width : 0);
            if (last is null || placed.Grapheme.End > last.Value.Grapheme.End)
                last = placed;
        }
        return Left + (last is { } end ? end.X + (end.Grapheme.IsRightToLeft ? 0 : end.Width) : 0);
    }

    /// <summary>The caret position nearest to <paramref name="x"/>.</summary>
    public int IndexAt(float x)
    {
        if (Graphemes.Length == 0)
            return Start;
        var hit = Graphemes.FirstOrDefault(placed => x < Left + placed.X + placed.Width, Graphemes[^1]);
        var onLeftHalf = x < Left + hit.X + hit.Width / 2;
        return onLeftHalf != hit.Grapheme.IsRightToLeft ? hit.Grapheme.Start : hit.Grapheme.End;
    }
}
