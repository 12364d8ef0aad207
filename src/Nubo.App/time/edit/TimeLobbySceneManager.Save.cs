namespace Nubo.App;

// Saving the working copy to the chosen weekdays.
public sealed partial class TimeLobbySceneManager
{
    public ChangeRoutineControl m_ChangeRoutineControl = null!;
    public Button m_ChangeRoutineButton = null!;

    /// <summary>The weekdays that the routine is to be saved to. Compare them by weekday: the week's entries can be replaced.</summary>
    public List<RoutineDataList> SelectedRoutineDataList { get; } = [];

    /// <summary>The chosen weekdays that would lose a routine of their own.</summary>
    public List<RoutineDataList> HasTaskRoutineDataList { get; } = [];

    public List<RoutineDataList> NoTaskRoutineDataList { get; } = [];

    /// <summary>Makes the selected weekday the only one chosen.</summary>
    public void SetSelectedDate()
    {
        SelectedRoutineDataList.Clear();
        SelectedRoutineDataList.Add(GetRoutineDataList(Cache.DayOfWeekSelected));
    }

    /// <summary>A weekday's entry of the week; an empty one for a guest, whose week has none.</summary>
    public RoutineDataList GetRoutineDataList(DayOfWeek day) =>
        Cache.TimeRoutineData.RoutineDataOfWeek.Find(entry => entry.DayOfWeek == day) ?? new() { DayOfWeek = day };

    public void OnEditSaveButtonClicked(bool resetSelectedDate, ETimeLobbySceneState nextState)
    {
        NuboGeneral.PlayButtonClickSound();
        var overlay = TotalUIController.Instance;
        if (!m_BIsEdit)
        {
            ChangeState(nextState);
            return;
        }

        if (!NuboGeneral.IsLoggedIn)
        {
            overlay.ShowSignupPopup(TotalUIController.ESignupState.Time);
            overlay.SetNotEditTimeAction(this);
            return;
        }

        Analytics.LogEvent(AnalysisTag.Time_EditRoutine_Save);
        if (SelectedRoutineDataList.Count == 0)
        {
            overlay.ErrorPopup.StartErrorMessageDownUpPopup(
                ENuboPopupSprite.Cry_2, "<color='#000000'>Let’s select the day!</color>",
                "<size='30'><color='#7B7B8F'>You must select at least 1 day.\nLet’s go back to the edit page.</color></size>", "OK");
            return;
        }

        CheckRoutineRepeat();
        if (HasTaskRoutineDataList.Count == 0)
            SaveRoutineData(nextState, isChange: true);
        else
            AskToReplace(nextState);
        GiveFirstSettingReward();
    }

    public void CheckRoutineRepeat()
    {
        HasTaskRoutineDataList.Clear();
        NoTaskRoutineDataList.Clear();
        foreach (var day in SelectedRoutineDataList.Select(chosen => GetRoutineDataList(chosen.DayOfWeek)).OrderBy(day => day.DayOfWeek))
        {
            var hasTasks = day.DayOfWeek != Cache.DayOfWeekSelected
                && day.RoutineDataOfDay.Exists(routine =>
                    routine.RoutineType == TempRoutineData.RoutineType && routine.TaskDataList.Count > 0);
            (hasTasks ? HasTaskRoutineDataList : NoTaskRoutineDataList).Add(day);
        }
    }

    public void ChangeRoutineButtonClicked(ETimeLobbySceneState nextState) => AnswerReplace(nextState, isChange: true);

    public void KeepRoutineButtonClicked() => AnswerReplace(ETimeLobbySceneState.RoutineList, isChange: false);

    /// <param name="isChange">Whether chosen weekdays that have a routine of their own get this one instead.</param>
    public void SaveRoutineData(ETimeLobbySceneState nextState, bool isChange)
    {
        // The other computer may have played or changed the routine since the working copy was taken.
        var edited = WeekOnServer.Merge(m_EditedFrom, Cache.GetRoutineData(TempRoutineData.RoutineType), TempRoutineData);
        var fresh = edited.ReplaceNewDataRoutine();

        // Results belong to the weekday on which they were played, so only that one keeps them.
        foreach (var day in isChange ? SelectedRoutineDataList : NoTaskRoutineDataList)
            Cache.OverrideRoutineData(day.DayOfWeek, edited.RoutineType, fresh);
        Cache.OverrideRoutineData(edited);
        UpdateRoutineData();
        SaveWeek(() => ChangeState(nextState));
    }

    void AskToReplace(ETimeLobbySceneState nextState)
    {
        m_ChangeRoutineControl.Node.Active = true;
        HasTaskRoutineDataList.ForEach(day => m_ChangeRoutineControl.ShowRepeatDay((int)day.DayOfWeek));
        m_ChangeRoutineButton.SetClickEvent(() => ChangeRoutineButtonClicked(nextState));
    }

    void AnswerReplace(ETimeLobbySceneState nextState, bool isChange)
    {
        NuboGeneral.PlayButtonClickSound();
        m_ChangeRoutineControl.Node.Active = false;
        SaveRoutineData(nextState, isChange);
    }

    static void GiveFirstSettingReward()
    {
        if (Cache.StarRewardData.FirstRoutineSetting)
            return;

        Cache.ClaimStarReward(nameof(StarReward.FirstRoutineSetting), Constants.FIRST_ROUTINE_SETTING_STAR, () =>
            TotalUIController.Instance.StarPopup.ShowStarRewardPopup(
                TotalUIController.EStarRewardSprite.FirstRoutineSetting, "Amazing!", "It's your first setting",
                Constants.FIRST_ROUTINE_SETTING_STAR, Color.Bytes(125, 209, 239)));
    }
}
