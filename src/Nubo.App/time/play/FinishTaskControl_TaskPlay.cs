using static Nubo.App.FirecrackerEffect_EffectState;
using static Nubo.App.TimePlaySceneManager;

namespace Nubo.App;

/// <summary>Celebrates a finished task, saves it and pays its reward.</summary>
public sealed class FinishTaskControl_TaskPlay(RewardCount count) : RewardScreen_TaskPlay(count)
{
    public required Image backgroundImage;
    public required Color m_BGColor_Task;
    public required Color m_BGColor_Work_Star;
    public required Color m_BGColor_Work_Money;
    public required Text m_TitleText;
    public required Image m_MainImage;
    public required Sprite m_Sprite_Task;
    public required Sprite m_Sprite_Work_Star;
    public required Sprite m_Sprite_Work_Money;
    public Sprite m_IconSprite_Star = Icons.Star;
    public Sprite m_IconSprite_Money = Icons.Coin;
    public required Text m_FinishTaskInforText;
    public float m_StarPoinTimeSec = 1;
    public float m_EndStateTimeSec = 2;

    /// <summary>Null while the backend has not answered.</summary>
    bool? wasSaved;

    /// <summary>
    /// Whether the save is kept, on disk or on the server, so that its reward is given: null while one that could not be written to
    /// disk waits for its answer.
    /// </summary>
    bool? isKept;
    bool isMarked;
    int taskIndex;

    /// <summary>Whether this play of the task paid its stars, which the count then shows.</summary>
    bool hasPaid;

    /// <summary>The last task whose save was kept nowhere: played again, it pays its score as well.</summary>
    int? lostTaskIndex;

    /// <summary>The last task whose stars reached the backend, which must not get them twice.</summary>
    int? paidTaskIndex;

    bool IsPaid => paidTaskIndex == taskIndex;

    /// <summary>The money that the played work pays, noted with the save that marks it done.</summary>
    (int Amount, string Name, string Reason)? workPay;

    public override void StatePlay()
    {
        base.StatePlay();
        StartFirecracker(EFirecrackerEffectType.Firecracker_3, () => StartSequence(SaveAndReward()));
    }

    public override void ResetStateOrNull()
    {
        var play = m_TimePlaySceneManager;
        var task = play.PlayedTask;
        var paysMoney = task.RewardType == ERewardType.Money;
        (taskIndex, isMarked, wasSaved, isKept, hasPaid) = (World.Instance.PlayTaskIndex, false, null, null, false);
        SoundManager.Instance.PlayContinuitySE(SoundList.SUCCESS_SOUND, SoundList.CHEER);

        // A task is played again after a failed save. Its score and its money were noted on the device the first time, unless the
        // save was kept nowhere, which paid nothing.
        var isReplay = task.IsFinish && lostTaskIndex != taskIndex;
        PromiseReward(task.RewardAmount, play.PlayedTaskReason, withScore: !isReplay);
        m_RewardIconImage.Sprite = paysMoney ? m_IconSprite_Money : m_IconSprite_Star;
        m_FinishTaskInforText.Node.Active = true;
        (m_TitleText.Value, m_FinishTaskInforText.Value, backgroundImage.Color, m_MainImage.Sprite) = (task.IsWork(), paysMoney) switch
        {
            (true, true) => ("Awesome", "You earned it!", m_BGColor_Work_Money, m_Sprite_Work_Money),
            (true, false) => ("Awesome", "You earned it!", m_BGColor_Work_Star, m_Sprite_Work_Star),
            _ => ("Fabulous", "I’m so proud of you!", m_BGColor_Task, m_Sprite_Task),
        };
        workPay = task.IsWork() && paysMoney && !isReplay ? (task.RewardAmount, task.TaskName, play.PlayedTaskReason) : null;
    }

    /// <summary>Called by the count's animation, which shows the stars that the save paid.</summary>
    public void IncreaseStarPoint()
    {
        if (hasPaid)
            ShowPaid();
    }

    public override void EndState()
    {
        EffectController.Instance.EndAllEffect();
        var play = m_TimePlaySceneManager;
        if (!play.BIsEndRoutine)
        {
            play.SetCurrentPlayTask();
            if (wasSaved == true)
                play.SetRoutineProgressBar(false);
            play.SetState(ERoutinePlayState.PreView);
        }
        else if (play.GetFinishRoutine())
        {
            play.SetState(ERoutinePlayState.FinishRoutine);
        }
        else
        {
            play.BackToTimeLobbyScene(false);
        }
    }

    protected override void OnAppQuit() => SaveOnce();

    IEnumerator SaveAndReward()
    {
        SaveOnce();
        yield return Wait.Seconds(m_StarPoinTimeSec);
        yield return Wait.Until(() => isKept is not null);
        if (hasPaid)
        {
            ShowRewardCount();
            m_FinishTaskInforText.Node.Active = false;
        }
        yield return Wait.Seconds(m_EndStateTimeSec - m_StarPoinTimeSec);

        // Which task comes next depends on the answer.
        yield return Wait.Until(() => wasSaved is not null);
        EndState();
    }

    // The stars, and a work's money, go with the save that marks the task done, in one write of the outbox's file: killed just after
    // it, the app still pays them at its next start. Both are named by the task of the day, so that the server pays its stars once and
    // the book keeps its money once, whichever computer played it.
    void SaveOnce()
    {
        if (isMarked)
            return;

        var play = m_TimePlaySceneManager;
        var outbox = BackendClient.Current.Outbox;
        var index = taskIndex;
        outbox.Together(() =>
        {
            if (workPay is { } pay)
                MoneyScene.DataManager.CreateAndStoreMoneyTransactionWhenDoneWorkTask(pay.Amount, pay.Name, pay.Reason);
            isMarked = play.PlayedTask.IsFinish = true;
            // Summed afresh, as a task played again after a failed save counts once, with its latest time.
            play.RoutineData.TotalPlayTimeSec =
                (uint)play.RoutineData.TaskDataList.Where(task => task.IsFinish).Sum(task => task.PlayTime);
            play.SaveRoutine(
                () =>
                {
                    wasSaved = true;
                    play.MoveToNextTask();
                },
                onFailed: () => wasSaved = false);
            outbox.AfterKept(() =>
            {
                isKept = true;
                // After the last task the back key stays held: leaving would lose the bonus.
                hasPaid = !IsPaid && PayReward(then: play.GetFinishRoutine() ? HoldBackKey : null, booked: () => paidTaskIndex = index);
            }, () =>
            {
                (isKept, lostTaskIndex) = (false, index);
                play.ReleaseBackKey();
            });
        });
    }
}
