/*
 * Lets the user pick a role before the login form appears. The three button handlers go through
 * Choose, which stores the role, logs the event and moves the scene on. Whenever the step is
 * shown, it starts again at the role choice.
 */
using static Nubo.App.LoginSceneManager;

namespace Nubo.App;

/// <summary>Asks who is logging in.</summary>
public sealed class ModeSelection_Login : Component
{
    public Node[] m_ModeStateObjectArray = [];
    public required Button m_PreviousButton;
    public required LoginSceneManager m_LoginSceneManager;

    /// <summary>
    /// Indexes into m_ModeStateObjectArray, in the same order.
    /// </summary>
    public enum EModeState { ModeSelection, KidVerification }

    public void OnManageButtonClicked() => Choose(Role.Parent, AnalysisTag.Login_Parent);
    public void OnTeenButtonClicked() => Choose(Role.Teen, AnalysisTag.Login_Teen);
    public void OnKidButtonClicked() => Choose(Role.Kid, AnalysisTag.Login_Kid);

    public void ChangeState(EModeState state)
    {
        m_ModeStateObjectArray.ShowOnly((int)state);
        m_PreviousButton.LeadsBack(state == EModeState.ModeSelection
            ? () => m_LoginSceneManager.ChangeState(ELoginSceneState.Inform)
            : () => ChangeState(EModeState.ModeSelection));
    }

    protected override void OnShown() => ChangeState(EModeState.ModeSelection);

    void Choose(Role role, string analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        // Set before the change of state, because LoginControl.OnShown reads Role.Current for its
        // title and its advice.
        Role.Current = role;
        Analytics.LogEvent(analyticsEvent);
        m_LoginSceneManager.ChangeState(ELoginSceneState.Login);
    }
}
