namespace Nubo.App;

/// <summary>Spins its node, for a screen's own small busy indicator.</summary>
public sealed class LoadingCircle : Component
{
    /// <summary>Degrees per second, anticlockwise.</summary>
    public float rotateSpeed = 200;

    Node rectComponent = null!;

    protected override void OnStart() => rectComponent = Node;

    protected override void OnUpdate() => rectComponent.Rotation = (rectComponent.Rotation + rotateSpeed * Time.Delta) % 360;
}
