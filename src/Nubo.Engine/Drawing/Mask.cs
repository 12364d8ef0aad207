namespace Nubo.Engine;

/// <summary>Cuts the node's children off at its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Component
{
    public float Radius { get; set => Repaint(ref field, value); }
}
