/*
 * Keeps one task card enlarged in the focus spot and brings the list to rest on it.
 * SetContentChildObjectSize turns the scroll height into a card index while the list moves; once
 * it is slow, Settle lets the routine's control correct the index to an open task, and a snap
 * sequence glides to FocusHeight. MovePoint enters the same path from a chosen index. FirstSetting
 * has to run first, as it measures the height the others count from. The press and drag state is
 * shared with the gesture handlers.
 */
namespace Nubo.App;

/// <summary>A routine's list of tasks. The card in the focus spot is enlarged, and the list always comes to rest on an open task.</summary>
public sealed partial class PointSizeScrollViewControl : Component
{
    public static readonly Vector2 m_BigSize = new(320);
    public static readonly Vector2 m_SmallSize = new(160);
    public const int Spacing = 84;

    const int TabletSpacing = 145;
    const float SettleSpeed = 20;

    public required ScrollView m_ScrollRect;
    public required VerticalGroup m_VerticalLayoutGroup;

    /// <summary>The glow of the focus spot, which shows while the list rests.</summary>
    public required Node m_MaskObject;

    public required InfiniteScrollControl m_InfiniteScrollControl;
    public TimeLobbyObjectControl m_TimeLobbyObjectControl = null!;
    public int m_LayoutGroupSpacingValue = Spacing;

    /// <summary>Snaps per second.</summary>
    public float m_FixPositionTime = 1;

    int m_BigSizeObjectIndex;
    /// <summary>
    /// The content height at which the first card is in focus; FirstSetting replaces it with a
    /// measured value.
    /// </summary>
    int m_PointPositionY = 140;
    bool m_BIsMoving;
    /// <summary>
    /// Until FirstSetting has measured the list, scroll events are ignored.
    /// </summary>
    bool m_BCompleteSetting;
    bool m_BIsMaskObjectControl = true;
    Sequence? snap;

    public ScrollView ScrollRect => m_ScrollRect;

    /// <summary>The parent of the task cards.</summary>
    public Node List => m_VerticalLayoutGroup.Node;

    public TaskControl_TaskInfomation? BigSizeObject { get; private set; }

    public int BigSizeObjectIndex
    {
        get => m_BigSizeObjectIndex;
        // Out-of-range values are pulled in: with three cards 5 becomes 2 and -1 becomes 0. An
        // empty list gives 0.
        set => m_BigSizeObjectIndex = Math.Clamp(value, 0, Math.Max(0, Cards.Count - 1));
    }

    /// <summary>Whether there are tasks to scroll through.</summary>
    public bool BIsActive
    {
        get;
        set => m_ScrollRect.Node.Active = field = value;
    }

    List<TaskControl_TaskInfomation> Cards => m_TimeLobbyObjectControl.Cards;
    float Pitch => m_SmallSize.Y + m_LayoutGroupSpacingValue;
    float Speed => Math.Abs(m_ScrollRect.Velocity.Y);

    float Height
    {
        get => m_ScrollRect.Content.AnchoredPosition.Y;
        set => m_ScrollRect.Content.AnchoredPosition = new(0, value);
    }

    /// <summary>
    /// The cards above the focus are small, so each adds one Pitch. With spacing 84, index 2 gives
    /// 244 + 84 + 160 = 488 above the start, two pitches of 244. This holds only while half the big
    /// size equals the small size; otherwise it would disagree with the rounding in
    /// SetContentChildObjectSize.
    /// </summary>
    float FocusHeight => m_BigSizeObjectIndex == 0
        ? m_PointPositionY
        : m_PointPositionY + Pitch * (m_BigSizeObjectIndex - 1) + m_LayoutGroupSpacingValue + m_BigSize.Y / 2;

    public void FirstSetting(Action? action)
    {
        ClearFocus();
        Cards.ForEach(card => Dress(card, focused: false));
        // Scrolls to the top before measuring, with all cards small. The action runs last because
        // it may move the focus, which needs the measured height.
        m_ScrollRect.VerticalPosition = 1;
        (m_PointPositionY, m_BCompleteSetting) = ((int)MathF.Round(Height), true);
        action?.Invoke();
    }

    public void ClearFocus()
    {
        StopSnap();
        // Shrinks the old card while it is still known; once the reference is gone it would stay
        // large.
        SetSmallSizeObjectAction();
        (BigSizeObject, m_BigSizeObjectIndex) = (null, 0);
    }

