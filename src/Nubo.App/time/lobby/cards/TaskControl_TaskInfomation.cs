/*
 * Drives one reusable card through two looks. SetTaskData fills in the picture, name, minutes and
 * colours of a task, and SetTaskState switches between the board and the edit page. Both finish
 * with the name box and UpdateFinishState, which are worked out afresh from the task and the
 * state, so the two calls may come in either order. The blinking play icon and the sway are
 * started from outside, and OnHidden stops them, so that a card taken out of view is at rest
 * before its next use.
 */
namespace Nubo.App;

/// <summary>A pooled task card, which looks one way on the board and another on the edit page. Its node is its disc.</summary>
public sealed partial class TaskControl_TaskInfomation : TaskInfomation_P
{
    public static readonly Vector2 m_SmallSize = new(132);

    static readonly Vector2 m_TaskNamePosition = new(0, -10);
    static readonly Vector2 ListNameBox = new(460, 130);
    static readonly Vector2 EditNameBox = new(200, 80);

    /// <summary>
    /// A new card is in RoutineList, the enum's zero value. Change it through SetTaskState, because
    /// writing the field alone leaves the sizes, buttons and colours as they were.
    /// </summary>
    public ETaskState m_TaskState;
    public required Node m_BackgroundShadowObject;
    public required Image m_BackgroundImage;
    public required Node m_TaskNameRectTransform;
    public required Image m_NamePlate;
    public required Image m_ClockRoutineListImage;
    public required Text m_ClockRoutineListText;
    public required Image m_ClockRoutineListBGImage;
    public required Image m_ClockEditImage;
    public required Text m_ClockEditText;
    public required Image m_ClockEditBGImage;
    public required Node m_FinishCheckObject;
    public required Node m_InvisibleObjectGroup;
    public required Node m_VisibleBlankSpaceObject;
    public required Node m_DeleteButtonObject;
    public required Image m_DeleteButtonImage;
    public required Node m_TimerButtonBigType;
    public required Node m_TimerButtonSmallType;
    public required Text m_RoutineListTaskTimeText;
    public required Text m_EditListTasktimerText;
    public required Node m_PlayIconObject;
    public required TweenAnimation m_TweeningAnimation;
    public float m_PlayIconAnimationTime = 0.8f;

    bool m_BIsPlayIconAnimation;
    Sequence? blink;

    public enum ETaskState { RoutineList, Edit }

    /// <summary>Whether a tap would start the task, which its blinking play icon promises.</summary>
    public bool IsPlayable => m_BIsPlayIconAnimation;

    bool IsEditing => m_TaskState == ETaskState.Edit;
    /// <summary>
    /// Also false before a task has been given, so the state can be set on an empty card, where
    /// TaskData would return null.
    /// </summary>
    bool IsFinished => m_TaskData is { IsFinish: true };
    /// <summary>
    /// True when no blink was ever started as well as when the last one has ended.
    /// </summary>
    bool m_BIsStopCorutine => blink is not { IsDone: false };

    public void SetTaskData(RoutineData.TaskData task)
    {
        // The base call sizes the name box to 400 by 120, and SetTextSize then replaces that with
        // the box of the current state, 460 by 130 or 200 by 80. Keep this order, or the base's
        // size wins.
        SetTaskData(task, taskNameBigSize: true);
        SetTextSize();
        SetTaskTimeText();
        UpdateFinishState();
    }

    public void SetTaskState(ETaskState state)
    {
        m_TaskState = state;
        // Only entering the edit page touches these four. Going back to the list leaves the node's
        // size, shadow, big timer and play icon alone, so whoever shows the card there sets them.
        if (IsEditing)
        {
            Node.Size(m_SmallSize.X, m_SmallSize.Y);
            SetActivePlayIconAnimation(false);
            SetActiveBackgroundShadow(false);
            SetActiveTimerSizeTypeObject(false);
        }

        m_DeleteButtonObject.Active = m_TimerButtonSmallType.Active = IsEditing;
        SetTaskNameTextFontsize(IsEditing ? 25 : 32);
        SetTextSize();
        // The offset is added to a fixed base and not to the present position, so repeated calls
        // do not drift: editing gives -10 - 18 = -28, the list gives -10.
        MoveTaskNamePoisition(0, IsEditing ? -18 : 0);
        UpdateFinishState();
    }

