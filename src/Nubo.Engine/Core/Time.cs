namespace Nubo.Engine;

/// <summary>Frame time of the current game, in seconds.</summary>
public static class Time
{
    /// <summary>The time between two fixed-rate updates.</summary>
    public const float FixedDelta = FrameClock.FixedDelta;

    /// <summary>The length of this frame in game time: capped, scaled, and 0 after a gap.</summary>
    public static float Delta => Game.Current.Frames.Delta;

    /// <summary>Game time since launch.</summary>
    public static double Elapsed => Game.Current.Frames.Elapsed;

    /// <summary>Time since launch, neither capped nor scaled.</summary>
    public static double RealElapsed => Game.Current.Frames.RealElapsed;

    public static long Frame => Game.Current.Frames.Frame;

    public static float Scale
    {
        get => Game.Current.Frames.Scale;
        set => Game.Current.Frames.Scale = value;
    }
}
