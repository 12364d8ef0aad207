namespace Nubo.App;

/// <summary>An operator's panel that exports the players' contact addresses. Its two account pages create no account.</summary>
public sealed class CreateAccountManager : Component
{
    public required InputField firstNameInputField;
    public required InputField lastNameInputField;
    public required InputField userNameInputField;
    public required InputField passWordInputField;
    public Node createAccountPannel = null!;
    public Node shareAccountPannel = null!;
    public Node shareAccountPanel = null!;
    public required Text userName;
    public required Text passsWord;
    public required string m_shareURL;

    /// <summary>Where the export is written.</summary>
    public required string filePath;

    /// <summary>Tells the operator where the last export went.</summary>
    public required Text exportNote;

    public void ActivateSettingPanel(string pageName)
    {
        createAccountPannel.Active = createAccountPannel.Name == pageName;
        shareAccountPannel.Active = shareAccountPannel.Name == pageName;
    }

    public void OnGetEmailsButtonClicked()
    {
        TotalUIController.StartLoading();
        Game.Await(NuboApp.Server, server => StartSequence(Export(server)), failure => ShowExportError(failure.Message));
    }

    public void OnCreateAccountButtonClicked() { }

    public void OnBackCreateAccountClicked() => ActivateSettingPanel(createAccountPannel.Name);

    public void OnShareTextClicked()
    {
        shareAccountPanel.Active = false;
        var m_shareMessage = $"UserName: {userNameInputField.Value}\nPassword: {passWordInputField.Value}";
        ShareSheet.Open(m_shareMessage, m_shareURL, onClosed: _ => shareAccountPanel.Active = true);
    }

    public void getContactEmailsResult(ExecuteFunctionResult result) => Store(result.FunctionResult);

    public void RegisterPlayerWithUsernameSucess(ExecuteFunctionResult result) { }

    public void UpdateUserProfileSucessCallback(ExecuteFunctionResult result)
    {
        Log.Info($"UpdateUserProfileSucessCallback: {result}");
        ActivateSettingPanel(shareAccountPannel.Name);
        (userName.Value, passsWord.Value) = (userNameInputField.Value, passWordInputField.Value);
    }

    public void errorCallbackRegisterPlayer(ApiError error)
    {
        Log.Warning($"errorCallbackRegisterPlayFabUser: {error.Name} , {error.Message}");
        var popup = TotalUIController.Instance.ErrorPopup;
        if (error.Code == ErrorCode.EmailAddressNotAvailable)
            popup.SetErrorResponesCodeMessagePopup(EResponseCode.EmailAddressNotAvailable);
        else if (error.Code == ErrorCode.ServiceUnavailable)
            popup.SetErrorStringCodeMessagePopup("Internet Connection");
        else
            AccountPopups.Show("An Issue happened!", AccountPopups.Styled(error.Name, 55, AccountPopups.Pink));
    }

    protected override void OnStart() => OnBackCreateAccountClicked();

    IEnumerator Export(Uri server)
    {
        // The access code is known to every copy of the app. It is the operator's own sign-in that opens the list, so the
        // request goes to the server that signed them in, whichever host the other web functions have.
        var url = WebFunctionAddress.Of(WebFunctions.GetContactEmails, server, onServer: true);
        var request = WebRequest.Post(url, "{}", headers: new Dictionary<string, string>
        {
            ["Authorization"] = $"Bearer {BackendClient.Current.Token}",
        });
        yield return request;

        if (request.Error is { } error)
            ShowExportError(error);
        else
            Store(request.Text);
        Log.Info($"Status Code: {request.Status}");
    }

    // The addresses go into the file and nowhere else.
    void Store(string addresses)
    {
        try
        {
            AtomicFile.WriteText(filePath, addresses);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ShowExportError(failure.Message, "The file could not be written");
            return;
        }
        Log.Info(exportNote.Value = $"The data is stored in {filePath}");
        TotalUIController.EndLoading();
    }

    static void ShowExportError(string error, string headline = "Check your email address or internet connection")
    {
        Log.Info(error);
        TotalUIController.EndLoading();
        AccountPopups.Show("Error!", AccountPopups.Failure(headline, error));
    }
}
