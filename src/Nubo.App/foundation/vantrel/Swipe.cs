namespace Nubo.App.Vantrel;

/// <summary>Turns a press and release anywhere on the screen into a direction.</summary>
public sealed class Swipe : Component
{
    public Vector2 mouseDownPos;
    bool tracking = true;

    /// <summary>The least travel that counts, in screen pixels.</summary>
    public float limit = 20;
    bool _IsActive = true;

    public Action<Direction>? OnSwipe { get; set; }

    /// <summary>Setting it, to either value, forgets a press in progress.</summary>
    public bool IsActive
    {
        get => _IsActive;
        set => (_IsActive, tracking) = (value, false);
    }

    public static Direction GetDirection(Vector2 screenStartPos, Vector2 screenEndPos, float limit)
    {
        var travel = screenEndPos - screenStartPos;
        var distance = Vector2.Abs(travel);
        if (travel == Vector2.Zero || Math.Max(distance.X, distance.Y) < limit)
            return Direction.None;
        if (distance.X < distance.Y)
            return travel.Y > 0 ? Direction.Up : Direction.Down;
        return travel.X > 0 ? Direction.Right : Direction.Left;
    }

    // The release of the tap that opened this screen is no swipe.
    protected override void OnShown() => tracking = false;

    protected override void OnUpdate()
    {
        var input = Game.Input;
        if (!IsActive)
            return;
        if (input.PointerWentDown)
            (mouseDownPos, tracking) = (input.PointerPosition, true);
        if (!input.PointerWentUp || !tracking)
            return;
        tracking = false;
        if (GetDirection(mouseDownPos, input.PointerPosition, limit) is var direction and not Direction.None)
            OnSwipe?.Invoke(direction);
    }
}
