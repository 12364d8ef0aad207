/*
 * Signs a user in with an e-mail address or a user name and a password. Both fields report to
 * SetInputFieldEndEditAction, which decides the kind of name and whether the form may be sent.
 * OnLoginButtonClicked then freezes the input in an Attempt, calls the matching PlayFab login and
 * passes the reply to OnSignedIn or OnRefused. Each time the form is shown it is cleared and
 * adapted to Role.Current, so the role must be set beforehand.
 */
namespace Nubo.App;

/// <summary>The sign-in form. Its first field takes an e-mail address or a user name.</summary>
public sealed class LoginControl : Component
{
    public required Text m_LoginTitle;
    public required Button m_LoginButton;
    public required Node m_OtherLoginMethodObject;
    public required Node m_KidAdviceObject;
    public required LoginSceneManager m_LoginSceneManager;
    public required InputFieldControl m_EmailInputFieldControl;
    public required InputFieldControl m_PasswordInputFieldControl;
    public required InputFieldControl m_ChangePasswordEmailInputFieldControl;
    /// <summary>
    /// The result of the last check of both fields. The login handler tests this flag and not the
    /// look of the button.
    /// </summary>
    bool m_BCanLogin;
    EMemberType memberType;

    /// <summary>
    /// The first field uses this test for e-mail addresses too: "ab" fails, "abc" passes.
    /// VerifyEmailStr only decides which login is called.
    /// </summary>
    public static bool VerifyUsername(string text) => text.Length > 2;
    public static bool VerifyPasswordStr(string text) => Forms.IsLongEnoughPassword(text);
    public static bool VerifyEmailStr(string text) => Util.VerifyEmailAddress(text);

    public void SetInputFieldEndEditAction()
    {
        memberType = VerifyEmailStr(m_EmailInputFieldControl.GetText()) ? EMemberType.Email : EMemberType.UserName;
        m_BCanLogin = m_LoginButton.ShowComplete(m_EmailInputFieldControl.BCheckConfrim && m_PasswordInputFieldControl.BCheckConfrim);
    }

    public void OnLoginButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanLogin)
            return;

        TotalUIController.StartLoading();
        var attempt = new Attempt(memberType, m_EmailInputFieldControl.GetText(), m_PasswordInputFieldControl.GetText());
        // The two logins take the same arguments, so only the choice of method depends on the kind
        // of name.
        Action<string, string, Action<LoginResult>, Action<ApiError>> signIn =
            attempt.IsEmail ? PlayfabManager.PlayFab.LoginWithEmail : PlayfabManager.PlayFab.LoginWithUsername;
        signIn(attempt.Name, attempt.Password, result => OnSignedIn(attempt, result), error => OnRefused(attempt, error));
    }

    public void OnSignupTextButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        DataManager.Instance.Reset_AccountData();
        SceneController.Instance.ChangeScene(Constants.LANEK_SINGUP_SCENE);
    }

    public void OnForgotPasswordButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Login_ForgotPassword);
        // The panel resets its address field when it is shown, so the typed text is copied after
        // the change of state; copied before, it would be wiped. Blank text is not copied.
        m_LoginSceneManager.ChangeState(LoginSceneManager.ELoginSceneState.ChangePassword);
        if (!string.IsNullOrWhiteSpace(m_EmailInputFieldControl.GetText()))
            m_ChangePasswordEmailInputFieldControl.SetText(m_EmailInputFieldControl.GetText());
    }

    protected override void OnCreated()
    {
        // Both fields run the same action, because the button depends on the two together.
        m_EmailInputFieldControl.Check(VerifyUsername, SetInputFieldEndEditAction);
        m_PasswordInputFieldControl.Check(VerifyPasswordStr, SetInputFieldEndEditAction);
    }

    protected override void OnShown()
    {
        m_EmailInputFieldControl.ResetInputField();
        m_PasswordInputFieldControl.ResetInputField();
        m_LoginTitle.Value = Role.Current.LogInTitle;
        // A kid sees the advice to ask a parent, any other role sees the other ways to log in,
        // never both.
        m_KidAdviceObject.Active = Role.Current == Role.Kid;
        m_OtherLoginMethodObject.Active = Role.Current != Role.Kid;
    }

    static void OnSignedIn(Attempt attempt, LoginResult result)
    {
        Analytics.LogEvent(attempt.IsEmail ? AnalysisTag.Login_Email : AnalysisTag.Login_Username);
        PlayfabManager.PlayFab.GetUserData(SignedInAccount.Store(result, attempt.Kind, account =>
        {
            // The conditional ref picks the target, so the typed name goes into Email or UserName
            // and the other one keeps its value.
            account.Password = attempt.Password;
            (attempt.IsEmail ? ref account.Email : ref account.UserName) = attempt.Name;
        }));
    }

    void OnRefused(Attempt attempt, ApiError error)
    {
        // An unknown name clears the password as well; after other errors both fields stay for
        // another try.
        if (error.Code == ErrorCode.AccountNotFound)
            m_PasswordInputFieldControl.ResetInputField();

        var (unknown, wrong) = attempt.IsEmail
            ? ("There is no record with this email", "Your email or password is wrong!")
            : ("There is no record with this username", "Your username or password is wrong!");
        AccountPopups.ShowRefusal(error, "Login Account Error", error.Code switch
        {
            ErrorCode.AccountNotFound => AccountPopups.Naming(unknown, attempt.Name),
            ErrorCode.InvalidEmailOrPassword => AccountPopups.InPurple(wrong),
            _ => null,
        });
    }

    /// <summary>What was sent, since the fields may have changed by the time the answer comes.</summary>
    sealed record Attempt(EMemberType Kind, string Name, string Password)
    {
        public bool IsEmail => Kind == EMemberType.Email;
    }
}
