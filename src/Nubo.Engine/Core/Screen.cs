namespace Nubo.Engine;

/// <summary>The portrait screen that the app sees, whatever the size of its window. World positions count from its lower left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float Dpi = 400;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A picture of what is on the screen now.</summary>
    public static Texture Capture(int width = Width) => Game.Current.Renderer.Capture(width);
}
