namespace Nubo.App;

/// <summary>The works tab. It switches between the member's works, the works to pick from, and the editor.</summary>
public sealed class KidWorkListController : Component
{
    public required ParentSceneManager m_ParentSceneManager;
    public required Button m_PreviousButton;
    public required Node m_KidListObject;
    public Node[] m_WorkListStates = [];

    public enum EWorkList { WorkList, RecommendedWork, AddWork }

    public void ChangeState(EWorkList state)
    {
        m_WorkListStates.ShowOnly((int)state);
        m_KidListObject.Active = state == EWorkList.WorkList;
        m_PreviousButton.SetClickEvent(state == EWorkList.WorkList ? ClickHome : () => ClickTo(state - 1));
    }

    /// <summary>Changes the panel with the sound of a button.</summary>
    public void ClickTo(EWorkList state)
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(state);
    }

    void ClickHome()
    {
        NuboGeneral.PlayButtonClickSound();
        m_ParentSceneManager.ChangeState(ParentSceneManager.EParentSceneState.ParentHome);
    }
}
