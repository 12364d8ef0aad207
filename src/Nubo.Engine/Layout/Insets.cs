/*
 * Holds the margins of a box and sums them per axis.
 */
namespace Nubo.Engine;

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
