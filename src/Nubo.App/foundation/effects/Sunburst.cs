using SkiaSharp;

namespace Nubo.App;

/// <summary>
/// Twelve rays from the middle of its node, in its colour, solid for the first third and fading to nothing at the rim.
/// They are drawn from their shape every frame rather than from a baked picture: turned, a picture has to be sampled pixel by
/// pixel, which costs the rasteriser twice as much as filling the rays, and the rays usually turn.
/// </summary>
public sealed class Sunburst : Graphic
{
    const int RayCount = 12;
    const float RayDegrees = 15;
    const float SolidPart = 0.35f;

    /// <summary>The same rays as a picture, white to be tinted, for grounds where they stand still.</summary>
    public static Sprite Picture { get; } = new("Rays", new(600, 600), canvas => Paint(canvas, new(300, 300), 300, SKColors.White));

    public override float Overhang => 0;

    public override void Draw(in DrawContext context) =>
        Paint(context.Canvas, new(context.Size.X / 2, context.Size.Y / 2), Math.Min(context.Size.X, context.Size.Y) / 2,
            Color.ToSkia(context.Alpha));

    static void Paint(SKCanvas canvas, SKPoint middle, float radius, SKColor color)
    {
        using var fade = SKShader.CreateRadialGradient(
            SKPoint.Empty, 1, [color, color.WithAlpha(0)], [SolidPart, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        using var rays = Rays();
        canvas.Save();
        canvas.Translate(middle);
        canvas.Scale(radius);
        canvas.DrawPath(rays, paint);
        canvas.Restore();
    }

    /// <summary>The rays on a circle of radius 1 around the origin.</summary>
    static SKPath Rays()
    {
        using var builder = new SKPathBuilder();
        for (var ray = 0; ray < RayCount; ray++)
        {
            builder.MoveTo(0, 0);
            builder.ArcTo(SKRect.Create(-1, -1, 2, 2), -90 - RayDegrees / 2 + ray * 360f / RayCount, RayDegrees, forceMoveTo: false);
            builder.Close();
        }
        return builder.Detach();
    }
}
