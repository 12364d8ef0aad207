namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    /// <summary>The world point under the pointer, on the camera's near clipping plane.</summary>
    public static Vector3 CursorWorldPosOnNCP =>
        WorldCamera.Main.ScreenToWorld(Game.Current.Input.PointerPosition, WorldCamera.Main.NearClip);

    public static Vector3 CameraToCursor => CursorWorldPosOnNCP - WorldCamera.Main.Position;

    /// <summary>Where the ray from the camera through the pointer meets the plane of a node.</summary>
    public static Vector3 CursorOnTransform(Node transform)
    {
        var (camera, ray) = (WorldCamera.Main, CameraToCursor);
        var distance = Vector3.Dot(WorldPoint(transform) - camera.Position, camera.Forward);
        return camera.Position + ray * (distance / Vector3.Dot(camera.Forward, ray));
    }

    /// <summary>Makes the view span a fixed width, whatever the screen's shape.</summary>
    public static void SetOrthographicSizeByWidth(float value) => WorldCamera.Main.OrthographicSize = Screen.Height * value / Screen.Width;
}
