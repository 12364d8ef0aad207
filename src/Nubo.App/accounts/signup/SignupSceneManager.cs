namespace Nubo.App;

/// <summary>The sign-up wizard. An account that arrives signed in only lacks its profile, and starts there.</summary>
public sealed class SignupSceneManager : Component
{
    public SignupController_P[] m_SignupStateArray = [];
    public required Button m_PreviousButton;

    /// <summary>A further step that no state selects. If there is one, a signed-in account starts there.</summary>
    SignupController_P? DormantStep => m_SignupStateArray.ElementAtOrDefault((int)ESignupState.FinishSignup + 1);

    public enum ESignupState { AgeSelection, CreateAccount, VerificationEmail, CreateProfile, FinishSignup }

    public void ChangeState(ESignupState state) => Show(m_SignupStateArray[(int)state]);

    protected override void OnStart()
    {
        var account = DataManager.Instance.AccountData;
        if (account.PlayfabID.IsNullOrEmpty())
        {
            ChangeState(ESignupState.AgeSelection);
            NuboGeneral.LogOut();
            return;
        }

        if (account.MemberType == EMemberType.Google)
            Analytics.LogEvent(AnalysisTag.Signup_CreateAccountWithGoogle);
        else if (account.MemberType == EMemberType.Apple)
            Analytics.LogEvent(AnalysisTag.Signup_CreateAccountWithApple);
        Show(DormantStep ?? m_SignupStateArray[(int)ESignupState.CreateProfile]);
    }

    void Show(SignupController_P step)
    {
        SingletonFunctionManager.Instance.BackButtonAction = null;
        m_SignupStateArray.Select(other => other.Node).ToList().ShowOnly(Array.IndexOf(m_SignupStateArray, step));
        step.StartState();
    }
}
