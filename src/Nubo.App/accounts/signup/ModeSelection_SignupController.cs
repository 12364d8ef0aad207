/*
 * Sets the role for the rest of the sign-up and decides which step follows. Someone already signed
 * in through a provider goes straight to the profile, others to the account form. Going back from
 * the first page leaves the wizard.
 */
using static Nubo.App.SignupSceneManager;

namespace Nubo.App;

/// <summary>Asks who is signing up.</summary>
public sealed class ModeSelection_SignupController : SignupController_P
{
    public Node[] m_SelectionModeStates = [];

    public enum EModeState { ModeSelection, KidVerification }

    public override void StartState() => ChangeState(EModeState.ModeSelection);

    public void ChangeState(EModeState state)
    {
        m_SelectionModeStates.ShowOnly((int)state);
        // On the role page the previous button leaves the wizard, on the kid page it returns to
        // the roles.
        m_PreviousButton.LeadsBack(state == EModeState.ModeSelection ? Leave : StartState);
    }

    public void OnManageButtonClicked() => Choose(Role.Parent, AnalysisTag.Signup_Parent);
    public void OnTeenButtonClicked() => Choose(Role.Teen, AnalysisTag.Signup_Teen);
    public void OnKidButtonClicked() => Choose(Role.Kid, AnalysisTag.Signup_Kid);

    public void OnKidSignupButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        PlayfabManager.PlayFab.m_KidMode = true;
        m_SignupSceneManager.ChangeState(ESignupState.CreateAccount);
    }

    protected override void OnShown() => StartState();

    static void Leave()
    {
        // An account without a name must not get into the app. Logging in with it leads back to the profile step.
        if (SignedInAccount.IsStored && DataManager.Instance.ProfileData.DisplayName.IsNullOrEmpty())
            NuboGeneral.LogOut();

        // Without a place to return to, the way back is the log-in scene.
        if (ReturnTarget.IsStart)
            SceneController.Instance.ChangeScene(Constants.LANEK_LOGIN_SCENE);
        else
            ReturnTarget.Open();
    }

    void Choose(Role role, string analyticsEvent)
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(analyticsEvent);
        // Must come before the change of step, because the next step reads Role.Current in
        // StartState for its title.
        Role.Current = role;
        // A kid goes to the account form even when a provider account is stored.
        var hasAccount = role != Role.Kid && SignedInAccount.IsFromProvider;
        m_SignupSceneManager.ChangeState(hasAccount ? ESignupState.CreateProfile : ESignupState.CreateAccount);
    }
}
