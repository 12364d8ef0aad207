/*
 * Switches the add-task page between its two panels and sets what the lobby's back arrow does on
 * it. ChangeState shows a panel and rebinds the arrow: from the catalogue it leaves at once, from
 * the form it asks and then returns to the catalogue.
 */
namespace Nubo.App;

/// <summary>The add-task page of the time lobby: the catalogue, or the form for an own task.</summary>
public sealed class AddRoutineTaskControl : Component
{
    public required Button m_PreviousButton;
    public required TimeLobbySceneManager m_TimeLobbySceneManager;
    public Node[] m_AddTaskStates = [];

    public enum EAddTaskState { AddNewTask, MakeMyTask }

    public void ChangeState(EAddTaskState state)
    {
        SingletonFunctionManager.Instance.BackButtonAction = null;
        ShowPanel(state);
        m_PreviousButton.Node.Active = true;
        if (state == EAddTaskState.AddNewTask)
            LetBackArrowLeave();
        else
            LetBackArrowAsk(() => ChangeState(EAddTaskState.AddNewTask));
    }

    public void LetBackArrowLeave() => BindBackArrow(Leave);

    /// <summary>For unfinished business: the arrow asks before it runs <paramref name="leave"/>.</summary>
    public void LetBackArrowAsk(Action leave) =>
        BindBackArrow(() => NuboGeneral.ShowPopup("You didn't finish.", "Do you want to leave?", "Leave", "Stay", leave));

    public void Leave() => m_TimeLobbySceneManager.ChangeState(ETimeLobbySceneState.EditRoutine);

    protected override void OnShown() => ShowPanel(EAddTaskState.AddNewTask);

    /// <summary>
    /// The sound comes first in the combined delegate, so it is heard before the action changes the
    /// screen or opens a popup.
    /// </summary>
    void BindBackArrow(Action action) => m_PreviousButton.SetClickEvent(NuboGeneral.PlayButtonClickSound + action);

    void ShowPanel(EAddTaskState state)
    {
        // A panel's place in the array must equal its enum value: 0 is the catalogue, 1 the form.
        foreach (var (i, panel) in m_AddTaskStates.Index())
            panel.Active = i == (int)state;
    }
}
