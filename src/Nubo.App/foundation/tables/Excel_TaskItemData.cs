/*
 * Parses the task sheet into a list of rows; each Load reads it again and builds new objects.
 */
namespace Nubo.App;

/// <summary>The task catalogue, in sheet order.</summary>
public sealed class Excel_TaskItemData
{
    public const string ResourcePath = "GoogleScriptableObject/Excel_TaskItemData";

    public List<Excel_TaskItem> excel_TaskItems = [];

    public static Excel_TaskItemData Load() => new() { excel_TaskItems = ContentTable.Load<Excel_TaskItem>(ResourcePath) };
}
