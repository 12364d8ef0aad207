using SkiaSharp;

namespace Nubo.Engine;

/// <summary>The soft shadow of a rounded box, <paramref name="Drop"/> units below it.</summary>
public sealed record Shadow(Color Color, float Blur, float Drop)
{
    int Reach => (int)MathF.Ceiling(Blur * 1.25f);

    /// <summary>How far the shadow reaches beyond its box.</summary>
    internal float Overhang => Reach + Math.Abs(Drop);

    // Blurring costs more than all else in a frame together, so the corners are baked once and the edges stretched between them.
    internal void Draw(in DrawContext context, SKRect box, float radius, float opacity)
    {
        var patch = new Patch(this, (int)radius);
        var smallest = 2 * (patch.Radius + Reach) + 1;
        var size = new SKSizeI(Math.Min((int)box.Width, smallest) + 2 * Reach, Math.Min((int)box.Height, smallest) + 2 * Reach);
        var image = context.Renderer.Baked.Get(patch, size, SKColors.White);
        var area = SKRect.Inflate(box, Reach, Reach);
        area.Offset(0, Drop);
        // Most of it lies under the box, where blending it is wasted work. What the box hides for sure is inside its rounded corners,
        // and a little inside its soft edge.
        var hidden = opacity * context.Alpha >= 1 && context.Canvas.TotalMatrix.SkewX == 0
            ? SKRect.Inflate(box, -radius * 0.3f - 2, -radius * 0.3f - 2)
            : SKRect.Empty;

        var paint = context.Paint(Color.White.WithAlpha(opacity));
        paint.IsAntialias = false;
        // Nine pieces, split around the picture's middle pixel, which stretches to the size of the box.
        float[] fromX = [0, size.Width / 2, size.Width / 2 + 1, size.Width], fromY = [0, size.Height / 2, size.Height / 2 + 1, size.Height];
        float[] toX = [area.Left, area.Left + fromX[1], area.Right - (fromX[3] - fromX[2]), area.Right];
        float[] toY = [area.Top, area.Top + fromY[1], area.Bottom - (fromY[3] - fromY[2]), area.Bottom];
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
                var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
                foreach (var (part, partTo) in Around(from, to, hidden))
                    context.Canvas.DrawImage(image, part, partTo, sampling, paint);
            }
        }
    }

    /// <summary>The parts of a piece that lie outside <paramref name="hidden"/>: what is above, below, left and right of it.</summary>
    static IEnumerable<(SKRect From, SKRect To)> Around(SKRect from, SKRect to, SKRect hidden)
    {
        var under = SKRect.Intersect(to, hidden);
        if (under.IsEmpty)
        {
            yield return (from, to);
            yield break;
        }
        SKRect[] parts =
        [
            new(to.Left, to.Top, to.Right, under.Top), new(to.Left, under.Bottom, to.Right, to.Bottom),
            new(to.Left, under.Top, under.Left, under.Bottom), new(under.Right, under.Top, to.Right, under.Bottom),
        ];
        foreach (var part in parts.Where(part => !part.IsEmpty))
        {
            var (scaleX, scaleY) = (from.Width / to.Width, from.Height / to.Height);
            yield return (new SKRect(from.Left + (part.Left - to.Left) * scaleX, from.Top + (part.Top - to.Top) * scaleY,
                from.Left + (part.Right - to.Left) * scaleX, from.Top + (part.Bottom - to.Top) * scaleY), part);
        }
    }

    sealed record Patch(Shadow Shadow, int Radius) : IBakeable
    {
        public void Bake(SKCanvas canvas, SKSizeI size)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow.Blur / 2);
            using var paint = new SKPaint { IsAntialias = true, Color = Shadow.Color.ToSkia(), MaskFilter = blur };
            canvas.DrawRoundRect(SKRect.Inflate(SKRect.Create(size), -Shadow.Reach, -Shadow.Reach), Radius, Radius, paint);
        }
    }
}
