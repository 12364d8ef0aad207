namespace Nubo.App;

public enum ETimeLobbySceneState { RoutineList, EditRoutine, AddTask }

public sealed class TimeLobbySceneManager : Component
{
    public ETimeLobbySceneState TimeLobbySceneState;

    public void ChangeState(ETimeLobbySceneState state) => TimeLobbySceneState = state;
}
