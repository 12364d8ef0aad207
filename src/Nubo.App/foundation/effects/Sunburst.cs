using SkiaSharp;

namespace Nubo.App;

/// <summary>
/// Twelve rays from the middle of its node, in its colour, solid for the first third and fading to nothing at the rim.
/// </summary>
/// <remarks>
/// The rays usually turn, and both ways of drawing a large turned picture cost the rasteriser too much to do every frame: sampling a
/// baked picture, or filling the rays with their gradient. So the rays are filled into a picture of their own, half of it each frame,
/// while the last one finished is shown from there pixel for pixel, which costs next to nothing. What shows lags two frames behind the
/// node's turn, and the next picture is aimed that far ahead. While the node changes its size, the rays are filled directly.
/// </remarks>
public sealed class Sunburst : Graphic
{
    const int RayCount = 12;
    const float RayDegrees = 15;
    const float SolidPart = 0.35f;
    const int Parts = 3;

    Layer? shown, next;
    int nextPart;
    float lastAngle;

    /// <summary>The same rays as a picture, white to be tinted, for grounds where they stand still.</summary>
    public static Sprite Picture { get; } = new("Rays", new(600, 600), canvas => Paint(canvas, new(300, 300), 300, 0, SKColors.White));

    public override float Overhang => 0;

    public override void Draw(in DrawContext context)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        var middle = matrix.MapPoint(context.Size.X / 2, context.Size.Y / 2);
        var radius = Math.Min(context.Size.X, context.Size.Y) / 2 * float.Hypot(matrix.ScaleX, matrix.SkewY);
        var angle = float.RadiansToDegrees(MathF.Atan2(matrix.SkewY, matrix.ScaleX));
        // Rounded, as the scale that a turned matrix gives back wavers in its last digits.
        var side = (int)MathF.Round(2 * radius) + 2;
        var color = Color.ToSkia();
        var turn = angle - lastAngle;
        lastAngle = angle;

        if (shown is null || shown.Side != side || shown.Color != color || !IsTurnAndScale(matrix))
        {
            Forget();
            if (IsTurnAndScale(matrix) && Previous == (side, color))
                shown = Layer.Filled(side, color, angle);
            else
            {
                Previous = (side, color);
                canvas.Save();
                canvas.ResetMatrix();
                Paint(canvas, middle, radius, angle, color.WithAlpha((byte)(color.Alpha * context.Alpha)));
                canvas.Restore();
                return;
            }
        }

        if (nextPart == 0 && MathF.Abs(turn) > 0.001f)
        {
            next ??= new Layer(side, color);
            next.Begin(angle + turn * Parts);
        }
        if (next?.IsStarted == true)
        {
            next.Fill(nextPart++, Parts);
            if (nextPart == Parts)
                (shown, next, nextPart) = (next, shown, 0);
        }

        canvas.Save();
        canvas.ResetMatrix();
        using var opacity = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha)) };
        shown.Surface.Draw(canvas, MathF.Round(middle.X - side / 2f), MathF.Round(middle.Y - side / 2f), opacity);
        canvas.Restore();
    }

    protected override void OnHidden() => Forget();

    protected override void OnDestroyed() => Forget();

    (int Side, SKColor Color) Previous { get; set; }

    void Forget()
    {
        shown?.Surface.Dispose();
        next?.Surface.Dispose();
        (shown, next, nextPart) = (null, null, 0);
    }

    static bool IsTurnAndScale(SKMatrix m) =>
        MathF.Abs(m.ScaleX - m.ScaleY) < 1e-3f && MathF.Abs(m.SkewX + m.SkewY) < 1e-3f && m.Persp0 == 0 && m.Persp1 == 0;

    static void Paint(SKCanvas canvas, SKPoint middle, float radius, float angle, SKColor color)
    {
        using var fade = SKShader.CreateRadialGradient(
            SKPoint.Empty, 1, [color, color.WithAlpha(0)], [SolidPart, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        using var rays = Rays();
        canvas.Save();
        canvas.Translate(middle);
        canvas.RotateDegrees(angle);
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

    /// <summary>The rays at one angle, in a square picture of <see cref="Side"/> pixels.</summary>
    sealed class Layer(int side, SKColor color)
    {
        float angle = float.NaN;

        public int Side => side;
        public SKColor Color => color;
        public SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Premul));
        public bool IsStarted => !float.IsNaN(angle);

        public static Layer Filled(int side, SKColor color, float angle)
        {
            var layer = new Layer(side, color);
            layer.Begin(angle);
            layer.Fill(0, 1);
            return layer;
        }

        public void Begin(float at)
        {
            angle = at;
            Surface.Canvas.Clear(SKColors.Transparent);
        }

        /// <summary>Fills one of <paramref name="parts"/> bands across the picture.</summary>
        public void Fill(int part, int parts)
        {
            var canvas = Surface.Canvas;
            canvas.Save();
            canvas.ClipRect(SKRect.Create(0, (float)side * part / parts, side, (float)side / parts));
            Paint(canvas, new(side / 2f, side / 2f), side / 2f - 1, angle, color);
            canvas.Restore();
            if (part == parts - 1)
                angle = float.NaN;
        }
    }
}
