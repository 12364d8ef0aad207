namespace Nubo.App;

/// <summary>The sign-up wizard. An account that arrives signed in only lacks its profile, and starts there.</summary>
public sealed class SignupSceneManager : Component
{
    public SignupController_P[] m_SignupStateArray = [];
    public required Button m_PreviousButton;

    public enum ESignupState { AgeSelection, CreateAccount, VerificationEmail, CreateProfile, FinishSignup }

    public void ChangeState(ESignupState state)
    {
        SingletonFunctionManager.Instance.BackButtonAction = null;
        m_SignupStateArray.Select(step => step.Node).ToList().ShowOnly((int)state);
        m_SignupStateArray[(int)state].StartState();
    }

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
        ChangeState(ESignupState.CreateProfile);
    }
}
