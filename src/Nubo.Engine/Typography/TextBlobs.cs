using SkiaSharp;

namespace Nubo.Engine;

/// <summary>A laid-out text as Skia draws it: one blob for each colour, built once and drawn every frame.</summary>
sealed class TextBlobs(TextLayout layout) : IDisposable
{
    readonly List<(SKColor? Color, SKTextBlob Blob)> blobs = [.. Build(layout)];

    /// <summary>Draws from the origin, y down. Colours from markup fade with the alpha of <paramref name="color"/>.</summary>
    public void Fill(SKCanvas canvas, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (own, blob) in blobs)
        {
            paint.Color = own is { } marked ? marked.WithAlpha((byte)(marked.Alpha * color.Alpha / byte.MaxValue)) : color;
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    /// <summary>Draws a rim that reaches <paramref name="width"/> beyond the letters; they are filled over it afterwards.</summary>
    public void Outline(SKCanvas canvas, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, IsStroke = true, StrokeWidth = width * 2 };
        paint.StrokeJoin = SKStrokeJoin.Round;
        foreach (var (_, blob) in blobs)
            canvas.DrawText(blob, 0, 0, paint);
    }

    public void Dispose() => blobs.ForEach(entry => entry.Blob.Dispose());

    static IEnumerable<(SKColor?, SKTextBlob)> Build(TextLayout layout)
    {
        var glyphs =
            from line in layout.Lines
            from placed in line.Graphemes
            from glyph in placed.Grapheme.Glyphs
            let at = new Vector2(line.Left + placed.X, line.Baseline) + glyph.Offset * layout.Scale
            select (placed.Grapheme.Style, placed.Grapheme.Face, glyph.Id, At: new SKPoint(at.X, at.Y));

        using var builder = new SKTextBlobBuilder();
        foreach (var sameColor in glyphs.GroupBy(glyph => glyph.Style.Color))
        {
            foreach (var run in sameColor.GroupBy(glyph => (glyph.Face, glyph.Style.Size)))
            {
                using var font = run.Key.Face.AtSize(run.Key.Size * layout.Scale);
                builder.AddPositionedRun([.. run.Select(glyph => glyph.Id)], font, [.. run.Select(glyph => glyph.At)]);
            }
            if (builder.Build() is { } blob)
                yield return (sameColor.Key, blob);
        }
    }
}
