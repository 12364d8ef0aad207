using SkiaSharp;
using static SDL.SDL_PixelFormat;

namespace Nubo.Desktop;

/// <summary>The portrait window. The game is drawn at the window's real resolution, centred where the two shapes differ.</summary>
sealed unsafe class Window : IDisposable
{
    const float Aspect = (float)Screen.Width / Screen.Height;
    const int PreferredHeight = 960;
    const int SmallestHeight = 480;
    const float ShareOfDisplay = 0.9f;
    static readonly SKColor MarginColor = new(0x2B, 0x29, 0x33);

    nint lastSurface;
    (int, int) lastSize;

    public Window(string title, string version)
    {
        StartVideo(title, version);
        var height = StartHeight();
        var flags = (SDL_WindowFlags)(SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WINDOW_HIDDEN);
        Handle = SDL_CreateWindow(title, (int)(height * Aspect), height, flags);
        if (Handle is null)
            throw new StartupException($"Cannot open a window: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(Handle, (int)(SmallestHeight * Aspect), SmallestHeight);
    }

    public SDL_Window* Handle { get; }

    public bool IsOnScreen => ((ulong)SDL_GetWindowFlags(Handle) & (SDL_WINDOW_MINIMIZED | SDL_WINDOW_HIDDEN)) == 0;

    /// <summary>Where the game is, in the units of pointer events. On a dense display these are larger than pixels.</summary>
    SKRect GameArea
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return Fit(width, height);
        }
    }

    /// <summary>
    /// Screen pixels to an inch of the display. Systems take an inch for 96 of their units at a scale of 1; the window zooms the
    /// screen's 1080 pixels into its own width.
    /// </summary>
    public float Dpi
    {
        get
        {
            var area = GameArea;
            var unitsPerPoint = SDL_GetWindowDisplayScale(Handle) / SDL_GetWindowPixelDensity(Handle);
            return area.Width > 0 && float.IsNormal(unitsPerPoint) ? 96 * unitsPerPoint * Screen.Width / area.Width : Screen.DefaultDpi;
        }
    }

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>Shows the window filled with <paramref name="ground"/>, the colour that the first picture starts from.</summary>
    public void ShowSplash(SKColor ground)
    {
        Show();
        var surface = SDL_GetWindowSurface(Handle);
        if (surface is null)
            return;
        var area = SKRectI.Round(Fit(surface->w, surface->h));
        var inside = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        SDL_FillSurfaceRect(surface, null, SDL_MapSurfaceRGB(surface, MarginColor.Red, MarginColor.Green, MarginColor.Blue));
        SDL_FillSurfaceRect(surface, &inside, SDL_MapSurfaceRGB(surface, ground.Red, ground.Green, ground.Blue));
        SDL_UpdateWindowSurface(Handle);
    }
    public void Hide() => SDL_HideWindow(Handle);

    /// <summary>Out of the task bar if minimised, and above the other windows. A maximised window stays so.</summary>
    public void BringForward()
    {
        if (((ulong)SDL_GetWindowFlags(Handle) & SDL_WINDOW_MINIMIZED) != 0)
            SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    public Vector2 ToScreen(float x, float y)
    {
        var area = GameArea;
        return new Vector2((x - area.Left) / area.Width, (area.Bottom - y) / area.Height) * Screen.Size;
    }

    public SDL_Rect ToWindow(Rect screen)
    {
        var area = GameArea;
        var scale = area.Width / Screen.Width;
        return new SDL_Rect
        {
            x = (int)(area.Left + screen.Min.X * scale),
            y = (int)(area.Bottom - screen.Max.Y * scale),
            w = (int)(screen.Width * scale),
            h = (int)(screen.Height * scale),
        };
    }

    /// <summary>Returns whether the whole picture was drawn, rather than the corner of a figure that moves on its own.</summary>
    public bool Draw(Renderer renderer)
    {
        // A resize frees the surface, so it is fetched for every frame.
        var surface = SDL_GetWindowSurface(Handle);
        if (surface is null)
            return false;

        if (surface->format is SDL_PIXELFORMAT_XRGB8888 or SDL_PIXELFORMAT_ARGB8888)
        {
            // The surface keeps the last picture, unless it is a new one.
            if ((nint)surface != lastSurface || (surface->w, surface->h) != lastSize)
                renderer.Invalidate();
            (lastSurface, lastSize) = ((nint)surface, (surface->w, surface->h));
            var changed = Paint(surface, renderer);
            SDL_UpdateWindowSurfaceRects(Handle, &changed, 1);
            return (changed.w, changed.h) == (surface->w, surface->h);
        }
        else
        {
            var converted = SDL_CreateSurface(surface->w, surface->h, SDL_PIXELFORMAT_XRGB8888);
            renderer.Invalidate();
            Paint(converted, renderer);
            SDL_BlitSurface(converted, null, surface, null);
            SDL_DestroySurface(converted);
            SDL_UpdateWindowSurface(Handle);
            return true;
        }
    }

    public void TakeIcon(Texture picture)
    {
        using var icon = picture;
        var surface = SDL_CreateSurface(icon.Width, icon.Height, SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var pixels = icon.Bitmap.PeekPixels();
        pixels.ReadPixels(format, surface->pixels, surface->pitch);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>Returns the pixels that changed.</summary>
    static SDL_Rect Paint(SDL_Surface* surface, Renderer renderer)
    {
        using var pixels = new SKPixmap(new SKImageInfo(surface->w, surface->h, SKColorType.Bgra8888), surface->pixels, surface->pitch);
        var area = Fit(surface->w, surface->h);
        var changed = renderer.DrawChanges(pixels, area);
        if (changed != SKRectI.Ceiling(area, outwards: true))
            return new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };

        if (area.Width < surface->w || area.Height < surface->h)
        {
            using var margins = SKSurface.Create(pixels);
            margins.Canvas.ClipRect(area, SKClipOperation.Difference);
            margins.Canvas.DrawColor(MarginColor);
        }
        return new SDL_Rect { w = surface->w, h = surface->h };
    }

    static SKRect Fit(int width, int height)
    {
        // A window of the right shape may be off by a rounded pixel, which must not show as a line along one edge.
        if (Math.Abs(width - height * Aspect) < 1.5f)
            return SKRect.Create(width, height);
        var (fitWidth, fitHeight) = (Math.Min(width, (int)(height * Aspect)), Math.Min(height, (int)(width / Aspect)));
        return SKRect.Create((width - fitWidth) / 2, (height - fitHeight) / 2, fitWidth, fitHeight);
    }

    static int StartHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        var height = PreferredHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = Math.Min(height, ShareOfDisplay * Math.Min(usable.h, usable.w / Aspect));
        // A multiple of 16 gives a whole width.
        return (int)height / 16 * 16;
    }

    static void StartVideo(string title, string version)
    {
        SDL_SetAppMetadata(title, version, "nubo");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // With XInput2, fast synthetic clicks arrive twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Looking for a Wayland display that is not there prints errors of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("Cannot open a window: no display was found.");

        // A routine's timer runs for minutes without a touch, and has to stay in sight.
        SDL_DisableScreenSaver();

        // X11 takes our pixels as they are. Going through the graphics driver would cost 100 MB and a quarter of a second.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }
}
