namespace Nubo.Engine;

/// <summary>Shows a value from 0 to 1 by stretching <see cref="Fill"/> across that share of its parent, from the left.</summary>
public sealed class Slider : Component
{
    public required Node Fill { get; init; }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Stretch();
        }
    }

    protected override void OnAttached() => Stretch();

    // Null for a moment when an initialiser names the value before the fill.
    void Stretch() => Fill?.AnchorMax = new(Value, 1);
}
