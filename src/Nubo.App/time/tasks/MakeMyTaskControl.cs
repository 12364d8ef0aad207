/*
 * Lets a child put a task together, then stores it and offers it for routines. Showing the form
 * starts a fresh draft; the steps for picture, name and category each end by working out anew
 * whether Save is allowed. Picture and name live in the draft, while minutes and category wait in
 * fields beside it until saving. Saving adds the finished draft to the cached list of own tasks,
 * then uploads it through the lobby's manager.
 */
namespace Nubo.App;

/// <summary>The form in which a child makes up a task: its picture, name, minutes and category.</summary>
public sealed class MakeMyTaskControl : Component
{
    public const int LongestName = 20;

    const string NoCategory = nameof(ETaskType.None);

    public required Func<MakeMyTaskControl, RoutineData.TaskData, SelectTaskImageControl_TaskInfomation> m_SelectTaskImagePrefab;
    public required Node m_SelectTaskImageScroll_Content;
    public required Node m_PlusIconImageGroup;
    public required Node m_SelectTaskImagePanel;
    public required InputField m_MyTaskNameInputField;
    public required Text m_NameLengthText;
    public required Text m_ErrorText;
    public required Text m_TaskTimerText;
    public required Node m_SetTaskCategory;
    public required Text m_CategoryText;

    /// <summary>The mark of each category's button.</summary>
    public required IReadOnlyDictionary<ETaskType, Node> m_CategoryMarks;
    public required Button m_SaveButtonCreateType;
    public required Button m_SaveButtonSelectType;
    public required ScrollView m_SelectTaskScrollRect;
    public required TimeLobbySceneManager m_TimeLobbySceneManager;
    public required AddRoutineTaskControl m_AddRoutineTaskControl;
    public required AddTaskControl m_AddTaskControl;
    public required TaskInfomation_P m_PreviewSelectTaskImage;

    /// <summary>
    /// The item ticked in the picture list, which is only a candidate: the draft takes its picture
    /// when Select is pressed.
    /// </summary>
    SelectTaskImageControl_TaskInfomation? m_TempSelectTaskImage;
    int m_MyTaskTime;
    string m_MyTaskType = NoCategory;
    CustomTaskDataList.CustomTaskData m_TempCustomTaskData = new();

    public ScrollView SelectTaskScrollRect => m_SelectTaskScrollRect;
    public SelectTaskImageControl_TaskInfomation? TempSelecTaskImage => m_TempSelectTaskImage;

    bool m_BCanSave { get => m_SaveButtonCreateType.Interactable; set => m_SaveButtonCreateType.Interactable = value; }
    bool m_BCanSelect { get => m_SaveButtonSelectType.Interactable; set => m_SaveButtonSelectType.Interactable = value; }

    static List<CustomTaskDataList.CustomTaskData> OwnTasks => DataManager.Instance.TimeRoutineData.CustomTaskDataList.TaskDataList;

    public void OnMyTaskImageClicked(bool isSound)
    {
        if (isSound)
            NuboGeneral.PlayButtonClickSound();
        SelectTaskImageOrNull(null);
        m_SelectTaskImagePanel.Active = true;
        m_SelectTaskScrollRect.StopMovement();
        m_SelectTaskScrollRect.VerticalPosition = 1;
    }

    /// <summary>
    /// Keeps at most one item ticked by unticking the previous one first. It does not tick the new
    /// one: SelectTaskImage does that after this call, or passes null when the ticked item is
    /// tapped again.
    /// </summary>
    public void SelectTaskImageOrNull(SelectTaskImageControl_TaskInfomation? item)
    {
        m_TempSelectTaskImage?.DisClick();
        m_TempSelectTaskImage = item;
        m_BCanSelect = item is not null;
    }

    public void OnSaveSelectTaskImageClicked()
    {
        if (!m_BCanSelect || m_TempSelectTaskImage is not { } item)
            return;
        OnCloseSelectTaskImageClicked();
        m_PlusIconImageGroup.Active = false;
        m_PreviewSelectTaskImage.SetTaskInfomationImageCopy(item);
        m_TempCustomTaskData.TaskImageId = item.TaskIndex;
        ActiveSaveButton();
    }

    public void OnCloseSelectTaskImageClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_SelectTaskImagePanel.Active = false;
    }

    public void OnSetTimerButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_AddTaskControl.SetCustomTaskTime(m_PreviewSelectTaskImage);
    }

    /// <summary>
    /// The minutes reach the draft only on saving; until then the field and the text, set together
    /// here, hold them.
    /// </summary>
    public void SaveCustomTaskTime(int taskTime) => m_TaskTimerText.Value = $"{m_MyTaskTime = taskTime} min";

    public void OnSetCategoryButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_SetTaskCategory.Active = true;
    }

    /// <summary>
    /// Keeps the category as its enum name, the form in which a task stores it. Save is not worked
    /// out here, so a caller must follow with ActiveSaveButton, as OnSaveSetCategoryClicked and,
    /// through CheckName, OnShown do.
    /// </summary>
    public void OnCategoryButtonClicked(int category)
    {
        m_MyTaskType = $"{(ETaskType)category}";
        SetTaskTypeText((ETaskType)category);
    }

    public void OnSaveSetCategoryClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_SetTaskCategory.Active = false;
        ActiveSaveButton();
    }

    /// <summary>
    /// Must run after a change to picture, name or category. Names are compared without regard to
    /// case: with "Piano" stored, "piano" shows the error and keeps Save off. The error waits until
    /// a picture is chosen too, but not for the category.
    /// </summary>
    public void ActiveSaveButton()
    {
        var task = m_TempCustomTaskData;
        var isFilledIn = task.TaskImageId != -1 && task.TaskName != "";
        var isTaken = isFilledIn && OwnTasks.Exists(own => own.TaskName.Equals(task.TaskName, StringComparison.OrdinalIgnoreCase));
        m_ErrorText.Node.Active = isTaken;
        m_BCanSave = isFilledIn && !isTaken && m_MyTaskType != NoCategory;
    }

    public void OnSaveMyTaskClicked()
    {
        if (!m_BCanSave)
            return;
        NuboGeneral.PlayButtonClickSound();
        // Leaves before anything is stored, so the draft stays as it is when the signup popup
        // comes up.
        if (!NuboGeneral.IsLoggedIn)
        {
            TotalUIController.Instance.ShowSignupPopup(TotalUIController.ESignupState.Time);
            return;
        }

        // The id is generated before the task joins the list, since it is the first negative
        // number that no stored task has. With -1 and -3 taken, the candidates are -1, -2 and -3,
        // and -2 is chosen; one candidate more than there are tasks means that one is free.
        var task = m_TempCustomTaskData;
        (task.TaskTimer, task.TaskType, task.TaskId) = (m_MyTaskTime, m_MyTaskType, GenerateMyTaskID());
        OwnTasks.Add(task);
        // The page gets its item in the callback, whereas the reward and the change of state below
        // do not wait for it.
        m_TimeLobbySceneManager.SaveWeek(() =>
        {
            m_AddTaskControl.SetCustomTaskObject(task);
            m_AddTaskControl.UpdateCustomTaskState();
        });
        RewardFirstTask();
        m_AddRoutineTaskControl.ChangeState(AddRoutineTaskControl.EAddTaskState.AddNewTask);
    }

    /// <summary>Goes by the stored tasks: one whose upload failed has an id but no item on the page.</summary>
    public int GenerateMyTaskID() =>
        Enumerable.Range(1, OwnTasks.Count + 1).Select(number => -number).First(id => !OwnTasks.Exists(own => own.TaskId == id));

    protected override void OnCreated()
    {
        foreach (var row in GoogleDataControl.Instance.ExcelTaskItemList.excel_TaskItems)
            m_SelectTaskImageScroll_Content.AddChild(m_SelectTaskImagePrefab(this, row.ToTask()));
        m_MyTaskNameInputField.Changed.Wire(CheckName);
    }

    protected override void OnShown()
    {
        m_TempCustomTaskData = new();
        m_MyTaskNameInputField.Value = "";
        m_PlusIconImageGroup.Active = true;
        m_SelectTaskImagePanel.Active = m_SetTaskCategory.Active = false;

        // The minutes picker copies the preview, so the last task's picture must not linger under the placeholder.
        foreach (var layer in m_PreviewSelectTaskImage.Layers.Children)
            layer.Get<Image>().Sprite = null;
        m_PreviewSelectTaskImage.m_TaskMainImage.Sprite = Resources.Sprite("Time/OnTimeNubo");

        SelectTaskImageOrNull(null);
        SaveCustomTaskTime(m_TempCustomTaskData.TaskTimer);
        OnCategoryButtonClicked((int)ETaskType.None);
        // Comes last, because it ends in ActiveSaveButton, which reads the draft and category
        // reset above.
        CheckName("");
    }

    static void RewardFirstTask()
    {
        var cache = DataManager.Instance;
        if (cache.StarRewardData.FirstMakeMyTask)
            return;
        cache.ClaimStarReward(nameof(StarReward.FirstMakeMyTask), Constants.FIRST_MAKE_MYTASK_STAR, () =>
            TotalUIController.Instance.StarPopup.ShowStarRewardPopup(
                TotalUIController.EStarRewardSprite.FirstMakeMyTask, "You made well!", "It's your first own task",
                Constants.FIRST_MAKE_MYTASK_STAR, Color.Rgb(0x9A7FEE)));
    }

    /// <summary>
    /// A name of 21 characters shows "21/20" in rose and goes into the draft as empty, so Save
    /// turns off although the field keeps the text.
    /// </summary>
    void CheckName(string name)
    {
        var isTooLong = name.Length > LongestName;
        m_TempCustomTaskData.TaskName = isTooLong ? "" : name;
        m_NameLengthText.Value = $"{name.Length}/{LongestName}";
        m_NameLengthText.Color = isTooLong ? Tone.Rose.Ink : Theme.Muted;
        ActiveSaveButton();
    }

    /// <summary>
    /// None has no entry in BuiltIn, so its caption comes from the fallback.
    /// </summary>
    void SetTaskTypeText(ETaskType type)
    {
        m_CategoryText.Value = TaskCategory.BuiltIn.FirstOrDefault(category => category.Type == type)?.Caption ?? "None";
        foreach (var (marked, mark) in m_CategoryMarks)
            mark.Active = marked == type;
    }
}
