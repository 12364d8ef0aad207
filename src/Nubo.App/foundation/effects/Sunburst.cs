using SkiaSharp;

namespace Nubo.App;

/// <summary>
/// Twelve rays from the middle of its node, in its colour, solid for the first third and fading to nothing at the rim.
/// </summary>
/// <remarks>
/// The rays usually turn, and both ways of drawing a large turned picture cost the rasteriser too much to do every frame: sampling a
/// baked picture, or filling the rays with their gradient. So the rays are filled into a picture of their own on a worker, while the
/// last one finished is shown pixel for pixel, which costs a frame a plain copy. The next picture is aimed a frame ahead, as it is
/// shown from the frame after it was begun. The fade does not turn, so it is drawn once for the size, and the rays are filled from
/// it pixel for pixel, at a third of what the gradient costs. While the node changes its size, the rays are filled directly.
/// </remarks>
public sealed class Sunburst : Graphic
{
    const int RayCount = 12;
    const float RayDegrees = 15;
    const float SolidPart = 0.35f;

    Layer? shown, next;
    Task? filling;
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
        var turn = (float)Math.IEEERemainder(angle - lastAngle, 360);
        lastAngle = angle;

        if (shown is null || shown.Side != side || shown.Color != color || !IsTurnAndScale(matrix))
        {
            Forget();
            if (IsTurnAndScale(matrix) && Previous == (side, color))
                shown = Layer.Filled(Fade.Of(side, color), angle);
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

        if (filling is { IsCompleted: true } filled)
        {
            // Throws here what went wrong on the worker.
            filled.GetAwaiter().GetResult();
            (shown, next, filling) = (next!, shown, null);
        }
        // Rays that stop turning end at their angle.
        if (filling is null && MathF.Abs(angle + turn - shown.Angle) > 0.001f)
        {
            var (layer, aim) = (next ??= new Layer(shown.Fade), angle + turn);
            filling = Task.Run(() => layer.Fill(aim));
        }

        canvas.Save();
        canvas.ResetMatrix();
        using var opacity = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha)) };
        canvas.DrawImage(shown.Picture!, MathF.Round(middle.X - side / 2f), MathF.Round(middle.Y - side / 2f), SKSamplingOptions.Default, opacity);
        canvas.Restore();
    }

    protected override void OnHidden() => Forget();

    protected override void OnDestroyed() => Forget();

    (int Side, SKColor Color) Previous { get; set; }

    void Forget()
    {
        var (layers, fill) = (new[] { shown, next }, filling);
        (shown, next, filling) = (null, null, null);
        // The worker may still be filling one of them from the fade.
        if (fill is null)
            Dispose(layers);
        else
            fill.ContinueWith(_ => Dispose(layers), TaskScheduler.Default);
    }

    static void Dispose(Layer?[] layers)
    {
        layers[0]?.Fade.Dispose();
        foreach (var layer in layers)
            layer?.Dispose();
    }

    static bool IsTurnAndScale(SKMatrix m) =>
        MathF.Abs(m.ScaleX - m.ScaleY) < 1e-3f && MathF.Abs(m.SkewX + m.SkewY) < 1e-3f && m.Persp0 == 0 && m.Persp1 == 0;

    static void Paint(SKCanvas canvas, SKPoint middle, float radius, float angle, SKColor color)
    {
        using var fade = Gradient(color);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        using var rays = Rays();
        canvas.Save();
        canvas.Translate(middle);
        canvas.RotateDegrees(angle);
        canvas.Scale(radius);
        canvas.DrawPath(rays, paint);
        canvas.Restore();
    }

    /// <summary>Solid for the first third of a radius of 1 around the origin, and fading to nothing at the rim.</summary>
    static SKShader Gradient(SKColor color) =>
        SKShader.CreateRadialGradient(SKPoint.Empty, 1, [color, color.WithAlpha(0)], [SolidPart, 1], SKShaderTileMode.Clamp);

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

    /// <summary>The fade of the rays without the rays, in a square picture of <see cref="Side"/> pixels, which layers fill from.</summary>
    sealed class Fade(int side, SKColor color, SKImage picture) : IDisposable
    {
        public int Side => side;
        public SKColor Color => color;

        /// <summary>Read where the rays are, pixel for pixel; a picture that is clamped at its edges is read the fastest.</summary>
        public SKShader Shader { get; } = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default);

        public static Fade Of(int side, SKColor color)
        {
            using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Premul));
            using var gradient = Gradient(color);
            using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Translate(side / 2f, side / 2f);
            surface.Canvas.Scale(side / 2f - 1);
            surface.Canvas.DrawCircle(0, 0, 1, paint);
            return new(side, color, surface.Snapshot());
        }

        public void Dispose()
        {
            Shader.Dispose();
            picture.Dispose();
        }
    }

    /// <summary>The rays at one angle, in a square picture of the fade's size.</summary>
    sealed class Layer(Fade fade) : IDisposable
    {
        public Fade Fade => fade;
        public int Side => fade.Side;
        public SKColor Color => fade.Color;
        public SKSurface Surface { get; } =
            SKSurface.Create(new SKImageInfo(fade.Side, fade.Side, SKColorType.Bgra8888, SKAlphaType.Premul));

        /// <summary>The pixels once they are filled. Drawing the surface itself would copy them every time.</summary>
        public SKImage? Picture { get; private set; }

        /// <summary>The angle of the rays in <see cref="Picture"/>.</summary>
        public float Angle { get; private set; } = float.NaN;

        public static Layer Filled(Fade fade, float angle)
        {
            var layer = new Layer(fade);
            layer.Fill(angle);
            return layer;
        }

        /// <summary>Fills the rays at <paramref name="angle"/>, on whatever thread, while nothing else uses this layer.</summary>
        public void Fill(float angle)
        {
            // Let go first, so that the surface writes over its own pixels instead of copying them.
            Picture?.Dispose();
            var (canvas, side) = (Surface.Canvas, fade.Side);
            using var paint = new SKPaint { IsAntialias = true, Shader = fade.Shader };
            using var rays = Rays();
            canvas.Clear(SKColors.Transparent);
            // In the picture's own pixels, so that the fade is read straight and only the rays turn.
            rays.Transform(SKMatrix.CreateScale(side / 2f - 1, side / 2f - 1).PostConcat(SKMatrix.CreateRotationDegrees(angle))
                .PostConcat(SKMatrix.CreateTranslation(side / 2f, side / 2f)));
            canvas.DrawPath(rays, paint);
            (Picture, Angle) = (Surface.Snapshot(), angle);
        }

        public void Dispose()
        {
            Picture?.Dispose();
            Surface.Dispose();
        }
    }
}
