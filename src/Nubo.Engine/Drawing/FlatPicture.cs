using SkiaSharp;
using Svg.Skia;

namespace Nubo.Engine;

/// <summary>
/// A picture made of a few shapes in plain colours. While it moves or turns, filling them costs the rasteriser a part of what sampling
/// the baked picture costs, and stays sharp at every size.
/// </summary>
sealed class FlatPicture
{
    /// <summary>More colours than this cost more to fill than to sample.</summary>
    const int MostColours = 4;

    readonly List<(SKPath Shape, Color Color)> layers;

    FlatPicture(List<(SKPath, Color)> layers)
    {
        // Skia works out a path's bounds when first asked, which is not safe from several threads, and games share pictures.
        foreach (var (shape, _) in layers)
            _ = shape.Bounds;
        this.layers = layers;
    }

    /// <summary>Whether the picture is one white shape, to be filled in the colour it is tinted.</summary>
    public bool IsWhite => layers is [(_, var color)] && color == Color.White;

    public static FlatPicture OfWhite(SKPath shape) => new([(shape, Color.White)]);

    /// <summary>
    /// The picture's fills and strokes as outlines in their colours, moved by <paramref name="toSize"/>; or null when anything in it is
    /// more than a plain colour (a gradient, text, an image, a clip or a layer), or when it has more than a few colours.
    /// </summary>
    public static FlatPicture? Of(SKSvg svg, SKMatrix toSize)
    {
        if (svg.Model?.Commands is not { } commands)
            return null;
        var layers = new List<(SKPath Shape, Color Color)>();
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
                case ShimSkiaSharp.DrawPathCanvasCommand { Path: { } path, Paint: { Color: { } color } paint } when IsPlain(paint):
                    var outline = Outline(svg, path, paint);
                    outline.Transform(toSize.PreConcat(matrix));
                    if (!Add(layers, outline, Color.Bytes(color.Red, color.Green, color.Blue, color.Alpha)))
                        return Forget(layers);
                    break;
                default:
                    return Forget(layers);
            }
        }
        return layers.Count > 0 ? new(layers) : null;
    }

    /// <summary>Fills the shapes into <paramref name="destination"/>, in the canvas's units, each colour multiplied by the tint.</summary>
    public void Fill(in DrawContext context, SKRect destination, Vector2 size, Color tint)
    {
        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / size.X, destination.Height / size.Y);
        foreach (var (shape, color) in layers)
            canvas.DrawPath(shape, context.Paint(color * tint));
        canvas.Restore();
    }

    // Shapes of one colour that follow each other become one, so that where they overlap is not covered twice.
    static bool Add(List<(SKPath Shape, Color Color)> layers, SKPath outline, Color color)
    {
        if (layers is [.., var (last, lastColor)] && lastColor == color)
        {
            using (outline)
            {
                var joined = last.Op(outline, SKPathOp.Union);
                last.Dispose();
                layers.RemoveAt(layers.Count - 1);
                if (joined is null)
                    return false;
                layers.Add((joined, color));
                return true;
            }
        }
        layers.Add((outline, color));
        return layers.Count <= MostColours;
    }

    static FlatPicture? Forget(List<(SKPath Shape, Color Color)> layers)
    {
        foreach (var (shape, _) in layers)
            shape.Dispose();
        return null;
    }

    static bool IsPlain(ShimSkiaSharp.SKPaint paint) =>
        paint is { Shader: null, ColorFilter: null, ImageFilter: null, PathEffect: null, BlendMode: ShimSkiaSharp.SKBlendMode.SrcOver };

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
