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

    // The week as this scene last read or wrote it.
    string weekPlayedOn = "";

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
        weekPlayedOn = cache.LoadString_TimeRoutineData();
        PlayfabManager.PlayFab.UpdateUserDataTitle(
            Constants.TIMEROUTINEDATA, cache.LoadString_TimeRoutineData(), _ => WhileHere(saved), () => WhileHere(failed));
    }

    /// <summary>
    /// Brings into the played routine what the app took up since this scene last read or wrote the week: a read of the week that
    /// came while it plays, or the outbox's merge of a write with the other computer's week. Those come as a new copy of the week, which
    /// the routine as played here would otherwise be written over whole. It is merged into that copy on the one it was played from.
    /// </summary>
    void TakeUpWeek()
    {
        var cache = DataManager.Instance;
        var week = cache.LoadString_TimeRoutineData();
        if (week == weekPlayedOn)
            return;
        var played = Json.Read<TimeRoutineData>(weekPlayedOn);
        foreach (var day in played.RoutineDataOfWeek.Where(day => day.DayOfWeek == PlayedDay))
            day.RoutineDataOfDay = day.RoutineDataOfDay.ConvertAll(held => held.RoutineType == RoutineData.RoutineType ? RoutineData : held);
        var merged = TimeRoutineData.Merge(weekPlayedOn, week, Json.Write(played)) ?? week;
        // What is played here and not saved yet is measured against the week taken up, so that a later take-up keeps it too.
        weekPlayedOn = week;
        cache.Save_TimeRoutineData(merged);
        cache.Load_TimeRoutineData();
        RoutineData = cache.GetRoutineData(RoutineData.RoutineType);
    }

    void WhileHere(Action? action)
    {
        if (!IsDestroyed)
            action?.Invoke();
    }
}
