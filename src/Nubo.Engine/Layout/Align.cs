namespace Nubo.Engine;

public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class AlignExtensions
{
    /// <summary>0 at the left, 1 at the right.</summary>
    public static float FromLeft(this Align align) => (int)align % 3 / 2f;

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public static float FromTop(this Align align) => (int)align / 3 / 2f;

    /// <summary>The same point as an anchor or pivot.</summary>
    public static Vector2 ToAnchor(this Align align) => new(align.FromLeft(), 1 - align.FromTop());
}
