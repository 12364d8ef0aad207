/*
 * Fills the preview from the current task's card, then lets a delay, not a tap, call EndState,
 * which moves the scene on to the PlayTask state.
 */
namespace Nubo.App;

/// <summary>Shows the next task and its minutes for a moment before its timer starts.</summary>
public sealed class PlayTaskPreviewControl_TaskPlay : TaskPlay_P
{
    public required TaskInfomation_P m_PreviewTaskInfomation;
    public required Text m_PreviewInfomationText;
    public required Text m_PreviewTimeText;
    public float m_SpriteChangeTime = 1;
    public float m_AnimaitonTime = 1.5f;

    public override void StatePlay()
    {
        base.StatePlay();
        var card = m_TimePlaySceneManager.CurrentPlayTaskInfomation!;
        var minutes = card.TaskData.TaskTime;
        m_PreviewTaskInfomation.SetTaskInfomationImageCopy(card);
        // The name is set apart from the copy of the card's picture, from the task's own data.
        m_PreviewTaskInfomation.SetTaskName(card.TaskData.TaskName);
        m_PreviewInfomationText.Value = $"You have\n<size=120><color=#FF508C>{minutes} minute </color></size>";
        m_PreviewTimeText.Value = $"{minutes} minutes";

        SoundManager.Instance.StopMainBGM();
        SoundManager.Instance.PlaySE(SoundList.LOGO);
        // The two times are added into a single wait, 1 + 1.5 = 2.5 seconds by default, so
        // changing either one moves the start of the timer.
        After(m_SpriteChangeTime + m_AnimaitonTime, EndState);
    }

    public override void EndState() => m_TimePlaySceneManager.SetState(TimePlaySceneManager.ERoutinePlayState.PlayTask);

    public override void ResetStateOrNull() => m_TimePlaySceneManager.LetBackKeyLeave();
}