    public void MovePoint(int index, bool direct)
    {
        // An index past the end is ignored, while a negative one is clamped to the first card.
        if (!BIsActive || index >= Cards.Count)
            return;

        BigSizeObjectIndex = index;
        UpdateBigSizeObject();
        m_MaskObject.Active = true;
        if (!direct)
        {
            StartSnap();
            return;
        }

        StopSnap();
        Height = FocusHeight;
    }

    public void UpdateBigSizeObject()
    {
        var (before, now) = (BigSizeObject, Cards.ElementAtOrDefault(m_BigSizeObjectIndex));
        SetSmallSizeObjectAction();
        BigSizeObject = now;
        SetBigSizeObjectAction();
        // The pop plays only when the focus passes from one card to another, not when a list gets
        // its first focus.
        if (before is not null && before != now)
            now?.Node.ScaleTo(1, 0.2f).From(0.7f).Eased(Ease.OutBack);
    }

    public void SetSmallSizeObjectAction() => Dress(BigSizeObject, focused: false);

    public void SetBigSizeObjectAction() => Dress(BigSizeObject, focused: true);

    /// <summary>Whenever the list has moved: hands the focus on, and settles once the list is slow.</summary>
    public void SetContentChildObjectSize()
    {
        // Without this test a settled list would start a new snap at each scroll event.
        var isAtRest = Math.Abs(Height - FocusHeight) < 0.5f && Speed == 0;
        if (!m_BCompleteSetting || !BIsActive || Cards.Count == 0 || m_BIsMoving || isAtRest || m_ScrollState == EScrollState.Horizontal)
            return;

        // The nearest card wins: 380 above the start with a pitch of 244 is 1.56, so index 2.
        // Overscroll is clamped by the setter.
        BigSizeObjectIndex = (int)MathF.Round((Height - m_PointPositionY) / Pitch);
        if (BigSizeObject != Cards[m_BigSizeObjectIndex])
            UpdateBigSizeObject();

        if (m_BIsClick)
            m_MaskObject.Active = !m_BIsMaskObjectControl || IsAtAnEnd;
        else if (Speed <= SettleSpeed)
            Settle();
    }

    public IEnumerator FixContentPosition()
    {
        m_BIsMoving = true;
        var start = Height;
        for (var t = 0f; t < 1 && m_BIsMoving;)
        {
            // At one snap per second the curve has covered about 67% of the way at t = 0.2 and 97%
            // at t = 0.5.
            t = Math.Min(1, t + Time.Delta * m_FixPositionTime);

            // Most of the way is made at once, so that the list feels quick and a press that cuts the snap short shows no jump.
            Height = float.Lerp(start, FocusHeight, 1 - MathF.Pow(1 - t, 5));
            yield return Wait.NextFrame;
        }

        EndSnap();
    }

    protected override void OnCreated()
    {
        if (World.Instance.BIsTablet)
            m_LayoutGroupSpacingValue = TabletSpacing;
        m_VerticalLayoutGroup.Spacing = m_LayoutGroupSpacingValue;
    }

    /// <summary>
    /// A press or snap cut off by hiding may get no end; flags left set would keep the list from
    /// settling when it is shown again.
    /// </summary>
    protected override void OnHidden() => (m_BIsMoving, m_BIsClick, m_ScrollState) = (false, false, EScrollState.None);

    bool IsAtAnEnd => m_ScrollRect.VerticalPosition is <= 0 or >= 1;

    void Settle()
    {
        // The index is corrected first, since the snap reads its target from it.
        m_TimeLobbyObjectControl.SetFixCanPlayObjectIndex(m_BigSizeObjectIndex);
        StartSnap();
    }

    void StartSnap()
    {
        // Ends a running snap, so that two sequences never pull at the height together.
        StopSnap();
        snap = StartSequence(FixContentPosition());
    }

    void StopSnap()
    {
        snap?.Stop();
        m_BIsMoving = false;
        m_ScrollRect.StopMovement();
    }

    void EndSnap()
    {
        StopSnap();
        Height = FocusHeight;
        m_MaskObject.Active = m_BIsMaskObjectControl = true;
    }

    static void Dress(TaskControl_TaskInfomation? card, bool focused)
    {
        if (card is null)
            return;

        card.Size((focused ? m_BigSize : m_SmallSize).X);
        card.SetActiveBackgroundShadow(focused);
        card.SetActiveTimerSizeTypeObject(focused);
        card.SetTaskNameTextFontsize(focused ? 40 : 32);
        card.MoveTaskNamePoisition(0, focused ? -10 : 0);
        // The play icon moves only when the selected weekday is today.
        card.SetActivePlayIconAnimation(focused && DataManager.Instance.DayOfWeekSelected == Clock.Now.DayOfWeek);
    }
}
