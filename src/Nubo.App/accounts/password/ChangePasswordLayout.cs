using static Nubo.App.AccountLayout;

namespace Nubo.App;

public static class ChangePasswordLayout
{
    /// <summary>Without a login scene, the panel mails the signed-in account whenever it is shown.</summary>
    public static ChangePasswordControl Panel(Button previous, LoginSceneManager? loginScene)
    {
        var (email, password, confirm) = (EmailField(), PasswordField("New password"), ConfirmField());
        var panel = new ChangePasswordControl
        {
            m_LoginSceneManager = loginScene,
            m_BloginScene = loginScene is not null,
            m_PreviousButton = previous,
            m_EmailInputFieldControl = email,
            m_NewPwInputFieldControl = password,
            m_ConfirmPwInputFieldControl = confirm,
            m_SendEmailButton = Kit.PrimaryButton("Send email").Submits(email),
            m_ResetPasswordButton = Kit.PrimaryButton("Reset password").Submits(password, confirm),
        };
        panel.m_StateGroupArray =
        [
            Page(Kit.Title("Forgot password?"),
                Illustration(Mascot.Lock, 380),
                Kit.Heading("It happens to all of us"),
                Kit.Body("Tell us the email of your account, and we will send you a link."),
                Space(24),
                email,
                panel.m_SendEmailButton.OnClick(() => panel.OnSendEmailButtonClicked(isReset: true)),
                Spacer(0.4f)),
            Page(Kit.Title("New password"),
                Illustration(Mascot.Letter),
                Kit.Heading("Open our email first"),
                Kit.Body("Follow the link in it. Then come back and choose your new password."),
                Space(24),
                password,
                confirm,
                panel.m_ResetPasswordButton.OnClick(panel.OnResetPasswordButtonClick),
                MailLinks(panel.OnResendEmailButtonClicked, panel.OnVerificationInfomationButtonClicked)).Hidden(),
            MailHelp(panel.OnInfomationCheckButtonClicked, panel.OnNuboEmailButtonClicked).Hidden(),
        ];
        return Stack(panel.m_StateGroupArray).Add(panel);
    }
}
