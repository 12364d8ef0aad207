/*
 * Measures the straight line between two points given as coordinates, so (0, 0) to (3, 4) gives 5.
 */
namespace Nubo.App.Vantrel;

public static class MathfExt
{
    public static float Distance(float x1, float y1, float x2, float y2) => float.Hypot(x2 - x1, y2 - y1);
}
