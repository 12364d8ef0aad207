using SkiaSharp;

namespace Nubo.Engine;

/// <summary>A laid-out text as Skia draws it: one blob for each colour, built once and drawn every frame.</summary>
sealed class TextBlobs(TextLayout layout) : IDisposable
{
    readonly List<(SKColor? Color, SKTextBlob Blob)> blobs = [.. Build(layout)];
    (float Width, SKPath Shape)? rim;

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
    /// <remarks>Skia strokes big letters anew in every frame, so the rim's outline is worked out once and only filled.</remarks>
    public void Outline(SKCanvas canvas, SKColor color, float width)
    {
        if (rim is not { } known || known.Width != width)
        {
            rim?.Shape.Dispose();
            rim = (width, Rim(layout, width));
        }
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(rim.Value.Shape, paint);
    }

    public void Dispose()
    {
        blobs.ForEach(entry => entry.Blob.Dispose());
        rim?.Shape.Dispose();
    }

    static IEnumerable<(TextStyle Style, FontFace Face, ushort Id, SKPoint At)> Glyphs(TextLayout layout) =>
        from line in layout.Lines
        from placed in line.Graphemes
        from glyph in placed.Grapheme.Glyphs
        let at = new Vector2(line.Left + placed.X, line.Baseline) + glyph.Offset * layout.Scale
        select (placed.Grapheme.Style, placed.Grapheme.Face, glyph.Id, At: new SKPoint(at.X, at.Y));

    static SKPath Rim(TextLayout layout, float width)
    {
        using var builder = new SKPathBuilder();
        foreach (var run in Glyphs(layout).GroupBy(glyph => (glyph.Face, glyph.Style.Size)))
        {
            using var font = run.Key.Face.AtSize(run.Key.Size * layout.Scale);
            foreach (var glyph in run)
            {
                using var shape = font.GetGlyphPath(glyph.Id);
                if (shape is not null)
                    builder.AddPath(shape, glyph.At.X, glyph.At.Y, SKPathAddMode.Append);
            }
        }
        using var letters = builder.Detach();
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width * 2, StrokeJoin = SKStrokeJoin.Round };
        return pen.GetFillPath(letters);
    }

    static IEnumerable<(SKColor?, SKTextBlob)> Build(TextLayout layout)
    {
        var glyphs = Glyphs(layout);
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
