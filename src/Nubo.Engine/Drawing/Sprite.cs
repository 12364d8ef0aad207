using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Nubo.Engine;

/// <summary>A read-only picture of any resolution, safe to share between games.</summary>
public sealed class Sprite : IBakeable
{
    const int LargestSide = 4096;
    const float SizeStep = 1.3f;

    static readonly Lock SvgParser = new();

    readonly Action<SKCanvas> paint;
    readonly Lazy<FlatPicture?> flat;
    readonly bool paintsOnAnyThread;

    /// <summary>A picture that <paramref name="paint"/> draws into a box of <paramref name="size"/>, Y down.</summary>
    public Sprite(string name, Vector2 size, Action<SKCanvas> paint)
        : this(name, size, paint, new Lazy<FlatPicture?>(() => null), paintsOnAnyThread: false)
    {
    }

    Sprite(string name, Vector2 size, Action<SKCanvas> paint, Lazy<FlatPicture?> flat, bool paintsOnAnyThread) =>
        (Name, Size, this.paint, this.flat, this.paintsOnAnyThread) = (name, size, paint, flat, paintsOnAnyThread);

    public string Name { get; }

    /// <summary>The native size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>Only the size is read now. The costly parse waits for the first draw.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        var size = ViewBoxSize(name, svg);
        var document = new Lazy<SKSvg>(() =>
        {
            lock (SvgParser)
                return SKSvg.CreateFromSvg(svg);
        });
        SKPicture Picture() => document.Value.Picture ?? throw new InvalidDataException($"The picture '{name}' is not valid SVG.");
        SKMatrix ToSize(SKPicture picture) => SKMatrix.CreateScale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        return new(name, size, canvas => canvas.DrawPicture(Picture(), ToSize(Picture())), new(() =>
        {
            lock (SvgParser)
                return FlatPicture.Of(document.Value, ToSize(Picture()));
        }), paintsOnAnyThread: true);
    }

    /// <summary>A white shape from SVG path data, to be tinted.</summary>
    public static Sprite FromPath(string name, string pathData, Vector2 size) => new(name, size, canvas =>
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(path, white);
    }, new(() => FlatPicture.OfWhite(SKPath.ParseSvgPathData(pathData))), paintsOnAnyThread: true);

    public static Sprite FromTexture(Texture texture) => new("Texture", new(texture.Width, texture.Height), canvas =>
    {
        using var image = SKImage.FromBitmap(texture.Bitmap);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    });

    /// <summary>Draws the picture at its native size, without the cache.</summary>
    public void Paint(SKCanvas canvas) => paint(canvas);

    public Texture ToTexture(int width, int height)
    {
        var texture = new Texture(width, height);
        using var canvas = new SKCanvas(texture.Bitmap);
        ((IBakeable)this).Bake(canvas, new(width, height));
        return texture;
    }

    /// <summary>
    /// Draws from the cache, multiplied by <paramref name="tint"/>. While its size is not <paramref name="steady"/>,
    /// a few coarse sizes are baked and scaled instead of one for every frame. A caller that draws again next frame
    /// <paramref name="mayWait"/> for a size that is not baked yet: where the renderer allows it, a worker bakes it while the size
    /// baked last shows, scaled. Returns false when that stood in.
    /// </summary>
    public bool Draw(in DrawContext context, SKRect destination, Color tint, bool steady = true, bool mayWait = false)
    {
        var matrix = context.Canvas.TotalMatrix;
        var pixels = PixelSize(matrix, destination);
        var longest = Math.Max(pixels.X, pixels.Y);
        if (!(Math.Min(pixels.X, pixels.Y) >= 0.5f))
            return true;
        var bakedLongest = Math.Min(LargestSide, steady ? longest : MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(longest, SizeStep))));
        var size = BakedSize(bakedLongest, steady ? pixels / longest : Size / Math.Max(Size.X, Size.Y));

        // A flat picture that moves is filled in its colours, and a white shape also while it turns: cheaper than sampling the
        // baked picture, and sharp at every size. Many shapes, such as a whole illustration, cost more to fill than to sample.
        if (flat.Value is { } shapes && (!steady || (shapes.IsWhite && (matrix.SkewX != 0 || matrix.SkewY != 0))))
        {
            shapes.Fill(context, destination, Size, tint);
            return true;
        }

        var (color, isStandIn) = (tint.WithAlpha(1).ToSkia(), false);
        var image = mayWait && paintsOnAnyThread
            ? context.Renderer.Baked.GetSoon(this, size, color, out isStandIn)
            : context.Renderer.Baked.Get(this, size, color);
        var opacity = context.Paint(Color.White.WithAlpha(tint.A));
        if (bakedLongest == longest && !isStandIn && matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 })
        {
            // Pixel for pixel: sharp, and a plain copy for the rasteriser.
            var corner = matrix.MapPoint(destination.Location);
            context.Canvas.ResetMatrix();
            context.Canvas.DrawImage(image, MathF.Round(corner.X), MathF.Round(corner.Y), SKSamplingOptions.Default, opacity);
            context.Canvas.SetMatrix(matrix);
        }
        else
        {
            context.Canvas.DrawImage(image, destination, new SKSamplingOptions(SKFilterMode.Linear), opacity);
        }
        return !isStandIn;
    }

    /// <summary>
    /// Begins baking the picture on a worker, where the renderer allows it, for when it is drawn steadily over
    /// <paramref name="pixels"/>: as a picture that grows in is expected to come to rest.
    /// </summary>
    public void BakeAhead(in DrawContext context, Vector2 pixels, Color tint)
    {
        var longest = Math.Max(pixels.X, pixels.Y);
        if (paintsOnAnyThread && Math.Min(pixels.X, pixels.Y) >= 0.5f)
            context.Renderer.Baked.BakeSoon(this, BakedSize(Math.Min(LargestSide, longest), pixels / longest), tint.WithAlpha(1).ToSkia());
    }

    public override string ToString() => Name;

    /// <summary>The pixels baked for a picture whose longest side is <paramref name="longest"/> and whose sides are in the ratio of
    /// <paramref name="shape"/>.</summary>
    static SKSizeI BakedSize(float longest, Vector2 shape)
    {
        var baked = Vector2.Max(Vector2.Round(longest * shape), Vector2.One);
        return new((int)baked.X, (int)baked.Y);
    }

    void IBakeable.Bake(SKCanvas canvas, SKSizeI size)
    {
        canvas.Scale(size.Width / Size.X, size.Height / Size.Y);
        Paint(canvas);
    }

    internal static Vector2 PixelSize(SKMatrix matrix, SKRect destination) =>
        new(destination.Width * float.Hypot(matrix.ScaleX, matrix.SkewY), destination.Height * float.Hypot(matrix.SkewX, matrix.ScaleY));

    static Vector2 ViewBoxSize(string name, string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        return reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [_, _, var width, var height]
            ? new(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture))
            : throw new InvalidDataException($"The picture '{name}' has no viewBox.");
    }
}
