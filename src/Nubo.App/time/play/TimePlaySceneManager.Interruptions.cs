/*
 * Takes the three interruptions down one path: Confirm asks in the popup, the confirmed action
 * does what is special to its kind, and Fail books the price and shows the fail panel. Pausing
 * also saves the routine beforehand, and that save can bring in progress from another computer.
 */
namespace Nubo.App;

// Pause, skip and quit. Each costs stars, and works only while the timer runs.
public sealed partial class TimePlaySceneManager
{
    bool IsTimerRunning => m_RoutinePlayState == ERoutinePlayState.PlayTask;

    public void SetPauseButton()
    {
        // A spent button turns grey but still takes taps, and OnPauseButtonClicked answers them
        // with a hint.
        var isSpent = RoutineData.PauseCount == 0;
        m_PasueImage.Color = m_PauseButtonBorderImage.Color = isSpent ? Constants.GrayColorType_200 : Constants.BrandColorType_200;
        m_PauseButtonCountImage.Color = isSpent ? Constants.GrayColorType_200 : Constants.PinkColorType_500;
        m_PasueButtonCountText.Color = isSpent ? Theme.Ink : Theme.White;
        m_PasueButtonCountText.Value = $"{RoutineData.PauseCount}";
    }

    public void OnPauseButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (RoutineData.PauseCount == 0 && !Cheat.Get("pause unlimited"))
        {
            ToastManager.ShowHint("No pauses left in this routine.\nYou can do it!");
            return;
        }
        // Remembered before the save, because SaveRoutine takes up a merged week and the play may
        // be at another task by the time it returns. If the save fails, there is no pause and no
        // price.
        var task = PlayTaskIndex;
        Confirm(EFailRoutineState.Pause, () => SaveRoutine(() =>
        {
            // The timer ran on while the save was under way, and the task may have ended meanwhile.
            if (IsTimerRunning && PlayTaskIndex == task)
                Pause();
        }));
    }

    public void OnSkipButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // The index moves before the card is looked up, since SetCurrentPlayTask depends on it.
        // The skipped task stays unfinished and is not visited again: skipping index 1 while 2 is
        // already finished leads to 3.
        Confirm(EFailRoutineState.Skip, () =>
        {
            Analytics.LogEvent(AnalysisTag.Time_Play_SkipTask);
            MoveToNextTask();
            SetCurrentPlayTask();
            Fail(EFailRoutineState.Skip);
        });
    }

    public void ConfirmQuit() => Confirm(EFailRoutineState.Quit, () => Fail(EFailRoutineState.Quit));

    void Pause()
    {
        // With the cheat a pause can begin at zero, and the check keeps the count from going
        // negative. The save at the end comes after the change, so it stores the lowered count.
        if (RoutineData.PauseCount > 0)
            RoutineData.PauseCount--;
        Analytics.LogEvent(AnalysisTag.Time_Play_PauseTask);
        SetPauseButton();
        Fail(EFailRoutineState.Pause);
        SaveRoutine();
    }

    void Confirm(EFailRoutineState kind, Action confirmed)
    {
        if (!IsTimerRunning)
            return;
        var (question, caption) = Question(kind);
        m_PlayTaskPopupControl.Node.Active = true;
        m_PlayTaskPopupControl.ShowMessage(question, caption, confirmed);
    }

    // The costs are those of FailRoutine_TaskPlay.StarChangeOf.
    static (string Question, string Caption) Question(EFailRoutineState kind) => kind switch
    {
        EFailRoutineState.Quit => ("If you quit the routine,\n you will lose <color='#6526E9'>13 stars.</color>", "Quit"),
        EFailRoutineState.Pause => ("If you pause the routine,\n you will lose <color='#6526E9'>5 stars.</color>", "Pause"),
        _ => ("If you skip the routine,\n you will lose <color='#6526E9'>7 stars.</color>", "Skip"),
    };

    void Fail(EFailRoutineState kind)
    {
        // Paid now rather than when the star has broken on screen: whatever the child does next, the price is taken.
        UIStarRewardController.SaveStar(FailRoutine_TaskPlay.StarChangeOf(kind));
        // Set before the state changes, because SetState starts the panel at once and the panel
        // must know its kind by then.
        m_FailRoutine_TaskPlay.m_EFailRoutineState = kind;
        SetState(ERoutinePlayState.FailRoutine);
    }
}
