using static Nubo.App.AccountPopups;

namespace Nubo.App;

public sealed class AppleLoginControl() : ProviderLoginControl(EMemberType.Apple)
{
    const string Headline = "Apple Login False";

    public required bool m_BSignup;
    string m_AccessToken = "";
    string m_AppleID = "";

    public void OnAppleLoginButtonClicked() => SignIn(m_BSignup ? AnalysisTag.Signup_Apple : AnalysisTag.Login_Apple);

    protected override void OnNotSetUp(ApiError error) => OnFailed(error.Name);

    protected override void OnCancelled()
    {
        Log.Warning("Apple sign-in failed: Canceled");
        OnFailed("Canceled");
    }

    protected override void OnFailed(string reason) => Show("Error", Styled(Headline + "\n", 40, Slate) + Styled(reason, 55, Pink));

    protected override void OnIdentified(ProviderUser user)
    {
        (m_AccessToken, m_AppleID) = (user.IdToken, user.Id);
        Backend.LoginWithApple(m_AccessToken, result =>
        {
            var key = Store(result, user);
            DataManager.Instance.ProfileData.AppleID = m_AppleID;
            DataManager.Instance.Save_ProfileData();
            Backend.GetUserData(key);
        }, OnRefused);
    }

    protected override void OnRefused(ApiError error)
    {
        Log.Warning($"{Headline}: {error.Name} , {error.Message}");
        if (error == BackendClient.UntrustedServer)
            PlayfabBase.ShowUntrustedServer();
        else if (error.Code == ErrorCode.ServiceUnavailable)
            TotalUIController.Instance.ErrorPopup.SetErrorStringCodeMessagePopup("Internet Connection");
        else
            Show("Error", Failure(Headline, error.Name), StartOver);
    }
}
