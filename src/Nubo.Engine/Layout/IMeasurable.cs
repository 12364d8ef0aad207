namespace Nubo.Engine;

/// <summary>A component whose content has a natural size. It calls <see cref="Node.InvalidateLayout"/> when that changes.</summary>
public interface IMeasurable
{
    float MeasureWidth();
    float MeasureHeight(float width);
}
