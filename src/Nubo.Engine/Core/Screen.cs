namespace Nubo.Engine;

/// <summary>The portrait screen that the app sees, whatever the size of its window. World positions count from its lower left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    /// <summary>
    /// What the window has at its first size, 540 units wide where a system's inch is 96 of them; and what a game without a window takes.
    /// </summary>
    public const float DefaultDpi = 192;

    /// <summary>Screen pixels to an inch of the real display, which the window's zoom changes. The host keeps it up to date.</summary>
    public static float Dpi => Game.Current.ScreenDpi;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A picture of what is on the screen now.</summary>
    public static Texture Capture(int width = Width) => Game.Current.Renderer.Capture(width);
}
