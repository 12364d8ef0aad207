using SkiaSharp;

namespace Nubo.Engine;

/// <summary>How <see cref="Image.FillAmount"/> uncovers an image. A radial fill runs clockwise from the top.</summary>
public enum FillMethod { None, Radial, FromLeft }

public sealed record Border(Color Color, float Width);

/// <summary>A tinted picture, a rounded box or a ring. With none of them set it draws nothing.</summary>
public sealed class Image : Graphic, IMeasurable
{
    /// <summary>The radius of a pill or a circle.</summary>
    public const float Round = 10_000;

    Vector2? drawnPixels;
    bool drawnSharp = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (Relayout(ref field, value))
                (drawnPixels, drawnSharp) = (null, true);
        }
    }

    /// <summary>Fits the picture inside the node without distorting it.</summary>
    public bool KeepsAspect { get; set => Repaint(ref field, value); } = true;

    /// <summary>Without a picture, fills the node with <see cref="Graphic.Color"/>.</summary>
    public bool IsBox { get; set => Repaint(ref field, value); }

    public float Radius { get; set => Repaint(ref field, value); }
    public Shadow? Shadow { get; set => Repaint(ref field, value); }
    public Border? Border { get; set => Repaint(ref field, value); }
    public float RingThickness { get; set => Repaint(ref field, value); }
    public FillMethod Fill { get; set => Repaint(ref field, value); }
    public float FillAmount { get; set => Repaint(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Whether a partly filled ring has round ends.</summary>
    public bool RoundEnds { get; set => Repaint(ref field, value); } = true;

    public override bool StopsPointer => IsBox;

    /// <summary>Whether it paints every pixel of its rectangle over whatever lies below.</summary>
    internal bool IsOpaqueBox => IsBox && Sprite is null && Color.A >= 1 && Radius <= 0 && RingThickness <= 0 && Fill == FillMethod.None;

    /// <summary>Whether it is a see-through box, such as the dim behind a dialog.</summary>
    internal bool IsSeeThroughBox => IsBox && Sprite is null && Color.A < 1;

    /// <summary>Only a shadow draws outside the node, so that a page beside the screen is not drawn at all.</summary>
    public override float Overhang => IsBox && Shadow is { } shadow ? shadow.Overhang : 0;

    float Sweep => 360 * FillAmount;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Size(Sprite.Size.X, Sprite.Size.Y);
    }

    float IMeasurable.MeasureWidth() =>
        Sprite is null ? 0 : Node.HasFixedHeight ? Node.Height * Sprite.Size.X / Sprite.Size.Y : Sprite.Size.X;

    float IMeasurable.MeasureHeight(float width) =>
        Sprite is null ? 0 : (Node.HasFixedWidth ? width : Math.Min(width, Sprite.Size.X)) * Sprite.Size.Y / Sprite.Size.X;

    public override void Draw(in DrawContext context)
    {
        var partly = Fill != FillMethod.None && FillAmount < 1;
        if ((partly && FillAmount == 0) || context.Size.X <= 0 || context.Size.Y <= 0)
            return;

        if (RingThickness > 0)
            DrawRing(context);
        else if (Sprite is null && Fill != FillMethod.Radial)
            DrawBox(context, partly ? Filled(context.Bounds) : context.Bounds);
        else if (partly)
            DrawClipped(context);
        else
            DrawWhole(context);
    }

    void DrawWhole(in DrawContext context)
    {
        if (Sprite is null)
        {
            DrawBox(context, context.Bounds);
            return;
        }
        var destination = KeepsAspect ? context.Bounds.AspectFit(new(Sprite.Size.X, Sprite.Size.Y)) : context.Bounds;
        var pixels = Sprite.PixelSize(context.Canvas.TotalMatrix, destination);
        var steady = drawnPixels is not { } last || Vector2.Distance(last, pixels) < 0.01f;
        drawnPixels = pixels;
        // A picture that has just stopped growing may show blurred a frame or two longer, while its size is baked.
        var asked = Sprite.Draw(context, destination, Color, steady, mayWait: !steady || !drawnSharp);
        drawnSharp = steady && asked;
        // More frames, so that a picture that has stopped growing ends up sharp.
        if (!drawnSharp)
            Node.InvalidatePicture();
        // One that grows by its own scale, as one that pops in, is likely to come to rest at its size without it.
        if (!steady && Node.Scale is { X: > 0, Y: > 0 } scale && scale != Vector2.One)
            Sprite.BakeAhead(context, pixels / scale, Color);
    }

    void DrawClipped(in DrawContext context)
    {
        context.Canvas.Save();
        if (Fill == FillMethod.Radial)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(context.Bounds.MidX, context.Bounds.MidY);
            wedge.ArcTo(SKRect.Inflate(context.Bounds, context.Size.X, context.Size.Y), -90, Sweep, forceMoveTo: false);
            using var path = wedge.Detach();
            context.Canvas.ClipPath(path, antialias: true);
        }
        else
        {
            context.Canvas.ClipRect(Filled(context.Bounds));
        }
        DrawWhole(context);
        context.Canvas.Restore();
    }

    void DrawBox(in DrawContext context, SKRect box)
    {
        if (!IsBox)
            return;
        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        Shadow?.Draw(context, box, radius, Color.A);
        if (Color.A > 0)
        {
            var fill = context.Paint(Color);
            // Square boxes that touch would show a seam between their soft edges.
            fill.IsAntialias = radius > 0 || context.Canvas.TotalMatrix.SkewX != 0;
            context.Canvas.DrawRoundRect(box, radius, radius, fill);
        }
        if (Border is { } border)
        {
            var (stroke, half) = (context.Paint(border.Color), border.Width / 2);
            (stroke.IsStroke, stroke.StrokeWidth) = (true, border.Width);
            context.Canvas.DrawRoundRect(SKRect.Inflate(box, -half, -half), radius - half, radius - half, stroke);
        }
    }

    SKRect Filled(SKRect box) => box with { Right = box.Width * FillAmount };

    void DrawRing(in DrawContext context)
    {
        var stroke = context.Paint(Color);
        (stroke.IsStroke, stroke.StrokeWidth, stroke.StrokeCap) = (true, RingThickness, RoundEnds ? SKStrokeCap.Round : SKStrokeCap.Butt);
        var oval = SKRect.Inflate(context.Bounds, -RingThickness / 2, -RingThickness / 2);
        context.Canvas.DrawArc(oval, -90, Sweep, useCenter: false, stroke);
    }
}
