namespace Nubo.App;

/// <summary>A task of the catalogue that a child can add to a routine.</summary>
public sealed class Excel_TaskItem
{
    public int TaskIndex;
    public string TaskName = "";
    public string TaskNameForDebug = "";
    public string TaskType = "";

    // The layers of the illustration, for a girl and for a boy. "None" stands for a layer that it lacks.
    public string TaskMain_Female = "";
    public string TaskSkin_Female = "";
    public string TaskHair_Female = "";
    public string TaskFront_Female = "";
    public string TaskMain_Male = "";
    public string TaskSkin_Male = "";
    public string TaskHair_Male = "";
    public string TaskFront_Male = "";
    public string TaskBackground_Female = "";
    public string TaskBackground_Male = "";

    /// <summary>In minutes.</summary>
    public int TaskTimerDefault;
    public int StarCount;

    public Excel_TaskItem DeepCopyExcel_TaskItem() => (Excel_TaskItem)MemberwiseClone();
}
