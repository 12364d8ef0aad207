namespace Nubo.App;

public sealed partial class PlayfabBase
{
    public void RegisterPlayer(string _email, string _password, Action<LoginResult>? success, Action<ApiError> error) =>
        Send(new RegisterPlayFabUserRequest(_password, Email: _email), success, error);

    /// <summary>Signs <paramref name="line"/> in to the new account; by default that is the app's own.</summary>
    public void RegisterPlayerWithUsername(
        string _username, string _password, Action<LoginResult>? success, Action<ApiError> error, BackendClient? line = null) =>
        (line ?? BackendClient.Current).Send(new RegisterPlayFabUserRequest(_password, Username: _username), success, error);

    public void LoginWithEmail(string _email, string _password, Action<LoginResult>? success, Action<ApiError> error) =>
        Send(new LoginWithEmailAddressRequest(_email, _password), success, error);

    public void LoginWithUsername(string _username, string _password, Action<LoginResult>? success, Action<ApiError> error) =>
        Send(new LoginWithPlayFabRequest(_username, _password), success, error);

    /// <summary>A sign-in whose outcome only tells whether the name exists. Whoever is signed in stays so.</summary>
    public void ProbeUsername(string username, Action accepted, Action<ApiError> error) =>
        BackendClient.Current.Probe(new LoginWithPlayFabRequest(username, AppSettings.Current.ProbePassword), accepted, error);

    /// <summary>The nonce that the next provider sign-in puts in its request to the provider.</summary>
    public void BeginProviderSignIn(EMemberType provider, Action<string> success, Action<ApiError> error) =>
        Send(new BeginProviderSignInRequest(provider.ToString()), reply => success(reply.Nonce), error);

    // The provider sign-ins name the device's sign-in before, which vouches for a renewed token: that holds no nonce of the server's.
    public void LoginWithFacebook(string facebookAccessToken, Action<LoginResult>? success, Action<ApiError> error) => Send(
        new LoginWithFacebookRequest(facebookAccessToken, CreateAccount: true, BackendClient.TitleId, StoredAccount.ProviderSession),
        Remembered(success),
        error);

    public void LoginWithGoogle(string googleAccessToken, Action<LoginResult>? success, Action<ApiError> error) => Send(
        new LoginWithGoogleAccountRequest(googleAccessToken, CreateAccount: true, BackendClient.TitleId, StoredAccount.ProviderSession),
        Remembered(success),
        error);

    public void LoginWithApple(string appleAccessToken, Action<LoginResult>? success, Action<ApiError> error) => Send(
        new LoginWithAppleRequest(appleAccessToken, CreateAccount: true, BackendClient.TitleId, StoredAccount.ProviderSession),
        Remembered(success),
        error);

    public void LoginWithGuestID(string guestId, Action<LoginResult>? success, Action<ApiError> error) =>
        Send(new LoginWithCustomIDRequest(guestId, CreateAccount: false, BackendClient.TitleId), success, error);

    public void LinkFacebookAccount(string facebookAccessToken, Action<EmptyResult>? success, Action<ApiError> error) =>
        Send(new LinkFacebookAccountRequest(facebookAccessToken), success, error);

    /// <summary>Sets the signed-in account's contact address, whatever player id is given.</summary>
    public void AddOrUpdateContactEmail(string? playFabId, string emailAddress, Action<EmptyResult>? success) =>
        Send(new AddOrUpdateContactEmailRequest(emailAddress), success, errorCallbackAddOrUpdateContactEmail);

    public void UpdatePlayerName(string displayName, Action<UpdateUserTitleDisplayNameResult>? success) =>
        Send(new UpdateUserTitleDisplayNameRequest(displayName), success, errorCallbackUpdatePlayerName);

    /// <summary>On success, <see cref="BackendClient.ResetTicket"/> holds the ticket that the mail's link approves.</summary>
    public void SendCustomAccountRecoveryEmail(
        string emailAddress, string? emailTemplateId, Action<SendAccountRecoveryEmailResult>? success, Action<ApiError> error) =>
        Send(new SendAccountRecoveryEmailRequest(emailAddress, emailTemplateId, BackendClient.TitleId), success, error);

    public void AddUserNamePassword(string email, string password, string userName) => Send(
        new AddUsernamePasswordRequest(email, password, userName),
        _ => Log.Info("Changed the password!"),
        errorCallbackAddUserNamePassword);

    public void GetAccountInfo(string email, Action<GetAccountInfoResult>? success, Action<ApiError> error) =>
        Send(new GetAccountInfoRequest(email), success, error);

    public void GetPlayerProfile(string? playFabId, Action<GetPlayerProfileResult>? success) => Send(
        new GetPlayerProfileRequest(playFabId, new(ShowContactEmailAddresses: true, ShowCreated: true, ShowLastLogin: true)),
        success,
        errorCallbackGetPlayerProfile);

    /// <summary>For a family's parents: the password of a kid account that one of them made; empty for other members.</summary>
    public void GetKidPassword(string playFabId, Action<GetKidPasswordResult> success) =>
        Send(new GetKidPasswordRequest(playFabId), success, errorCallbackGetUserDataTitle);

    /// <summary>For a family's admins: a new password for a kid account of the family, which signs the kid out everywhere.</summary>
    public void SetKidPassword(string playFabId, string password, Action success, Action<ApiError> error) =>
        Send(new SetKidPasswordRequest(playFabId, password), _ => success(), error);

    /// <summary>Signs the stored account in. <paramref name="actionOrNull"/> runs at once, also for a guest, who sends nothing.</summary>
    public void Login(Action<LoginResult>? successCallback, Action? actionOrNull = null)
    {
        var account = DataManager.Instance.AccountData;
        switch (account.MemberType)
        {
            case EMemberType.Email:
                LoginWithEmail(account.Email, account.Password, successCallback, errorCallbackLoginPlayer);
                break;
            case EMemberType.UserName:
                LoginWithUsername(account.UserName, account.Password, successCallback, errorCallbackLoginPlayer);
                break;
            case EMemberType.Facebook:
                LoginWithFacebook(account.FacebookToken, successCallback, errorCallbackFacebookLogin);
                break;
            case EMemberType.Apple:
                LoginWithApple(account.AppleToken, successCallback, errorCallbackAppleLogin);
                break;
            case EMemberType.Google:
                LoginSilentlyWithGoogle(account, successCallback);
                break;
        }
        actionOrNull?.Invoke();
    }

    void LoginSilentlyWithGoogle(AccountData account, Action<LoginResult>? successCallback)
    {
        if (GoogleSignIn.Current is not { } google)
        {
            errorCallbackGoogleLogin(new(ErrorCode.ProviderNotSetUp, "Google sign-in is not set up."));
            return;
        }

        Game.Await(
            google.SignInSilently(),
            user =>
            {
                PlayfabManager.Initialize();
                (account.Email, account.GoogleToken) = (user.Email, user.AuthCode);
                DataManager.Instance.Save_AccountData();
                LoginWithGoogle(user.AuthCode, successCallback, errorCallbackGoogleLogin);
            },
            failure =>
            {
                TotalUIController.EndLoading();
                if (failure is OperationCanceledException)
                    ShowError("Google Login Canceled", InPink("Please try again!"));
                else
                    ShowReconnectSteps();
            });
    }

    // Kept once the caller is done with it, since storing a new account forgets whatever belonged to the one before.
    static Action<LoginResult> Remembered(Action<LoginResult>? success) => result =>
    {
        success?.Invoke(result);
        StoredAccount.ProviderSession = result.Token;
    };
}
