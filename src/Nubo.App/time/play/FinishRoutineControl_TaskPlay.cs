using static Nubo.App.FirecrackerEffect_EffectState;

namespace Nubo.App;

/// <summary>
/// Celebrates a finished routine. However early it is left, it saves the routine and pays the bonus once: only the first time
/// that this routine of the day is finished, on whichever computer, not when a task added later finishes it again.
/// </summary>
public sealed class FinishRoutineControl_TaskPlay(RewardCount count) : RewardScreen_TaskPlay(count)
{
    public required Image m_BackgroundImage;
    public required Text m_FinishRoutineText;
    public float m_StateStayTime = 3;
    public float m_StartStarTime = 1;

    bool m_BIsPerfectTimeBonus;
    bool isSaved;

    /// <summary>Whether the save is kept, so that the bonus is given: null while one that could not be written to disk waits.</summary>
    bool? isKept;

    /// <summary>Whether the save paid the bonus, which the count then shows.</summary>
    bool hasPaid;

    public override void StatePlay()
    {
        base.StatePlay();
        StartFirecracker(EFirecrackerEffectType.Firecracker_4, () => StartSequence(SaveAndReward()));
    }

    public override void ResetStateOrNull()
    {
        SoundManager.Instance.PlaySE(SoundList.SUCCESS_SOUND);
        (isSaved, isKept, hasPaid) = (false, null, false);
        var play = m_TimePlaySceneManager;
        var routine = play.RoutineData;
        m_BIsPerfectTimeBonus = routine.TaskDataList.All(task => task.FinishType == ETaskFinishType.OnTime);
        var bonus = m_BIsPerfectTimeBonus ? Constants.ROUTINE_FINISH_PERFECT_STAR : Constants.ROUTINE_FINISH_STAR;
        PromiseReward(bonus, play.BonusReason, owed: !routine.RoutineFinish);
        m_BackgroundImage.Color = m_BIsPerfectTimeBonus ? Color.Bytes(109, 180, 255) : Color.Bytes(159, 192, 227);
        m_FinishRoutineText.Value = m_BIsPerfectTimeBonus ? "Every task right on time!" : "Your whole routine is done!";
    }

    /// <summary>Called by the reward count's animation, which shows the bonus that the save paid.</summary>
    public void IncreaseRoutineBonus()
    {
        if (hasPaid)
            ShowPaid();
    }

    public void BackToTimeLobby()
    {
        NuboGeneral.PlayButtonClickSound();
        StopAllSequences();
        EndState();
    }

    public override void EndState()
    {
        SaveOnce();
        m_TimePlaySceneManager.BackToTimeLobbyScene(false);
    }

    protected override void OnAppQuit() => SaveOnce();

    IEnumerator SaveAndReward()
    {
        SaveOnce();
        yield return Wait.Seconds(m_StartStarTime);
        yield return Wait.Until(() => isKept is not null);
        if (hasPaid)
            ShowRewardCount();
        yield return Wait.Seconds(m_StateStayTime - m_StartStarTime);
        EndState();
    }

    // The bonus goes with the save that marks the routine finished, in one write of the outbox's file, and the server pays the routine
    // of the day once, whichever computer finished it. Left before the save's answer came, the bonus follows it.
    void SaveOnce()
    {
        if (isSaved)
            return;
        var outbox = BackendClient.Current.Outbox;
        outbox.Together(() =>
        {
            isSaved = m_TimePlaySceneManager.RoutineData.RoutineFinish = true;
            m_TimePlaySceneManager.SaveRoutine();
            outbox.AfterKept(() => (isKept, hasPaid) = (true, PayReward()), () => isKept = false);
        });
    }
}
