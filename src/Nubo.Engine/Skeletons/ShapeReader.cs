/*
 * Parses drawing lines, already split into words, and appends the resulting coloured paths to a
 * list. Add calls itself for the prefixes "both" and "inside" and for "use", passing down a Pen
 * that gathers colour, placement and clipping. Any other line ends in Outline, which builds the
 * path that the pen then places and colours. Bad input throws a FormatException.
 */
using SkiaSharp;
using static Nubo.Engine.SkeletonReader;

namespace Nubo.Engine;

/// <summary>Turns the drawing lines of a skeleton file into filled areas.</summary>
sealed class ShapeReader
{
    /// <summary>
    /// Looked up at the moment a line is added, so a shape must be defined before a line that uses
    /// it.
    /// </summary>
    readonly Dictionary<string, List<string[]>> definitions = [];

    /// <summary>Starts a reusable shape and returns the list that takes its lines.</summary>
    public List<string[]> Define(string name) => definitions[name] = [];

    public void Add(string[] words, List<SkeletonShape> drawing) => Add(words, drawing, new Pen(Color.White, SKMatrix.Identity, false));

    void Add(string[] words, List<SkeletonShape> drawing, Pen pen)
    {
        switch (words)
        {
            case ["both", .. var rest]:
                Add(rest, drawing, pen);
                // Mirrors about x = 0 of the current placement, so inside a used shape the copy
                // flips about that shape's own axis.
                Add(rest, drawing, pen.Moved(SKMatrix.CreateScale(-1, 1)));
                break;
            case ["inside", .. var rest]:
                Add(rest, drawing, pen with { Inside = true });
                break;
            case ["use", var name, .. var rest]:
                // After the name come a colour and then x, y, scale and degrees, the last four
                // optional. With no colour the caller's pen is kept whole. The colour may itself
                // be "ink" or "shade", taken from the caller's pen.
                var inner = rest is [var ink, .. var place] ? (pen with { Ink = pen.ColorOf(ink) }).Moved(Placement(place)) : pen;
                foreach (var line in definitions.GetValueOrDefault(name) ?? throw new FormatException($"No shape \"{name}\"."))
                    Add(line, drawing, inner);
                break;
            case [var kind, var color, .. var rest]:
                var path = Outline(kind, rest);
                path.Transform(pen.Matrix);
                // Clips to the first area of the drawing, which must therefore be in the list
                // already.
                drawing.Add(new SkeletonShape(pen.Inside ? path.Op(drawing[0].Path, SKPathOp.Intersect) : path, pen.ColorOf(color)));
                break;
            default:
                throw new FormatException($"Unexpected \"{string.Join(' ', words)}\".");
        }
    }

    static SKMatrix Placement(string[] words)
    {
        float At(int index, float fallback) => index < words.Length ? Number(words[index]) : fallback;
        // Scales, then turns, then moves. With the words 10 20 2 90 the point (1, 0) goes to (2,
        // 0), then (0, 2), then (10, 22).
        return SKMatrix.CreateScale(At(2, 1), At(2, 1))
            .PostConcat(SKMatrix.CreateRotationDegrees(At(3, 0)))
            .PostConcat(SKMatrix.CreateTranslation(At(0, 0), At(1, 0)));
    }

    static SKPath Outline(string kind, string[] words) => kind switch
    {
        "path" => PathData(words),
        "line" => Widen(PathData(words[1..]), Number(words[0])),
        _ => Primitive(kind, Array.ConvertAll(words, Number)),
    };

    static SKPath Primitive(string kind, float[] numbers)
    {
        // The patterns match exact counts, so a circle with two numbers is rejected like an
        // unknown kind.
        using var builder = new SKPathBuilder();
        switch (kind, numbers)
        {
            case ("circle", [var x, var y, var radius]):
                builder.AddCircle(x, y, radius);
                break;
            case ("oval", [var x, var y, var rx, var ry]):
                // x and y are the centre here, but the top left corner for a box.
                builder.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
                break;
            case ("box", [var x, var y, var width, var height, var radius]):
                builder.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius);
                break;
            default:
                throw new FormatException($"Not a shape: {kind} with {numbers.Length} numbers.");
        }
        return builder.Detach();
    }

    static SKPath PathData(string[] words) =>
        SKPath.ParseSvgPathData(string.Join(' ', words)) ?? throw new FormatException("Bad path data.");

    static SKPath Widen(SKPath line, float width)
    {
        // Keeps the curves of the outline smooth when drawn up to eight times larger.
        const float FinestScale = 8;
        using var stroke = new SKPaint { IsStroke = true, StrokeWidth = width };
        (stroke.StrokeCap, stroke.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        using (line)
            return stroke.GetFillPath(line, FinestScale);
    }

    readonly record struct Pen(Color Ink, SKMatrix Matrix, bool Inside)
    {
        /// <summary>
        /// The new matrix applies before the present one, so nested placements work in the
        /// coordinates of the shape around them.
        /// </summary>
        public Pen Moved(SKMatrix matrix) => this with { Matrix = Matrix.PreConcat(matrix) };

        public Color ColorOf(string text) => text switch
        {
            "ink" => Ink,
            "shade" => Ink * new Color(0.84f, 0.82f, 0.9f),
            _ => Color.TryParse(text, out var color) ? color : throw new FormatException($"Not a colour: \"{text}\"."),
        };
    }
}
