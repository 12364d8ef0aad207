namespace Nubo.App;

/// <summary>The sort orders of the app's canvases, from back to front.</summary>
public static class Layer
{
    public const int Screen = 0;

    /// <summary>A page that opens over the whole of its screen.</summary>
    public const int Cover = 50;

    public const int Popup = 100;
    public const int Share = 200;
    public const int Overlay = 300;
    public const int Effects = 400;
    public const int Toast = 500;
}
