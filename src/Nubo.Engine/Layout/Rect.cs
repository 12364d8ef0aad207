/*
 * Describes an upright rectangle with Y pointing up, and derives its corners, hit test, union and
 * transformed bounds from Min and Size.
 */
namespace Nubo.Engine;

/// <summary>A rectangle given by its lower left corner and its size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;
    /// <summary>
    /// Points on any of the four edges count as inside.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Rect Union(Rect other)
    {
        var min = Vector2.Min(Min, other.Min);
        return new(min, Vector2.Max(Max, other.Max) - min);
    }

    /// <summary>The box around this rectangle after a transformation.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        // The transformed edges; half their absolute sum reaches from centre to side. A quarter
        // turn of 4 by 2 gives reach (1, 2), so 2 by 4.
        var (across, up) = (new Vector2(matrix.M11, matrix.M12) * Width, new Vector2(matrix.M21, matrix.M22) * Height);
        var reach = (Vector2.Abs(across) + Vector2.Abs(up)) / 2;
        return new(Vector2.Transform(Center, matrix) - reach, reach * 2);
    }
}
