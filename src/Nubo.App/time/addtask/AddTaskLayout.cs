/*
 * Makes the add-task page and leaves its control with the lobby.
 */
namespace Nubo.App;

public static class AddTaskLayout
{
    public static Node Build(TimeLobbySceneManager lobby) => lobby.m_AddTaskControl = Box(Theme.Page).Node.Add(new AddTaskControl());
}
