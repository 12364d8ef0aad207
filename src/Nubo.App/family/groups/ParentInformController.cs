/*
 * Handles the choices on the first panel of the join screen. Creating a family or declining leaves
 * the screen through ParentSceneManager, while joining stays on it and moves JoinFamilyController
 * to its search state.
 */
using static Nubo.App.ParentSceneManager;

namespace Nubo.App;

/// <summary>The first panel of the join screen: create a family, join one, or neither for now.</summary>
public sealed class ParentInformController : Component
{
    public required ParentSceneManager m_ParentSceneManager;
    public required JoinFamilyController m_JoinFamilyController;
    /// <summary>
    /// Both groups are assigned after construction, as their buttons call methods of this object;
    /// they must be set before OnShown.
    /// </summary>
    public Node m_ParentInformGroup = null!;
    public Node m_KidInformGroup = null!;

    public void OnCreateFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.CreateFamily_CreateGroup);
        m_ParentSceneManager.ChangeState(EParentSceneState.CreateFamily);
    }

    public void OnJoinFamilyButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.JoinFamily_JoinGroup);
        m_JoinFamilyController.ChangeState(JoinFamilyController.EJoinFamilyState.SearchFamily);
    }

    public void OnNotNowButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_ParentSceneManager.ChangeState(EParentSceneState.ParentHome);
    }

    /// <summary>
    /// The account kind is read anew at each showing, and exactly one group is visible afterwards.
    /// </summary>
    protected override void OnShown() =>
        (m_ParentInformGroup.Active, m_KidInformGroup.Active) = (FamilyRules.ViewerIsParent, !FamilyRules.ViewerIsParent);
}
