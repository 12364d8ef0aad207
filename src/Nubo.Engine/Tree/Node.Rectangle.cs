namespace Nubo.Engine;

// Y points up. Anchors are fractions of the parent, the pivot a fraction of the node itself.
public sealed partial class Node
{
    Vector2 sizeDelta;

    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Vector2.Zero;
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Vector2.One;
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Repaint(ref field, value); }

    public Vector2 Scale { get; set => Repaint(ref field, value); } = Vector2.One;

    /// <summary>The distance behind the parent, for sums in world space. The order of drawing is that of the children alone.</summary>
    public float Depth { get; set; }

    /// <summary>Degrees, anticlockwise about the pivot.</summary>
    public float Rotation { get; set => Repaint(ref field, value); }

    /// <summary>The opacity of this node and all under it.</summary>
    public float Alpha { get; set => Repaint(ref field, value); } = 1;

    /// <summary>When false, the pointer passes through this node and all under it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>A scale about the centre for the picture alone: a button's dip must not fight a tween or move a hit area.</summary>
    internal float Emphasis { get; set => Repaint(ref field, value); } = 1;

    /// <summary>The size beyond the span of the anchors. Changing an axis whose anchors meet fixes it, also in a group.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            HasFixedWidth |= value.X != sizeDelta.X && AnchorMin.X == AnchorMax.X;
            HasFixedHeight |= value.Y != sizeDelta.Y && AnchorMin.Y == AnchorMax.Y;
            Reshape(ref sizeDelta, value);
        }
    }

    public Vector2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set
        {
            HasFixedWidth |= AnchorMin.X == AnchorMax.X;
            SizeDelta = sizeDelta with { X = value - AnchorSpan.X };
        }
    }

    public float Height
    {
        get => Size.Y;
        set
        {
            HasFixedHeight |= AnchorMin.Y == AnchorMax.Y;
            SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y };
        }
    }

    /// <summary>The lower left corner, from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot, from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot, in screen pixels from the lower left.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new(-size * Pivot, size);
        }
    }

    /// <summary>The box around the rectangle, in screen pixels.</summary>
    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public Matrix3x2 WorldMatrix => parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    Rect ParentRect => parent?.Rect ?? new(Vector2.Zero, Screen.Size);
    Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);
    Vector2 AnchorPoint => ParentRect.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(world, inverse));

    /// <summary>Asks for a new picture, if this node is part of it.</summary>
    public void InvalidatePicture()
    {
        if (IsShown)
            Game.Renderer.Invalidate(this);
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * Pivot;
    }

    void Repaint<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        InvalidatePicture();
    }

    void Reshape<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        InvalidateLayout();
    }
}
