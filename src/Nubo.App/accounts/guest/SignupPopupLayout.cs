namespace Nubo.App;

static class SignupPopupLayout
{
    public static SignupPopupController Build()
    {
        var popup = new SignupPopupController { m_NotNow = Kit.LinkButton("Not now", color: Theme.Muted) };
        return OverlayLayout.Modal(
                Kit.DialogCard(
                    Picture(Mascot.Waving).Size(288, 270),
                    Kit.Heading("Join Nubo!"),
                    Kit.Body("With an account, Nubo keeps your routines, money and stars."),
                    Kit.PrimaryButton("Sign up", popup.OnSignupButtonClicked),
                    Column(Kit.QuietButton("Log in", popup.OnLoginButtonClicked), popup.m_NotNow).Gap(8))
                .Pad(Theme.Margin, 120, Theme.Margin, 16).PopsIn())
            .Add(popup);
    }
}
