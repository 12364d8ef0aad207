namespace Nubo.App.Vantrel;

/// <summary>
/// The flat view through which the world helpers see the pointer. It starts out so that a world unit is a screen pixel,
/// which is how nodes are placed. Canvases cover the screen and do not follow it.
/// </summary>
public sealed class WorldCamera
{
    static readonly PerGame<WorldCamera> main = new(() => new());

    public static WorldCamera Main => main.Value;

    public Vector3 Position { get; set; } = new(Screen.Size / 2, -10);
    public Vector3 Forward => Vector3.UnitZ;
    public float NearClip { get; set; } = 10;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.Height / 2f;

    /// <summary>The point under a screen position, <paramref name="distance"/> in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPosition, float distance) =>
        Position + new Vector3((screenPosition - Screen.Size / 2) * (2 * OrthographicSize / Screen.Height), 0) + Forward * distance;
}
