using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using static SDL.SDL3;

// A window that draws a rectangle and a line of text once, says when it showed them, and waits to be closed. It opens as the app's
// window does, so that what it takes is what any window on these packages takes.
unsafe
{
    SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
    SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
    if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    {
        Console.Error.WriteLine($"Cannot open a window: {SDL_GetError()}");
        return 1;
    }
    if (SDL_GetCurrentVideoDriver() == "x11")
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

    var window = SDL_CreateWindow("Bare window", 540, 960, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    SDL_ShowWindow(window);
    var pixels = SDL_GetWindowSurface(window);
    using (var surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888), pixels->pixels, pixels->pitch))
    using (var stream = typeof(Program).Assembly.GetManifestResourceStream("ExtraBold.ttf")!)
    using (var typeface = SKTypeface.FromStream(stream))
    using (var font = new SKFont(typeface, 34))
    using (var ink = new SKPaint { Color = new SKColor(0x65, 0x26, 0xE9), IsAntialias = true })
    {
        surface.Canvas.Clear(new SKColor(0xF8, 0xF5, 0xFF));
        surface.Canvas.DrawRoundRect(SKRect.Create(40, 400, pixels->w - 80, 160), 36, 36, ink);
        ink.Color = SKColors.White;
        surface.Canvas.DrawShapedText("Small habits, big days!", 70, 495, SKTextAlign.Left, font, ink);
    }
    SDL_UpdateWindowSurface(window);
    Console.Error.WriteLine($"The first frame was shown at {TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds()} ms.");

    var quit = false;
    using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => (context.Cancel, quit) = (true, true));
    SDL_Event e;
    while (!quit)
    {
        if (SDL_WaitEventTimeout(&e, 100) && e.Type == SDL_EventType.SDL_EVENT_QUIT)
            quit = true;
    }
    SDL_DestroyWindow(window);
    SDL_Quit();
    return 0;
}
