namespace Nubo.App;

/// <summary>The second start screen: signs the stored account in and loads its data behind a bar.</summary>
public sealed class StartSceneManager : Component
{
    const float RetrySeconds = 4;

    static readonly PerGame<string?> destination = new();

    public required Slider m_LoadingBar;
    public required Text m_LoadingText;
    AccountData accountData = null!;
    string nextScene = Constants.LANEK_LOBBY_SCENE;
    float idleSeconds;

    static PlayfabBase Backend => PlayfabManager.PlayFab;

    /// <summary>Starts the app on a later scene: as the stored account if there is one, else as a guest.</summary>
    public static void SignInAndOpen(string scene)
    {
        var signsIn = SignedInAccount.IsStored && scene is not (Constants.LANEK_START_SCENE or Constants.LANEK_LOADING_SCENE);
        destination.Value = signsIn ? scene : null;
        Scenes.Load(signsIn ? Constants.LANEK_LOADING_SCENE : scene);
    }

    public void SetLoadingBar(float value) => (m_LoadingBar.Value, m_LoadingText.Value) = (value, $"{value * 100:0}%");

    public void OnSupportButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        var body = NuboGeneral.GetEmailBodyNotEscapedYet("I need help on loading page!");
        Links.Open($"mailto:{Constants.LINK_EMAIL}?subject={Utilities.EscapeURL("Feedback - Vexlo")}&body={Utilities.EscapeURL(body)}");
    }

    protected override void OnStart()
    {
        (nextScene, destination.Value) = (destination.Value ?? nextScene, null);
        accountData = DataManager.Instance.AccountData;
        SignIn();
    }

    // A failed request ends the chain with a message, and this screen has no other way on. Once no message shows and nothing has been
    // under way for a while, it tries again; the pause leaves the support button within reach. Waiting for that, rather than for the
    // message to close, also covers a message that the back key took away before this screen had seen it.
    protected override void OnUpdate()
    {
        var isBusy = TotalUIController.Instance.ErrorPopup.Node.Active || Scenes.IsLoading || Game is not { PendingWork: 0, HasPosted: false };
        idleSeconds = isBusy ? 0 : idleSeconds + Time.Delta;
        if (idleSeconds < RetrySeconds)
            return;
        idleSeconds = 0;
        SignIn();
    }

    void SignIn()
    {
        if (!SignedInAccount.IsStored)
        {
            Open(Constants.LANEK_LOGIN_SCENE);
            return;
        }
        SetLoadingBar(0.4f);

        // The facade renews Google's token by itself.
        if (accountData.MemberType != EMemberType.Google && OpenIdProvider.Find(accountData.MemberType) is { } provider)
            Game.Await(provider.SignInSilently(), SignInRenewed, _ => Backend.Login(OnSignedIn));
        else
            Backend.Login(OnSignedIn);
    }

    void SignInRenewed(GoogleSignInUser user)
    {
        accountData.ProviderToken = user.AuthCode;
        Backend.Login(OnSignedIn);
    }

    void OnSignedIn(LoginResult result)
    {
        accountData.PlayfabID = result.PlayFabId;
        DataManager.Instance.Save_AccountData();
        SetLoadingBar(0.6f);
        Backend.LoadSignedInPlayer(
            Util.ConvertClientToGroupModels(result.EntityToken.Entity),
            withoutName: () => Open(Constants.LANEK_LOGIN_SCENE),
            loaded: () => Open(nextScene),
            stepDone: step => SetLoadingBar(0.6f + step / 10f));
    }

    void Open(string scene)
    {
        SetLoadingBar(0.9f);
        SceneController.Instance.ChangeSceneStart(scene);
    }
}