    public void SetTaskTimeText() => m_RoutineListTaskTimeText.Value = m_EditListTasktimerText.Value = $"{TaskData.TaskTime}";

    public void UpdateTaskTime(int minutes)
    {
        // Writes into the very task that was given, so whoever else holds that task sees the new
        // minutes. A task must have been set before.
        TaskData.TaskTime = minutes;
        SetTaskTimeText();
    }

    public void UpdateFinishState()
    {
        m_BackgroundImage.Color = m_DeleteButtonImage.Color = IsFinished ? Constants.PinkColorType : Constants.WhiteColorType;
        m_ClockRoutineListBGImage.Color = m_ClockEditBGImage.Color = Constants.WhiteColorType;
        // Both timer buttons are tinted, also the hidden one, so switching between them needs no
        // recolouring.
        Graphic[] clockParts =
        [
            m_ClockRoutineListImage, m_ClockRoutineListText, m_RoutineListTaskTimeText,
            m_ClockEditImage, m_ClockEditText, m_EditListTasktimerText,
        ];
        Array.ForEach(clockParts, part => part.Color = IsFinished ? Constants.PinkColorType : Constants.BlueColorType);
        // Overrides whatever SetActiveFinishCheckObject was last told. A finished task shows its
        // check on the board only; on the edit page its pink colour is the sign.
        SetActiveFinishCheckObject(IsFinished && !IsEditing);
    }

    public void SetActiveFinishCheckObject(bool active) => m_FinishCheckObject.Active = active;

    public void SetActiveTimerSizeTypeObject(bool active) => m_TimerButtonBigType.Active = active;

    public void SetActiveBackgroundShadow(bool active) => m_BackgroundShadowObject.Active = active;

    public void SetTaskNameTextFontsize(int size) => m_TaskNameText?.FontSize = size;

    public void SetTextSize() => SetNameBox(IsEditing ? EditNameBox : ListNameBox);

    public void MoveTaskNamePoisition(float x, float y) =>
        m_TaskNameRectTransform.AnchoredPosition = m_TaskNamePosition + new Vector2(x, y);

    /// <summary>The picture follows the size of the card by itself.</summary>
    public void SetTaskImageSize(float size) { }

    public void SetPlayTweeningAnimation(bool play)
    {
        m_TweeningAnimation.Kill();
        // A sway that is cut short can leave the disc up to 3 units off centre, so it is put back
        // before a new one starts or the card comes to rest.
        m_TweeningAnimation.Node.AnchoredPosition = Vector2.Zero;
        if (play)
            m_TweeningAnimation.Play();
    }

    public void SetActivePlayIconAnimation(bool active)
    {
        // Asking for the blink is not enough: the card must be on screen and its task unfinished.
        // This is judged at the time of the call, so call again after either has changed.
        m_BIsPlayIconAnimation = active && Node.IsShown && !IsFinished;
        if (!m_BIsPlayIconAnimation)
        {
            blink?.Stop();
            // Stopping the sequence leaves the icon as the last blink had it, perhaps visible, so
            // it is hidden here.
            m_PlayIconObject.Active = false;
        }
        else if (m_BIsStopCorutine)
        {
            // Reached only without a running blink. A second one would switch the same icon and
            // upset the rhythm.
            blink = StartSequence(Blink());
        }
    }

    // White names need a plate on the pale board. The edit page is dark enough, and has room for a second line instead.
    protected override void SetNameBox(Vector2 size)
    {
        // The base class calls this too, with sizes of its own. Plate, margin and line count go by
        // the state and not by the size.
        m_TaskNameRectTransform.Size = size;
        m_NamePlate.Hug(size.X).Enabled = !IsEditing;
        var margin = IsEditing ? 0 : 24;
        m_TaskNameText?.Lines(IsEditing ? 2 : 1).Inset(margin, 3, margin, 3);
    }

    protected override void OnHidden()
    {
        SetActivePlayIconAnimation(false);
        SetPlayTweeningAnimation(false);
        ForgetGesture();
    }

    IEnumerator Blink()
    {
        // Endless, so it ends only by being stopped. The icon shows first and flips after each
        // wait: with 0.8 seconds it is visible until 0.8, hidden until 1.6, and so on.
        for (m_PlayIconObject.Active = true; ; m_PlayIconObject.Active = !m_PlayIconObject.Active)
            yield return Wait.Seconds(m_PlayIconAnimationTime);
    }
}
