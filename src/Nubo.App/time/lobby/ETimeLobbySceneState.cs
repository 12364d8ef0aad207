/*
 * Names the lobby's pages in the order of m_TimeLobbyStates, which ChangeState matches by number.
 */
namespace Nubo.App;

public enum ETimeLobbySceneState { RoutineList, EditRoutine, AddTask }
