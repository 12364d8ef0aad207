using System.Diagnostics;

namespace Nubo.Desktop;

/// <summary>
/// Steps a game at full rate while its picture moves or input arrives, and otherwise at the rate that it asks for. A figure that
/// moves on its own on an otherwise still screen does not count as the picture moving.
/// </summary>
sealed class FrameLoop(Game game, Window window)
{
    const double ShortestFrame = 1.0 / 60;
    const double SuspectedSleep = 2;

    readonly WindowInput input = new(game, window);
    long lastTick = Stopwatch.GetTimestamp();
    DateTimeOffset lastTime = game.Options.Clock.GetUtcNow();
    bool isMoving;

    double SinceLastFrame => Stopwatch.GetElapsedTime(lastTick).TotalSeconds;

    public void ShowFirstFrame()
    {
        game.ScreenDpi = window.Dpi;
        // The window draws again as soon as a picture baked on a worker is ready.
        game.Renderer.BakesOnWorkers = true;
        game.Step(0);
        window.Show();
        Draw();
        TakeElapsed();
    }

    public void Run()
    {
        Action draw = Draw;
        while (!game.QuitRequested)
        {
            TakeEventsUntilFrameIsDue();
            isMoving = false;
            // A resize or a move to another display changes it.
            game.ScreenDpi = window.Dpi;
            game.Step(TakeElapsed(), window.IsOnScreen ? draw : null);
            input.FollowGame();
            if (isMoving)
                input.HoverAgain();
        }
    }

    void Draw() => isMoving = window.Draw(game.Renderer);

    unsafe void TakeEventsUntilFrameIsDue()
    {
        var length = isMoving ? ShortestFrame : Math.Max(ShortestFrame, 1.0 / Math.Max(1, game.TargetFrameRate));
        SDL_Event e;
        while (SDL_WaitEventTimeout(&e, (int)Math.Max(0, Math.Round((length - SinceLastFrame) * 1000))))
        {
            input.Take(e);
            length = ShortestFrame;
        }
    }

    /// <summary>On some systems the steady clock stands still while the machine sleeps, and only the calendar shows the gap.</summary>
    double TakeElapsed()
    {
        var (tick, time) = (Stopwatch.GetTimestamp(), game.Options.Clock.GetUtcNow());
        var (steady, calendar) = (Stopwatch.GetElapsedTime(lastTick, tick).TotalSeconds, (time - lastTime).TotalSeconds);
        (lastTick, lastTime) = (tick, time);
        return calendar - steady > SuspectedSleep ? calendar : steady;
    }
}
