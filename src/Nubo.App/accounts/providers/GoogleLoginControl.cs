using static Nubo.App.AccountPopups;

namespace Nubo.App;

public sealed class GoogleLoginControl() : ProviderLoginControl(EMemberType.Google)
{
    public required bool m_BSignup;

    public void OnGoogleLoginButtonClicked() => SignIn(m_BSignup ? AnalysisTag.Signup_Google : AnalysisTag.Login_Google);

    protected override void OnCancelled() => Show("Google Login Canceled", Styled("Please try again!", 40, Pink), StartOver);

    protected override void OnFailed(string reason) =>
        Show("Google Login", Styled("Please try again or re-open the app!", 40, Pink), StartOver);

    protected override void OnIdentified(ProviderUser user) => Backend.LoginWithGoogle(user.IdToken, result =>
    {
        var key = Store(result, user, user.Email);
        if (user.Email.IsValid())
            Backend.AddOrUpdateContactEmail(result.PlayFabId, user.Email, _ => Backend.GetUserData(key));
        else
            Backend.GetUserData(key);
    }, OnRefused);

    protected override void OnRefused(ApiError error) =>
        ShowRefusal(error, ErrorCode.InvalidGoogleToken, "Google Login", "Google Login False");
}
