using SkiaSharp;
using Svg.Skia;

namespace Nubo.Engine;

/// <summary>Finds the pictures that are nothing but white shapes, which can be filled in any colour instead of being sampled.</summary>
static class WhiteShapes
{
    /// <summary>
    /// All the picture's fills and strokes as one outline, moved by <paramref name="toSize"/>; or null when anything in it is not plain
    /// opaque white: another colour, a gradient, text, an image, a clip or a layer.
    /// </summary>
    public static SKPath? Of(SKSvg svg, SKMatrix toSize)
    {
        if (svg.Model?.Commands is not { } commands)
            return null;
        var whole = new SKPath();
        var matrix = SKMatrix.Identity;
        var saved = new Stack<SKMatrix>();
        foreach (var command in commands)
        {
            switch (command)
            {
                case ShimSkiaSharp.SaveCanvasCommand:
                    saved.Push(matrix);
                    break;
                case ShimSkiaSharp.RestoreCanvasCommand when saved.Count > 0:
                    matrix = saved.Pop();
                    break;
                case ShimSkiaSharp.SetMatrixCanvasCommand set:
                    matrix = svg.SkiaModel.ToSKMatrix(set.TotalMatrix);
                    break;
                case ShimSkiaSharp.DrawPathCanvasCommand { Path: { } path, Paint: { } paint } when IsPlainWhite(paint):
                    using (var outline = Outline(svg, path, paint))
                    {
                        outline.Transform(matrix);
                        var joined = whole.Op(outline, SKPathOp.Union);
                        whole.Dispose();
                        if (joined is null)
                            return null;
                        whole = joined;
                    }
                    break;
                default:
                    return Fail(whole);
            }
        }
        whole.Transform(toSize);
        return Ready(whole);
    }

    /// <summary>A path that is safe to draw from several threads: Skia works out its bounds lazily, so that is done here, once.</summary>
    public static SKPath Ready(SKPath path)
    {
        _ = path.Bounds;
        return path;
    }

    static SKPath? Fail(SKPath whole)
    {
        whole.Dispose();
        return null;
    }

    static bool IsPlainWhite(ShimSkiaSharp.SKPaint paint) =>
        paint is { Shader: null, ColorFilter: null, ImageFilter: null, PathEffect: null, BlendMode: ShimSkiaSharp.SKBlendMode.SrcOver }
        && paint.Color is { Red: 255, Green: 255, Blue: 255, Alpha: 255 };

    static SKPath Outline(SKSvg svg, ShimSkiaSharp.SKPath path, ShimSkiaSharp.SKPaint paint)
    {
        var shape = svg.SkiaModel.ToSKPath(path);
        if (paint.Style == ShimSkiaSharp.SKPaintStyle.Fill)
            return shape;
        using var pen = new SKPaint
        {
            Style = paint.Style == ShimSkiaSharp.SKPaintStyle.Stroke ? SKPaintStyle.Stroke : SKPaintStyle.StrokeAndFill,
            StrokeWidth = paint.StrokeWidth,
            StrokeCap = (SKStrokeCap)paint.StrokeCap,
            StrokeJoin = (SKStrokeJoin)paint.StrokeJoin,
            StrokeMiter = paint.StrokeMiter,
        };
        using (shape)
            return pen.GetFillPath(shape);
    }
}
