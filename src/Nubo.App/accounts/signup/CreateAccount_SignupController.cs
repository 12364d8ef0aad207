/*
 * Collects an e-mail address and a password typed twice, and registers them once the three fields
 * pass their tests. OnCreated wires the tests, and StartState empties the form and fits it to the
 * current role. A successful registration is stored on the device, then the contact address is
 * sent, and only then does the wizard go on to the profile.
 */
using static Nubo.App.SignupSceneManager;

namespace Nubo.App;

/// <summary>Registers an account by e-mail address and password.</summary>
public sealed class CreateAccount_SignupController : SignupController_P
{
    public required InputFieldControl m_EmailInputFieldControl;
    public required InputFieldControl m_PwInputFieldControl;
    public required InputFieldControl m_ConfirmPwInputFieldControl;
    public required Button m_CreateAccountButton;
    public required Node m_OtherSigupObject;
    public required Node m_KidAdviceObject;
    /// <summary>
    /// Set only by RefreshButton. The button stays pressable while the form is incomplete, so the
    /// press handler has to look here.
    /// </summary>
    bool m_BCanSignup;

    InputFieldControl[] Fields => [m_EmailInputFieldControl, m_PwInputFieldControl, m_ConfirmPwInputFieldControl];

    /// <summary>
    /// A null text makes ShowRefusal print the error's own name. A lost connection gets the shared
    /// message whatever is passed here.
    /// </summary>
    public static void ShowRegistrationError(ApiError error) => AccountPopups.ShowRefusal(error, "Create Account Error",
        error.Code == ErrorCode.EmailAddressNotAvailable ? AccountPopups.InPurple("Already joined or email is not avaible!") : null);

    public override void StartState()
    {
        m_TitleText.Value = Role.Current.SignUpTitle;
        Array.ForEach(Fields, field => field.ResetInputField());
        LeadBackTo(ESignupState.AgeSelection);
        // A kid sees the advice about a parent in place of the sign-up through other providers.
        m_KidAdviceObject.Active = Role.Current == Role.Kid;
        m_OtherSigupObject.Active = Role.Current != Role.Kid;
    }

    public void OnCreateAccountButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanSignup)
            return;

        Analytics.LogEvent(Role.Current == Role.Parent ? AnalysisTag.Signup_CreateManagerAccount : AnalysisTag.Signup_CreatePlayerAccount);
        TotalUIController.StartLoading();
        // Read once, so what gets stored after the reply is what was sent, even if the fields have
        // changed by then.
        var (email, password) = (m_EmailInputFieldControl.GetText(), m_PwInputFieldControl.GetText());
        PlayfabManager.PlayFab.RegisterPlayer(email, password, result => OnRegistered(result, email, password), ShowRegistrationError);
    }

    public void OnLoginTextButtonClicked(bool playSound)
    {
        if (playSound)
            NuboGeneral.PlayButtonClickSound();
        SceneController.Instance.ChangeScene(Constants.LANEK_LOGIN_SCENE);
    }

    public void OnTermButtonClicked() => OpenPage(Constants.LINK_TERM_OF_USE);

    public void OnPrivacyButtonClicked() => OpenPage(Constants.LINK_PRIVACY_POLICY);

    protected override void OnCreated()
    {
        m_EmailInputFieldControl.Check(Util.VerifyEmailAddress, RefreshButton);
        // A new password empties the confirmation, which was compared with the old one.
        m_PwInputFieldControl.Check(Forms.IsLongEnoughPassword, m_ConfirmPwInputFieldControl.ResetInputField);
        // The password is read at each test, not when the test is wired, so the comparison uses
        // the current text.
        m_ConfirmPwInputFieldControl.Check(text => Util.VerifyConfirmPassWord(m_PwInputFieldControl.GetText(), text), RefreshButton);
    }

    static void OpenPage(string link)
    {
        NuboGeneral.PlayButtonClickSound();
        Links.Open(link);
    }

    void RefreshButton() => m_BCanSignup = m_CreateAccountButton.ShowComplete(Fields.All(field => field.BCheckConfrim));

    void OnRegistered(LoginResult result, string email, string password)
    {
        Log.Info("RegisterPlayer Success!");
        // Comes before the next request because Store first forgets an earlier account, then saves
        // this one and sets the entity key.
        SignedInAccount.Store(result, EMemberType.Email, account => (account.Email, account.Password) = (email, password));
        PlayfabManager.PlayFab.AddOrUpdateContactEmail(result.PlayFabId, email, _ =>
        {
            TotalUIController.EndLoading();
            m_SignupSceneManager.ChangeState(ESignupState.CreateProfile);
        });
    }
}
