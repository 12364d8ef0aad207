namespace Nubo.App.MoneyScene;

/// <summary>Steps through the kinds of record when the amount view is swiped sideways.</summary>
public sealed class SwipeArea : Component, IPressHandler
{
    /// <summary>In screen pixels.</summary>
    const float m_swipeResistanceX = 50;

    static readonly PerGame<SwipeArea?> instance = new();

    public required AmountView GetAmountView;

    Vector2 m_touchPosition;

    [Flags]
    public enum SwipeDirection { None = 0, Left = 1, Right = 2, Up = 4, Down = 8 }

    public static SwipeArea? Instance => instance.Value;

    public SwipeDirection Direction { get; private set; }

    /// <summary>The position of the kind shown: spending, earning, saving.</summary>
    public int ButtonIndex { get; set; }

    public void OnPointerDown(PointerEvent e) => (m_touchPosition, Direction) = (e.Position, SwipeDirection.None);

    public void OnPointerUp(PointerEvent e)
    {
        var travel = e.Position.X - m_touchPosition.X;
        if (Math.Abs(travel) <= m_swipeResistanceX)
            return;
        Direction |= travel > 0 ? SwipeDirection.Right : SwipeDirection.Left;
        ButtonIndex = Math.Clamp(ButtonIndex + Math.Sign(travel), 0, 2);
        GetAmountView.RequestClickButton(TRANSACTION.SPENDING + ButtonIndex);
    }

    protected override void OnCreated() => instance.Value = this;
}
