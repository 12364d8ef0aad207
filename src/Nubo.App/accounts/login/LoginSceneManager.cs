/*
 * Switches between the pages of the login scene and points the shared back button at the page
 * before. OnStart picks the first page from ReturnTarget, then logs out; after that the page
 * controllers call ChangeState.
 */
namespace Nubo.App;

/// <summary>The scene in which a known user signs in. Entering it logs out whoever was signed in.</summary>
public sealed class LoginSceneManager : Component
{
    public Node[] m_StateArray = [];
    public required Button m_PreviousButton;

    /// <summary>
    /// The values are indexes into m_StateArray, so both must keep the same order.
    /// </summary>
    public enum ELoginSceneState { Inform, ModeSelection, Login, ChangePassword }

    public void ChangeState(ELoginSceneState state)
    {
        SingletonFunctionManager.Instance.BackButtonAction = null;
        m_StateArray.ShowOnly((int)state);
        // ChangePassword has no case, because ChangePasswordControl.ChangeSate points the back
        // button itself.
        switch (state)
        {
            case ELoginSceneState.Login:
                m_PreviousButton.LeadsBack(() => ChangeState(ELoginSceneState.ModeSelection));
                break;
            case ELoginSceneState.ModeSelection:
                m_PreviousButton.LeadsBack(() => ChangeState(ELoginSceneState.Inform));
                break;
            case ELoginSceneState.Inform:
                m_PreviousButton.LeadsBack(ReturnTarget.Open);
                m_PreviousButton.SafeSetActive(!ReturnTarget.IsStart);
                break;
        }
    }

    public void OKInformationButtonClicked() => ChangeState(ELoginSceneState.ChangePassword);

    protected override void OnStart()
    {
        ChangeState(ReturnTarget.IsStart ? ELoginSceneState.Inform : ELoginSceneState.ModeSelection);
        NuboGeneral.LogOut();
    }
}
