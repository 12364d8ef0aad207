namespace Nubo.App;

/// <summary>Marks the root of the add-task page. It has no behaviour.</summary>
public sealed class AddTaskController : Component;
