/*
 * A stateless component that AddTask_ObjectPooling passes to MakeMyTaskLayout.PictureItem.
 */
namespace Nubo.App;

public sealed class MakeMyTaskControl : Component
{
    public void SaveCustomTaskTime(int taskTime) { }
}
