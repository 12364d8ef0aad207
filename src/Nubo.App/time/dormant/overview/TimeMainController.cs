/*
 * Fills the overview's three lists when the page starts. OnStart goes through the day's routines
 * and hands each to the list for its type, so of two routines with the same type only the later
 * would stay in view.
 */
namespace Nubo.App;

/// <summary>Lists the three routines of the selected weekday.</summary>
public sealed class TimeMainController : Component
{
    public required TimeSceneManager m_TimeSceneManager;
    public required RoutineController m_MorningRoutineController;
    public required RoutineController m_AfternoonRoutineController;
    public required RoutineController m_EveningRoutineController;

    public void OnEditButtonClicked() => m_TimeSceneManager.ChangeState(TimeSceneManager.ETimeState.EditRoutine);

    protected override void OnStart()
    {
        foreach (var routine in DataManager.Instance.RoutineDataList.RoutineDataOfDay)
            ListOf(routine.RoutineType).ShowRoutineTaskList(routine.DeepCopyDataRoutine());
    }

    /// <summary>
    /// A type that is neither morning nor afternoon goes to the evening list.
    /// </summary>
    RoutineController ListOf(ERoutineType type) => type switch
    {
        ERoutineType.Morning => m_MorningRoutineController,
        ERoutineType.Afternoon => m_AfternoonRoutineController,
        _ => m_EveningRoutineController,
    };
}
