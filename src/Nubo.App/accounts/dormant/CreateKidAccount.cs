namespace Nubo.App;

/// <summary>The older sign-up step for a child's account. It registers the child directly and puts them in no family.</summary>
public sealed class CreateKidAccount : SignupController_P
{
    public KidAccountForm Form = null!;
    public CredentialScreen Credentials = null!;
    public string m_shareMessage = "This is Your Nubo Account!";
    public string m_shareURL = Constants.LINK_NUBO_DOWNLOAD;

    // Registering signs in as the child. On the app's own line, the parent's records would then go to the child's account.
    readonly BackendClient kidLine = new();
    (string UserName, string Password, string Id) registered = ("", "", "");

    public static bool IsValidNamePart(string text) => text.Trim().Length is >= 2 and <= 20;

    public override void StartState()
    {
        m_TitleText.Value = m_TitleString;
        Form.ChangeState(KidAccountForm.ECreateKidProfile.NameGroup);
    }

    public void OnShareAccountButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        ShareSheet.OpenWithScreenshot(m_shareMessage, m_shareURL, without: Credentials.m_ButtonGroup);
    }

    public void OnDoneButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        this.FinishSignup();
    }

    protected override void OnCreated()
    {
        Form.Left.Wire(this.FinishSignup);
        Form.Submitted.Wire(Register);
    }

    protected override void OnHidden() => kidLine.SignOut();

    void Register()
    {
        TotalUIController.StartLoading();

        // After a failure halfway the account exists already, and only lacks its profile.
        if (kidLine.IsSignedIn && (registered.UserName, registered.Password) == (Form.kidUserName, Form.kidPassword))
        {
            SendProfile();
            return;
        }
        PlayfabManager.PlayFab.RegisterPlayerWithUsername(Form.kidUserName, Form.kidPassword, account =>
        {
            registered = (Form.kidUserName, Form.kidPassword, account.PlayFabId);
            SendProfile();
        }, CreateAccount_SignupController.ShowRegistrationError, kidLine);
    }

    void SendProfile() => PlayfabManager.PlayFab.UpdateUserProfileExecuteFunction(
        registered.Id, Form.m_KidProfileData.DisplayName, Json.Write(Form.m_KidProfileData), _ =>
        {
            kidLine.SignOut();
            Form.ShowCredentials(Credentials);
            m_PreviousButton.Node.Active = false;
        }, kidLine);
}
