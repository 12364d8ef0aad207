using static Nubo.App.FirecrackerEffect_EffectState;

namespace Nubo.App;

/// <summary>
/// Celebrates a finished routine. However early it is left, it saves the routine and pays the bonus once: only the first time
/// that this routine of the week is finished, not when a task added later finishes it again.
/// </summary>
public sealed class FinishRoutineControl_TaskPlay(RewardCount count) : RewardScreen_TaskPlay(count)
{
    public required Image m_BackgroundImage;
    public required Text m_FinishRoutineText;
    public float m_StateStayTime = 3;
    public float m_StartStarTime = 1;

    bool m_BIsPerfectTimeBonus;
    bool isSaved;
    bool isSettled;

    /// <summary>Whether the save is kept, so that the bonus is given: null while one that could not be written to disk waits.</summary>
    bool? isKept;

    public override void StatePlay()
    {
        base.StatePlay();
        StartFirecracker(EFirecrackerEffectType.Firecracker_4, () => StartSequence(SaveAndReward()));
    }

    public override void ResetStateOrNull()
    {
        SoundManager.Instance.PlaySE(SoundList.SUCCESS_SOUND);
        (isSaved, isSettled, isKept) = (false, false, null);
        var routine = m_TimePlaySceneManager.RoutineData;
        m_BIsPerfectTimeBonus = routine.TaskDataList.All(task => task.FinishType == ETaskFinishType.OnTime);
        var bonus = m_BIsPerfectTimeBonus ? Constants.ROUTINE_FINISH_PERFECT_STAR : Constants.ROUTINE_FINISH_STAR;
        PromiseReward(bonus, owed: !routine.RoutineFinish);
        m_BackgroundImage.Color = m_BIsPerfectTimeBonus ? Color.Bytes(109, 180, 255) : Color.Bytes(159, 192, 227);
        m_FinishRoutineText.Value = m_BIsPerfectTimeBonus ? "Every task right on time!" : "Your whole routine is done!";
    }

    /// <summary>Called by the reward count's animation.</summary>
    public void IncreaseRoutineBonus()
    {
        if (isKept == true)
            PayReward();
    }

    public void BackToTimeLobby()
    {
        NuboGeneral.PlayButtonClickSound();
        StopAllSequences();
        EndState();
    }

    public override void EndState()
    {
        Settle();
        m_TimePlaySceneManager.BackToTimeLobbyScene(false);
    }

    protected override void OnAppQuit() => Settle();

    IEnumerator SaveAndReward()
    {
        SaveOnce();
        yield return Wait.Seconds(m_StartStarTime);
        yield return Wait.Until(() => isKept is not null);
        if (IsRewardOwed && isKept == true)
            ShowRewardCount();
        yield return Wait.Seconds(m_StateStayTime - m_StartStarTime);
        EndState();
    }

    // Left before the save's answer came, the bonus follows it.
    void Settle()
    {
        SaveOnce();
        isSettled = true;
        if (isKept == true)
            PayReward();
    }

    void SaveOnce()
    {
        if (isSaved)
            return;
        isSaved = m_TimePlaySceneManager.RoutineData.RoutineFinish = true;
        m_TimePlaySceneManager.SaveRoutine();
        BackendClient.Current.Outbox.AfterKept(() =>
        {
            isKept = true;
            if (isSettled)
                PayReward();
        }, () => isKept = false);
    }
}
