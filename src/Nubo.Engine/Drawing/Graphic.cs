using SkiaSharp;

namespace Nubo.Engine;

/// <summary>
/// Where a <see cref="Graphic"/> draws. The origin is the upper left corner of its node, Y points down as Skia likes it,
/// and the units are the node's. <paramref name="Alpha"/> is the opacity that the node inherits.
/// </summary>
public readonly record struct DrawContext(SKCanvas Canvas, Vector2 Size, float Alpha, Renderer Renderer)
{
    public SKRect Bounds => new(0, 0, Size.X, Size.Y);

    /// <summary>A shared anti-aliased paint in this colour, valid until the next call.</summary>
    public SKPaint Paint(Color color) => Renderer.FreshPaint(color.ToSkia(Alpha));
}

/// <summary>A component that draws. Several on one node are drawn in the order they were added, before its children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>Whether the node's rectangle stops the pointer. Nodes with a pointer handler always do.</summary>
    public virtual bool StopsPointer => false;

    /// <summary>How far the drawing may reach beyond the node's rectangle.</summary>
    public virtual float Overhang => 64;

    public abstract void Draw(in DrawContext context);
}
