namespace Nubo.App;

public sealed class FacebookLoginControl() : ProviderLoginControl(EMemberType.Facebook)
{
    const string FailureTitle = "Facebook Login False";

    string m_AccessToken = "";
    string m_FacebookID = "";

    public void OnFacebookLoginButtonClicked() => SignIn(analyticsEvent: null);

    /// <summary>The way on from a sign-in that came before the load chain. Nothing calls it.</summary>
    public void ContinueWithoutLoadChain()
    {
        TotalUIController.EndLoading();
        var toast = SingletonFunctionManager.Instance;
        toast.BackButtonAction = () => toast.ActiveToastBar(true, false);
        toast.SetToastMessage("Hey, give me a second to process!");
        toast.ActiveToastBar(true, false);

        var cache = DataManager.Instance;
        if (cache.ProfileData.DisplayName.IsValid())
        {
            SceneController.Instance.ChangeScene(Constants.LANEK_LOBBY_SCENE);
            return;
        }
        cache.ProfileData.FacebookID = m_FacebookID;
        cache.Save_ProfileData();
        Backend.UpdateUserDataTitle(
            Constants.PROFILEDATA, cache.LoadString_ProfileData(), _ => SceneController.Instance.ChangeScene(Constants.LANEK_SINGUP_SCENE));
    }

    // The app's time stands still while Facebook's page is in front of it.
    protected override void OnAppFocus(bool hasFocus)
    {
        if (IsWaitingForBrowser)
            Time.Scale = hasFocus ? 1 : 0;
    }

    protected override void StopWaiting()
    {
        if (IsWaitingForBrowser)
            Time.Scale = 1;
        base.StopWaiting();
    }

    protected override void OnCancelled()
    {
        Log.Info("User cancelled login");
        TotalUIController.EndLoading();
    }

    protected override void OnFailed(string reason) => AccountPopups.Show(FailureTitle, AccountPopups.InPurple("Please try again!"));

    protected override void OnIdentified(ProviderUser user)
    {
        (m_AccessToken, m_FacebookID) = (user.IdToken, user.Id);
        Backend.LoginWithFacebook(m_AccessToken, result => Backend.GetUserData(Store(result, user)), OnRefused);
    }

    protected override void OnRefused(ApiError error) => ShowRefusal(error, ErrorCode.InvalidFacebookToken, FailureTitle, FailureTitle);
}
