namespace Nubo.Engine;

/// <summary>The pointer at one moment, in screen pixels from the lower left.</summary>
public sealed record PointerEvent
{
    public Vector2 Position { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Wheel notches: Y is positive away from the user, X to the right.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>2 for the second press of a double click.</summary>
    public int ClickCount { get; init; } = 1;

    public KeyModifiers Modifiers { get; init; }

    /// <summary>The topmost node under the pointer.</summary>
    public Node? Hit { get; init; }

    /// <summary>Whether the pointer has moved further sideways than up or down since the press.</summary>
    public bool IsSideways => Math.Abs(Position.X - PressPosition.X) > Math.Abs(Position.Y - PressPosition.Y);
}
