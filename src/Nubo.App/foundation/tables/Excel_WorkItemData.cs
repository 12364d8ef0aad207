/*
 * Parses the works sheet into a list without sorting by Order, so callers needing that order must
 * sort.
 */
namespace Nubo.App;

/// <summary>The works catalogue, in sheet order.</summary>
public sealed class Excel_WorkItemData
{
    public const string ResourcePath = "GoogleScriptableObject/Excel_WorkItemData";

    public List<Excel_WorkItem> excel_WorkItems = [];

    public static Excel_WorkItemData Load() => new() { excel_WorkItems = ContentTable.Load<Excel_WorkItem>(ResourcePath) };
}
