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

        context.Canvas.Save();
        // Most of it lies under the box, where blending it is wasted work.
        if (opacity * context.Alpha >= 1 && context.Canvas.TotalMatrix.SkewX == 0)
            context.Canvas.ClipRect(SKRect.Inflate(box, -radius * 0.3f - 2, -radius * 0.3f - 2), SKClipOperation.Difference);
        var paint = context.Paint(Color.White.WithAlpha(opacity));
        paint.IsAntialias = false;
        context.Canvas.DrawImageNinePatch(image, SKRectI.Create(size.Width / 2, size.Height / 2, 1, 1), area, SKFilterMode.Nearest, paint);
        context.Canvas.Restore();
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
