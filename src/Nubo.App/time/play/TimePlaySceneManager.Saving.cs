namespace Nubo.App;

// The lasting effects of play: the week of routines, stars and score.
public sealed partial class TimePlaySceneManager
{
    /// <summary>Saves and uploads the week. Neither follow-up runs once the scene has been left.</summary>
    public void SaveRoutine(Action? afterSaveActionOrNull = null, Action? onFailed = null) => UploadWeek(
        saved: () =>
        {
            // The outbox may have merged the save with the other computer's week: what was played there is not played again here.
            TakeUpWeek();
            SetCurrentPlayTask();
            if (!BIsEndRoutine)
                PlayedCard?.SetTaskData(DataManager.Instance.GetRoutineData(RoutineData.RoutineType).TaskDataList[PlayTaskIndex]);
            afterSaveActionOrNull?.Invoke();
        },
        onFailed);

    public void ChangeRoutineTimerSound(RoutineData.ERoutinePlayTimerSoundState sound)
    {
        RoutineData.RoutinePlayTimerSoundType = sound;
        UploadWeek();
    }

    /// <summary>
    /// Changes the balance by a signed amount, without waiting for the backend. A change with a <paramref name="reason"/> is made
    /// once for it, whichever computer of the child makes it first.
    /// </summary>
    public void SaveStar(int starCount, string? reason = null, Action? afterActionOrNull = null, Action? booked = null) =>
        UIStarRewardController.SaveStar(starCount, () => ReleaseBackKey(afterActionOrNull), booked, reason);

    /// <summary>What the played task pays for: that task on this day of the week, whichever computer plays it.</summary>
    public string PlayedTaskReason =>
        PayoutReason.TaskPlayed(DataManager.Instance.TimeRoutineData.WeekOfYearData, PlayedDay, RoutineData, PlayTaskIndex);

    /// <summary>What the played routine's bonus pays for: the routine on this day of the week.</summary>
    public string BonusReason =>
        PayoutReason.RoutineFinished(DataManager.Instance.TimeRoutineData.WeekOfYearData, PlayedDay, RoutineData.RoutineType);

    // The played routine as the week held it when this scene last took it or wrote it.
    RoutineData playedFrom = new();

    static DayOfWeek PlayedDay => DataManager.Instance.RoutineDataList.DayOfWeek;

    /// <summary>Adds to the score; with a <paramref name="reason"/> once for it, as <see cref="SaveStar"/>.</summary>
    public void SaveScore(int scoreCount, string? reason = null, Action? afterActionOrNull = null)
    {
        NuboGeneral.AddScore(scoreCount, reason);
        ReleaseBackKey(afterActionOrNull);
    }

    /// <summary>Lets the back key leave the scene again, unless it has been left already.</summary>
    public void ReleaseBackKey(Action? then = null)
    {
        if (Scenes.ActiveName != Constants.LANEK_TIMEPLAY_SCENE)
            return;
        LetBackKeyLeave();
        then?.Invoke();
    }

    void UploadWeek(Action? saved = null, Action? failed = null)
    {
        var cache = DataManager.Instance;
        TakeUpWeek();
        cache.OverrideRoutineData(RoutineData);
        cache.OverrideRoutineDataList();
        cache.Save_TimeRoutineData();
        playedFrom = RoutineData.DeepCopyDataRoutine();
        PlayfabManager.PlayFab.UpdateUserDataTitle(
            Constants.TIMEROUTINEDATA, cache.LoadString_TimeRoutineData(), _ => WhileHere(saved), () => WhileHere(failed));
    }

    /// <summary>
    /// Brings into the played routine what the app took up since this scene last took or wrote it: a read of the week that came while
    /// it plays, or the outbox's merge of a write with the other computer's week. What was played there is then not played again
    /// here, nor written over.
    /// </summary>
    void TakeUpWeek()
    {
        var held = DataManager.Instance.GetRoutineData(RoutineData.RoutineType);
        if (held == RoutineData || Json.Write(held) == Json.Write(playedFrom))
            return;
        RoutineData = WeekOnServer.Merge(playedFrom, held, RoutineData);
        // What is played here and not saved yet is measured against what was taken up, so that a later take-up keeps it too.
        playedFrom = held.DeepCopyDataRoutine();
    }

    void WhileHere(Action? action)
    {
        if (!IsDestroyed)
            action?.Invoke();
    }
}
