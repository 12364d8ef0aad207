namespace Nubo.App;

/// <summary>Keeps the content tables for every screen, and the internet time fresh.</summary>
public sealed class GoogleDataControl : Singleton<GoogleDataControl>
{
    bool m_BIsCreate;
    public Excel_TaskItemData ExcelTaskItemList = new();
    public Excel_WorkItemData ExcelWorkItemList = new();
    public Excel_LocalizationData Excel_LocalizationData = new();

    /// <summary>Whether a task id is that of a catalogue task, and not of an own task or a work.</summary>
    public static bool CheckTaskIndexExisted(int taskIndex) =>
        HavingInstance && Instance.ExcelTaskItemList.excel_TaskItems.Exists(task => task.TaskIndex == taskIndex);

    /// <summary>Loads the tables, once per run.</summary>
    public void Initialize()
    {
        if (m_BIsCreate)
            return;
        m_BIsCreate = true;
        ExcelTaskItemList = Excel_TaskItemData.Load();
        ExcelWorkItemList = Excel_WorkItemData.Load();
        Excel_LocalizationData = Excel_LocalizationData.Load();
    }

    protected override void OnStart() => StartSequence(KeepInternetTime_CRT());

    static IEnumerator KeepInternetTime_CRT()
    {
        while (true)
        {
            yield return Utilities.GetInternetTime_CRT(time => NuboGeneral.InternetTime = time, Clock.Today);
            yield return Wait.Seconds(1);
        }
    }
}
