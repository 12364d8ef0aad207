namespace Nubo.App;

/// <summary>The forerunner of the time lobby. Of its four pages only the overview does anything.</summary>
public sealed class TimeSceneManager : Component
{
    public required Button m_PreviousButton;
    public Node[] m_TimeStateArray = [];

    public enum ETimeState { TimeMain, EditRoutine, AddTask, PlayTask }

    public void ChangeState(ETimeState state)
    {
        SingletonFunctionManager.Instance.BackButtonAction = null;
        m_TimeStateArray.ShowOnly((int)state);
    }
}
