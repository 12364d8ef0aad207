/*
 * Resets a forgotten password, in the login scene or outside it. SendMail requests the recovery
 * mail, and once the user closes the notice that it was sent, the panel moves to the new-password
 * state. OnResetPasswordButtonClick then fetches the server address and runs ResetPassword, which
 * sends the mailed address with the new password and shows the outcome. ChangeSate switches the
 * visible group and the target of the back button. m_EmailStr links the two halves, so it must be
 * set by a sent mail before the reset.
 */
using static Nubo.App.AccountPopups;

namespace Nubo.App;

/// <summary>A new password: we mail a link, the user follows it, and then this device may set the password.</summary>
public sealed class ChangePasswordControl : Component
{
    const string ChangedServerKey = "ChangeServer";
    const string NotYetTitle = "Please check your email first!";

    public required InputFieldControl m_EmailInputFieldControl;
    public required InputFieldControl m_NewPwInputFieldControl;
    public required InputFieldControl m_ConfirmPwInputFieldControl;
    public required Button m_SendEmailButton;
    public required Button m_ResetPasswordButton;
    public required Button m_PreviousButton;
    public required LoginSceneManager? m_LoginSceneManager;
    public required bool m_BloginScene;
    public Node[] m_StateGroupArray = [];
    /// <summary>
    /// Set by the check of the address field, or directly once a mail has gone out. Both send
    /// handlers do nothing while it is false.
    /// </summary>
    bool m_BCanSendEmail;
    bool m_BCanSavePassword;
    /// <summary>
    /// The address of the last mail that was sent, used for sending again and for the reset itself.
    /// It is cleared when the panel is shown or goes back to address entry.
    /// </summary>
    string m_EmailStr = "";

    /// <summary>
    /// Indexes into m_StateGroupArray, which must hold its groups in this order.
    /// </summary>
    public enum EForgotPwState { SendVerificationCode, ResetPw, VerificationCodeInfomation }

    static string emailTemplateID => AppSettings.Current.RecoveryEmailTemplate;

    public void SetResetPwSate(bool isReset) => ChangeSate(EForgotPwState.ResetPw, isReset);

    /// <summary>
    /// isReset matters only for ResetPw, where true empties both password fields and false keeps
    /// what was typed.
    /// </summary>
    public void ChangeSate(EForgotPwState state, bool isReset)
    {
        m_StateGroupArray.ShowOnly((int)state);
        switch (state)
        {
            case EForgotPwState.SendVerificationCode:
                m_EmailStr = "";
                m_EmailInputFieldControl.ResetInputField();
                m_PreviousButton.LeadsBack(ShowLoginForm, withBackKey: true);
                break;
            case EForgotPwState.ResetPw:
                if (isReset)
                {
                    m_NewPwInputFieldControl.ResetInputField();
                    m_ConfirmPwInputFieldControl.ResetInputField();
                }
                // In the login scene, back leads to address entry, which drops the stored address.
                // Elsewhere this case leaves the button as it is.
                if (m_BloginScene)
                    m_PreviousButton.LeadsBack(() => ChangeSate(EForgotPwState.SendVerificationCode, true), withBackKey: true);
                break;
            default:
                // Passes false, so a look at the information page doesn't cost the user the
                // passwords already typed.
                m_PreviousButton.LeadsBack(() => SetResetPwSate(false), withBackKey: true);
                break;
        }
    }

    public void OnSendEmailButtonClicked(bool isReset)
    {
        NuboGeneral.PlayButtonClickSound();
        if (m_BCanSendEmail)
            SendMail(m_EmailInputFieldControl.GetText(), isReset);
    }

