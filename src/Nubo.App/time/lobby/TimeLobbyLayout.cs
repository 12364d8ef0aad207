/*
 * Builds the lobby's node tree and fills in the scene manager's references to it. The manager and
 * its back button come first, because the page and tutorial builders take them as arguments; the
 * manager is attached to the finished root at the end.
 */
namespace Nubo.App;

public static class TimeLobbyLayout
{
    public static Node Build()
    {
        var lobby = new TimeLobbySceneManager { m_PreviousButton = Kit.BackButton().AtTitleBarLeft().Hidden() };
        lobby.m_TaskTimerSettingScroll = PickerLayout.Minutes(lobby);
        var board = BoardLayout.Page(lobby);
        var editPage = EditPageLayout.Page(lobby).Hidden();
        var addPage = AddTaskLayout.Build(lobby).Hidden();
        // ChangeState shows the page whose index equals the state's number, so this order must
        // stay that of ETimeLobbySceneState.
        lobby.m_TimeLobbyStates = [board, editPage, addPage];

        return lobby.m_CanvasRectTransform = Kit.Scene(
                board,
                editPage,
                FooterLayout.Build(FooterGroupControl.EFooterState.Time),
                addPage,
                lobby.m_EditTitleControl = EditPageLayout.TitlePage(lobby),
                lobby.m_PreviousButton,
                lobby.m_TaskTimerSettingScroll,
                lobby.m_RoutineAlarmScrollControl = PickerLayout.Alarm(lobby),
                lobby.m_ChangeRoutineControl = EditPageLayout.ChangeRoutineBox(lobby),
                lobby.m_PassTaskControl = BoardLayout.PassTaskBox(lobby),
                lobby.m_RoutineListTutorial = TimeTutorialLayout.RoutineList(),
                lobby.m_EditRoutineTutorial = TimeTutorialLayout.EditRoutine(lobby.m_PreviousButton),
                lobby.m_AddTaskTutorial = TimeTutorialLayout.AddTask(lobby.m_PreviousButton))
            .With(lobby);
    }
}
