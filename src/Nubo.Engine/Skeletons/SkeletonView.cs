using SkiaSharp;

namespace Nubo.Engine;

/// <summary>Shows a skeleton, fitted into its node, and advances its animation.</summary>
public sealed class SkeletonView : Graphic
{
    AnimationState? state;
    long startFrame = -1;
    float lastPixelScale;
    Rect? drawnArea;
    (SKImage Image, SKPointI Corner, Color Tint)? still;

    public SkeletonData? Data
    {
        get;
        set
        {
            if (!Repaint(ref field, value))
                return;
            DropStill();
            Skeleton = value is null ? null : new Skeleton(value);
            Skeleton?.Changed += OnSkeletonChanged;
            state = Skeleton is null ? null : new AnimationState(Skeleton);
            state?.Start += _ => startFrame = Time.Frame;
        }
    }

    public Skeleton? Skeleton { get; private set; }

    /// <summary>Null while the node is hidden.</summary>
    public AnimationState? AnimationState => Node.IsShown ? state : null;

    /// <summary>While set, the skeleton does not advance.</summary>
    public bool Freeze { get; set; }

    public float TimeScale { get; set; } = 1;

    // A jump or a raised arm leaves the rectangle.
    public override float Overhang => Node.Height / 4;

    bool IsStill => Freeze || TimeScale == 0 || state?.Current is null or { TimeScale: 0 } or { Loop: false, IsComplete: true };

    /// <summary>The shared data of <c>skeletons/{path}.skeleton</c>.</summary>
    public static SkeletonData Load(string path)
    {
        var name = Path.GetFileName(path);
        string FileOf(string sibling) => $"skeletons/{path[..^name.Length]}{sibling}.skeleton";

        return Resources.Store.Load(FileOf(name), _ => SkeletonReader.Read(name, sibling => Resources.Text(FileOf(sibling))))
            ?? throw new FileNotFoundException($"There is no skeleton '{path}'.");
    }

    public override void Draw(in DrawContext context)
    {
        if (Skeleton is null)
            return;

        var (canvas, bounds) = (context.Canvas, Skeleton.Data.Bounds);
        var outer = canvas.TotalMatrix;
        var fit = Math.Min(context.Size.X / bounds.Width, context.Size.Y / bounds.Height);
        var matrix = outer.PreConcat(SKMatrix.CreateScaleTranslation(
            fit, fit, context.Size.X / 2 - bounds.MidX * fit, context.Size.Y / 2 - bounds.MidY * fit));

        var steady = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } && matrix.ScaleX == lastPixelScale;
        lastPixelScale = matrix.ScaleX;
        if (!steady || still?.Tint != Color)
            DropStill();

        if (steady && IsStill)
        {
            // A skeleton that only scrolls is copied pixel for pixel, which costs a fraction of filling its shapes.
            var (image, corner, _) = still ??= Bake(Skeleton, matrix.ScaleX, matrix.ScaleY);
            canvas.ResetMatrix();
            canvas.DrawImage(
                image, MathF.Round(matrix.TransX) + corner.X, MathF.Round(matrix.TransY) + corner.Y, SKSamplingOptions.Default,
                context.Paint(Color.White));
        }
        else
        {
            canvas.SetMatrix(matrix);
            Skeleton.Draw(canvas, Color.WithAlpha(Color.A * context.Alpha));
        }
        canvas.SetMatrix(outer);
    }

    // An animation set during this frame waits for the next. Else, when one view's completion starts an animation on several,
    // those that update later would run a frame ahead for good.
    protected override void OnLateUpdate()
    {
        if (!Freeze)
            state?.Advance(startFrame == Time.Frame ? 0 : Time.Delta * TimeScale);
    }

    protected override void OnHidden()
    {
        DropStill();
        drawnArea = null;
    }

    (SKImage, SKPointI, Color) Bake(Skeleton skeleton, float scaleX, float scaleY)
    {
        var area = SKRectI.Ceiling(SKMatrix.CreateScale(scaleX, scaleY).MapRect(skeleton.Measure()), outwards: true);
        area.Inflate(1, 1);
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scaleX, scaleY, -area.Left, -area.Top));
        skeleton.Draw(surface.Canvas, Color);
        return (surface.Snapshot(), area.Location, Color);
    }

    void OnSkeletonChanged()
    {
        DropStill();
        if (!Node.IsShown)
            return;

        // A figure that breathes on a still screen asks for a new picture of where it was and where it is only.
        var now = DrawnArea();
        if (!float.IsFinite(now.Width * now.Height))
        {
            (drawnArea, now) = (null, default);
            Node.InvalidatePicture();
            return;
        }
        Game.Renderer.Invalidate(drawnArea is { } before ? before.Union(now) : now, Node);
        drawnArea = now;
    }

    /// <summary>Where the figure is drawn in its present pose, in screen pixels, with a little more for its soft edges.</summary>
    Rect DrawnArea()
    {
        var (rect, bounds, pose) = (Node.Rect, Skeleton!.Data.Bounds, Skeleton.Measure());
        var fit = Math.Min(rect.Width / bounds.Width, rect.Height / bounds.Height);
        // As it is drawn: fitted around the middle of the node, Y down.
        Vector2 ToWorld(float x, float y) =>
            Node.ToWorld(new(rect.Center.X + (x - bounds.MidX) * fit, rect.Center.Y - (y - bounds.MidY) * fit));
        Vector2[] corners = [ToWorld(pose.Left, pose.Top), ToWorld(pose.Right, pose.Top), ToWorld(pose.Left, pose.Bottom), ToWorld(pose.Right, pose.Bottom)];
        var (least, most) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return new Rect(least - new Vector2(2), most - least + new Vector2(4));
    }

    void DropStill()
    {
        still?.Image.Dispose();
        still = null;
    }
}