    public void OnResendEmailButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // Uses the stored address and not the field, which may be empty when the address came from
        // the account data.
        if (m_BCanSendEmail)
            SendMail(m_EmailStr, isReset: true);
    }

    public void OnVerificationInfomationButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeSate(EForgotPwState.VerificationCodeInfomation, false);
    }

    public void OnInfomationCheckButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        SetResetPwSate(false);
    }

    public void OnNuboEmailButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Links.Open(Constants.LINK_NUBO_WEB_CONTACTS);
    }

    public void OnResetPasswordButtonClick()
    {
        NuboGeneral.PlayButtonClickSound();
        if (!m_BCanSavePassword)
            return;
        TotalUIController.StartLoading();
        var password = m_NewPwInputFieldControl.GetText();
        // The loading circle already runs while the server address is awaited; ResetPassword ends
        // it after the reply. The password was read before the wait, so later typing doesn't
        // change what is sent.
        Game.Await(NuboApp.Server, server => StartSequence(ResetPassword(server, password)));
    }

    protected override void OnCreated()
    {
        m_EmailInputFieldControl.Check(
            Util.VerifyEmailAddress, () => m_BCanSendEmail = m_SendEmailButton.ShowComplete(m_EmailInputFieldControl.BCheckConfrim));
        // Ending an edit of the new password runs the confirm field's EndEditAction, because the
        // match depends on both texts. If the first one is changed after both agreed, the save
        // button has to be judged again.
        m_NewPwInputFieldControl.Check(Forms.IsLongEnoughPassword, m_ConfirmPwInputFieldControl.EndEditAction);
        m_ConfirmPwInputFieldControl.Check(
            text => Forms.IsLongEnoughPassword(text) && Util.VerifyConfirmPassWord(m_NewPwInputFieldControl.GetText(), text),
            () => m_BCanSavePassword = m_ResetPasswordButton.ShowComplete(m_ConfirmPwInputFieldControl.BCheckConfrim));
    }

    protected override void OnShown()
    {
        m_EmailStr = "";
        var address = DataManager.Instance.AccountData.Email;
        // Only the login scene without a stored address asks for one. In the other cases a mail
        // goes out as soon as the panel is shown.
        if (m_BloginScene && address.IsNullOrEmpty())
            ChangeSate(EForgotPwState.SendVerificationCode, true);
        else
            SendMail(address, isReset: true);
    }

    // The back key can leave the panel while a reset is under way, and the sequence that would end the circle stops with it.
    protected override void OnHidden()
    {
        // Ends the circle only if it is waiting, and leaves a missing or destroyed UI alone.
        if (TotalUIController.Instance is { IsDestroyed: false, Circle.IsWaiting: true })
            TotalUIController.EndLoading();
    }

    void ShowLoginForm() => m_LoginSceneManager?.ChangeState(LoginSceneManager.ELoginSceneState.Login);

    void SendMail(string address, bool isReset)
    {
        TotalUIController.StartLoading();
        PlayfabManager.PlayFab.SendCustomAccountRecoveryEmail(address, emailTemplateID, _ => OnMailSent(address, isReset), OnMailRefused);
    }

    void OnMailSent(string address, bool isReset)
    {
        // The answer may come after the panel has stopped running; it then changes neither the
        // address nor the state.
        if (!IsRunning)
            return;
        m_EmailStr = address;
        ShowMailSent(address, () =>
        {
            // Needed for sending again: with an address from the account data, the field's check
            // may never have set the flag.
            m_BCanSendEmail = true;
            SetResetPwSate(isReset);
        });
    }

    static void OnMailRefused(ApiError error)
    {
        if (error.Code == ErrorCode.AccountNotFound)
            ShowRefusal(error, "Send Email False", Naming("Please check your email!", error.Name));
        else
            ShowRefusal(error, "Send Email Error");
    }

    /// <summary>
    /// A sequence that waits at the yield until the request is done, ends the circle, and then
    /// tests for a transport error, an unreadable reply and an error code, in that order. The code
    /// arrives as text, so RecoveryNotConfirmed is compared in its decimal form, which format "D"
    /// gives.
    /// </summary>
    IEnumerator ResetPassword(Uri server, string password)
    {
        var request = ForgotPasswordFunction.Call(server, m_EmailStr, password);
        yield return request;

        TotalUIController.EndLoading();
        if (request.Error is { } error)
            ShowTransportError(error);
        else if (!ForgotPasswordFunction.TryReadErrorCode(request.Text, out var code))
            ShowTransportError("The reply could not be read.");
        else if (code == ErrorCode.RecoveryNotConfirmed.ToString("D"))
            Show(NotYetTitle, Styled("A verification email sent to\n", 40, Slate) + Styled(m_EmailStr, 55, Pink));
        else if (code != "")
            Show(NotYetTitle, Failure("Reset Password False", code));
        else
            OnPasswordChanged(password);
        Log.Info($"Status Code: {request.Status}");
    }

    static void ShowTransportError(string error)
    {
        Log.Warning($"The password could not be reset: {error}");
        Show("Error!", Failure("Check your email address or internet connection", error));
    }

    /// <summary>
    /// Saves the new password in the account data and leads to the login form when the message is
    /// closed. Without a login scene manager, ShowLoginForm does nothing.
    /// </summary>
    void OnPasswordChanged(string password)
    {
        DataManager.Instance.AccountData.Password = password;
        DataManager.Instance.Save_AccountData();
        Show("Success!", "Please login with new password.", ShowLoginForm);

        if (Prefs.GetInt(ChangedServerKey) != 1)
            return;
        // Lowered before the stars are given, so a later password change finds 0 and gives none.
        Prefs.SetInt(ChangedServerKey, 0);
        EffectController.Instance.GiveStarAfterFinishingJob(Constants.CHANGE_SERVER_REWARD_STAR);
    }
}
