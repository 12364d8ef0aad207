namespace Nubo.App;

static class ContactExportLayout
{
    public static Node Scene()
    {
        var panel = new CreateAccountManager
        {
            firstNameInputField = Kit.Field("First name", limit: 40),
            lastNameInputField = Kit.Field("Last name", limit: 40),
            userNameInputField = Kit.Field("User name", MaterialIconKind.Account, limit: 40),
            passWordInputField = Kit.Field("Password", MaterialIconKind.Lock, InputMode.Password, 100),
            userName = Kit.Bold("", 40).Left().Tint(Theme.Purple),
            passsWord = Kit.Bold("", 40).Left().Tint(Theme.Purple),
            exportNote = Kit.Caption("Only an operator of the server may export them.").Lines(3),
            m_shareURL = Constants.LINK_NUBO_DOWNLOAD,
            filePath = Path.Combine(Game.Current.Options.DataFolder, "ContactEmails.json"),
        };
        panel.createAccountPannel = AccountLayout.Page(Kit.Title("Operator panel"),
            Kit.Card(
                Picture(Mascot.Letter).Height(160),
                Kit.Heading("Contact addresses"),
                panel.exportNote,
                Kit.PrimaryButton("Get emails", panel.OnGetEmailsButtonClicked)),
            Spacer(),
            Kit.Label("New account").Left(),
            Kit.ButtonRow(panel.firstNameInputField, panel.lastNameInputField).Gap(12),
            panel.userNameInputField,
            panel.passWordInputField,
            Kit.QuietButton("Create account", panel.OnCreateAccountButtonClicked),
            Kit.Caption("This form is switched off: it creates no account."))
            .Holding(TrialLayout.BackButton()).Named("CreateAccountPannel");

        panel.shareAccountPanel = Kit.PrimaryButton("Share", panel.OnShareTextClicked);
        panel.shareAccountPannel = AccountLayout.Page(Kit.Title("Share account"),
                AccountLayout.Illustration(Resources.Sprite("Family/Invitation"), 360),
                Kit.Card(Kit.Labelled("User name", panel.userName), Kit.Divider(), Kit.Labelled("Password", panel.passsWord)),
                Space(24),
                Stack(panel.shareAccountPanel).Height(Theme.ButtonHeight))
            .Holding(Kit.BackButton(panel.OnBackCreateAccountClicked).AtTitleBarLeft()).Named("ShareAccountPannel").Hidden();
        return Kit.Scene(panel.createAccountPannel, panel.shareAccountPannel).With(panel);
    }
}
