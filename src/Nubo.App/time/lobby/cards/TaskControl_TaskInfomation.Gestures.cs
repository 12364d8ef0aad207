namespace Nubo.App;

// On the board a card hands its gestures to its list. On the edit page a drag moves it among the others.
public sealed partial class TaskControl_TaskInfomation : IDragHandler, IPressHandler
{
    /// <summary>How near the pointer must come to a card to take its place, in screen pixels.</summary>
    const float m_ThresholdWidth = 135, m_ThresholdHeight = 100;

    bool m_BIsDrag;
    /// <summary>
    /// The last drag position, kept for OnUpdate, which gets no event of its own.
    /// </summary>
    Vector2 pointer;

    // In the list's own space, so that it stays true while the list scrolls.
    Vector2 m_BeginDragPosition;
    int m_TempSiblingIndex;

    static TimeLobbySceneManager Lobby => TimeLobbySceneManager.Instance!;

    /// <summary>Null on the edit page and in the pool.</summary>
    PointSizeScrollViewControl? m_PointSizeScrollViewControl => Node.FindInParents<PointSizeScrollViewControl>();

    bool IsReordering => m_BIsDrag && IsEditing;

    public void TaskClick()
    {
        // A drag that ends over the card is not a click, and outside a board list a click does
        // nothing.
        if (m_BIsDrag || m_PointSizeScrollViewControl is not { } scroller)
            return;

        NuboGeneral.PlayButtonClickSound();
        if (IsPlayable)
        {
            Analytics.LogEvent(AnalysisTag.Time_RoutineList_Play);
            Lobby.Play(Node.SiblingIndex, (ERoutineType)scroller.m_TimeLobbyObjectControl.RoutineIndex);
        }
        else if (IsFinished)
        {
            ToastManager.ShowHint("You have finished this one!");
        }
        else
        {
            // The hint appears only on a second click, when the card already has the focus; the
            // first click just brings it there.
            if (scroller.BigSizeObject == this && DataManager.Instance.DayOfWeekSelected is var day && day != Clock.Now.DayOfWeek)
                ToastManager.ShowHint($"You can play this one on {day}!");
            scroller.MovePoint(Node.SiblingIndex, direct: false);
        }
    }

    public void DeleteButton()
    {
        NuboGeneral.PlayButtonClickSound();
        Lobby.EditTaskDeleteButton(this);
    }

    public void EditTimerButton()
    {
        NuboGeneral.PlayButtonClickSound();
        Lobby.StartTaskTimer(this, Node.SiblingIndex);
    }

    public void OnPointerDown(PointerEvent e) => m_PointSizeScrollViewControl?.OnPointerDown(e);

    public void OnPointerUp(PointerEvent e) => m_PointSizeScrollViewControl?.OnPointerUp(e);

    public void OnBeginDrag(PointerEvent e)
    {
        m_BIsDrag = true;
        m_PointSizeScrollViewControl?.OnBeginDrag(e);
        if (!IsEditing)
            return;

        (m_BeginDragPosition, m_TempSiblingIndex) = (Node.LocalPosition, Node.SiblingIndex);
        ShowLifted(true);
    }

    public void OnDrag(PointerEvent e)
    {
        m_PointSizeScrollViewControl?.OnDrag(e);
        if (!IsReordering)
            return;

        Lobby.TempTaskMoveObject.Node.WorldPosition = pointer = e.Position;
        FollowPointer();
    }

    public void OnEndDrag(PointerEvent e)
    {
        m_PointSizeScrollViewControl?.OnEndDrag(e);
        if (IsReordering)
        {
            // The card is put down before the lobby takes the order. The drag flag falls last,
            // because IsReordering depends on it.
            ShowLifted(false);
            Lobby.DragTask();
            Lobby.UpdateTempRoutineData();
        }

        m_BIsDrag = false;
    }

    protected override void OnUpdate()
    {
        if (!IsReordering)
            return;

        Lobby.ControlEditScrollNormalaizedPosition();
        FollowPointer();
    }

    void FollowPointer()
    {
        var list = Node.Parent!;
        // Stops at the first inactive card, so a position in this list is also a sibling index.
        var slots = list.Children.TakeWhile(card => card.Active).Select(card => card.WorldPosition).ToList();
        // The starting slot is tried first, so going back there restores the old order. Otherwise
        // the first slot in reach wins: a pointer 120 across and 70 down from a slot takes it, one
        // 140 across does not.
        var place = IsNear(list.ToWorld(m_BeginDragPosition)) ? m_TempSiblingIndex : slots.FindIndex(IsNear);
        // In the empty space after the last card no slot is near, and the card goes to the end.
        if (place < 0 && pointer.X > slots[^1].X - m_ThresholdWidth && pointer.Y < slots[^1].Y + m_ThresholdHeight)
            place = slots.Count - 1;
        if (place < 0 || place == Node.SiblingIndex)
            return;

        Node.SiblingIndex = place;
        // Lays out at once, because the next call may come in the same frame and would otherwise
        // compare with old positions.
        list.LayoutNow();

        bool IsNear(Vector2 slot) => Math.Abs(pointer.X - slot.X) <= m_ThresholdWidth && Math.Abs(pointer.Y - slot.Y) <= m_ThresholdHeight;
    }

    void ShowLifted(bool lifted)
    {
        (m_VisibleBlankSpaceObject.Active, m_InvisibleObjectGroup.Active) = (lifted, !lifted);
        // Asks for the instance directly, as a drag can be dropped when the lobby is already gone.
        if (TimeLobbySceneManager.Instance is not { } lobby)
            return;

        lobby.SetActiveTempTaskMoveObject(lifted, this);
        TaskList_ObjectPooling.Instance.SetPlayActiveTaskTweeningAnimation(lobby.CurrentRoutineTypeIndex, play: !lifted && Node.IsShown);
    }

    // The back key can close the page in the middle of a drag, whose end then never comes.
    void ForgetGesture()
    {
        if (IsReordering)
            ShowLifted(false);
        m_BIsDrag = false;
    }
}
