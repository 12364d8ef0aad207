namespace Nubo.App;

/// <summary>The tasks that a child made up.</summary>
public sealed class CustomTaskDataList
{
    public List<CustomTaskData> TaskDataList = [];

    public sealed class CustomTaskData
    {
        /// <summary>The first unused of -1, -2 and so on.</summary>
        public int TaskId = -1;
        public string TaskName = "";
        public string TaskType = "";
        public int TaskImageId = -1;

        /// <summary>Planned minutes.</summary>
        public int TaskTimer = 5;
    }
}
